namespace LaneLeap.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>The runtime's log: to the console, to a file in the data folder, and to memory for tests.</summary>
public sealed class GameLog : IDisposable
{
    /// <summary>The in-memory copy keeps the latest lines only, in a list that never grows past this.</summary>
    public const int MemoryLines = 8192;

    private readonly List<string> _lines = new(MemoryLines);
    private readonly object _gate = new();
    private StreamWriter? _file;

    public bool WriteToConsole { get; set; } = true;
    public bool KeepInMemory { get; set; } = true;
    public IReadOnlyList<string> Lines { get { lock (_gate) return _lines.ToArray(); } }
    public int ErrorCount { get; private set; }
    public int WarningCount { get; private set; }

    /// <summary>Also appends to this file; failure to open it is logged, not thrown.</summary>
    public void OpenFile(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            _file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Warning($"Log file '{path}' could not be opened: {e.Message}");
        }
    }

    public void Info(string message) => Write(LogLevel.Info, message);
    public void Warning(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);

    public bool Contains(string message)
    {
        lock (_gate) return _lines.Contains(message);
    }

    public int Count(string message)
    {
        int n = 0;
        lock (_gate)
            foreach (var l in _lines)
                if (l == message) n++;
        return n;
    }

    public void Write(LogLevel level, string message)
    {
        lock (_gate)
        {
            if (level == LogLevel.Error) ErrorCount++;
            if (level == LogLevel.Warning) WarningCount++;
            if (KeepInMemory)
            {
                if (_lines.Count == MemoryLines) _lines.RemoveRange(0, MemoryLines / 2);
                _lines.Add(message);
            }
            string line = level == LogLevel.Info ? message : $"{level}: {message}";
            if (WriteToConsole)
            {
                if (level == LogLevel.Info) Console.Out.WriteLine(line);
                else Console.Error.WriteLine(line);
            }
            try
            {
                _file?.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {line}");
            }
            catch (IOException)
            {
                _file = null;
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }
}
