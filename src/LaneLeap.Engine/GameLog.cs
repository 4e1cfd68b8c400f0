using System.Text;
using LaneLeap.Engine.Files;

namespace LaneLeap.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>
/// The runtime's log: every line to a file in the data folder and to memory for tests; warnings and errors
/// also to the console, which is otherwise left to the game's own summaries.
/// </summary>
public sealed class GameLog : IDisposable
{
    /// <summary>The in-memory copy keeps the latest lines only, in a list that never grows past this.</summary>
    public const int MemoryLines = 8192;

    /// <summary>The log file is rotated at this size: the older half is kept as ".1", anything older is dropped.</summary>
    public const long MaxFileBytes = 1 << 20;

    private readonly List<string> _lines = new(MemoryLines);
    private readonly object _gate = new();
    private const string StampFormat = "yyyy-MM-dd HH:mm:ss.fff";
    private char[] _stampBuffer = new char[256];
    private StreamWriter? _file;
    private string? _filePath;
    private long _fileBytes;

    /// <summary>Warnings and errors go to the console too; ordinary lines only to the file.</summary>
    public bool WriteToConsole { get; set; } = true;
    public bool KeepInMemory { get; set; } = true;
    public IReadOnlyList<string> Lines { get { lock (_gate) return _lines.ToArray(); } }
    public int ErrorCount { get; private set; }
    public int WarningCount { get; private set; }

    /// <summary>Also appends to this file (a regular file, never through a link); failure to open it is logged, not thrown.</summary>
    public void OpenFile(string path)
    {
        _filePath = path;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (new FileInfo(path) is { Exists: true, LinkTarget: null } existing && existing.Length >= MaxFileBytes) Rotate(path);
            OpenFileStream(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _filePath = null;
            Warning($"Log file '{path}' could not be opened: {e.Message}");
        }
    }

    private void OpenFileStream(string path)
    {
        var stream = DataFiles.OpenForAppending(path);
        _fileBytes = stream.Length;
        _file = new StreamWriter(stream) { AutoFlush = true };
    }

    private static void Rotate(string path) => File.Move(path, path + ".1", overwrite: true);

    private void WriteToFile(string line)
    {
        if (_file is null) return;
        try
        {
            var stamped = Stamp(line);
            _file.WriteLine(stamped);
            _fileBytes += Encoding.UTF8.GetByteCount(stamped) + 1;
            if (_fileBytes < MaxFileBytes || _filePath is null) return;
            _file.Dispose();
            _file = null;
            Rotate(_filePath);
            OpenFileStream(_filePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _file = null;
        }
    }

    /// <summary>The time and the line in one reused buffer: logging while playing allocates nothing.</summary>
    private ReadOnlySpan<char> Stamp(string line)
    {
        int length = StampFormat.Length + 1 + line.Length;
        if (_stampBuffer.Length < length) _stampBuffer = new char[Math.Max(length, _stampBuffer.Length * 2)];
        DateTime.Now.TryFormat(_stampBuffer, out int written, StampFormat, System.Globalization.CultureInfo.InvariantCulture);
        _stampBuffer[written] = ' ';
        line.CopyTo(0, _stampBuffer, written + 1, line.Length);
        return _stampBuffer.AsSpan(0, written + 1 + line.Length);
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
            if (WriteToConsole && level != LogLevel.Info) Console.Error.WriteLine(line);
            WriteToFile(line);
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
