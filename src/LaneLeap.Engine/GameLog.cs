using LaneLeap.Engine.Files;

namespace LaneLeap.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>
/// The runtime's log: every line to a file in the data folder and to memory for tests; warnings and errors
/// also to the console, which is otherwise left to the game's own summaries.
/// </summary>
public sealed class GameLog : IDisposable
{
    /// <summary>The in-memory copy keeps the latest lines only, never more than this many.</summary>
    public const int MemoryLines = 8192;

    /// <summary>The in-memory copy's room for characters, made once: it never grows.</summary>
    public const int MemoryChars = 1 << 18;

    /// <summary>The log file is rotated at this size: the older half is kept as ".1", anything older is dropped.</summary>
    public const long MaxFileBytes = 1 << 20;

    private readonly LogMemory _lines = new(MemoryLines, MemoryChars);
    private readonly object _gate = new();
    private const string StampFormat = "yyyy-MM-dd HH:mm:ss.fff";
    private char[] _stampBuffer = new char[256];
    private char[] _numberLine = new char[64];
    private LineFileWriter? _file;

    /// <summary>Warnings and errors go to the console too; ordinary lines only to the file.</summary>
    public bool WriteToConsole { get; set; } = true;
    public bool KeepInMemory { get; set; } = true;
    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (_gate)
            {
                var lines = new string[_lines.Count];
                for (int i = 0; i < lines.Length; i++) lines[i] = _lines[i].ToString();
                return lines;
            }
        }
    }
    public int ErrorCount { get; private set; }
    public int WarningCount { get; private set; }

    /// <summary>Also appends to this file (a regular file, never through a link); failure to open it is logged, not thrown.</summary>
    public void OpenFile(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var file = new LineFileWriter(path, path + ".1", MaxFileBytes, threadName: "Log file");
            try
            {
                file.Open();
            }
            catch
            {
                file.Dispose();
                throw;
            }
            lock (_gate) _file = file;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Warning($"Log file '{path}' could not be opened: {e.Message}");
        }
    }

    // The worker writes the file; here the stamped line is only copied into its buffer.
    private void WriteToFile(string? prefix, ReadOnlySpan<char> line) => _file?.Append(Stamp(prefix, line));

    /// <summary>The time, the level's prefix and the line in one reused buffer: logging while playing allocates nothing.</summary>
    private ReadOnlySpan<char> Stamp(string? prefix, ReadOnlySpan<char> line)
    {
        int length = StampFormat.Length + 1 + (prefix?.Length ?? 0) + line.Length;
        if (_stampBuffer.Length < length) _stampBuffer = new char[Math.Max(length, _stampBuffer.Length * 2)];
        DateTime.Now.TryFormat(_stampBuffer, out int written, StampFormat, System.Globalization.CultureInfo.InvariantCulture);
        _stampBuffer[written++] = ' ';
        if (prefix is not null)
        {
            prefix.CopyTo(0, _stampBuffer, written, prefix.Length);
            written += prefix.Length;
        }
        line.CopyTo(_stampBuffer.AsSpan(written));
        return _stampBuffer.AsSpan(0, written + line.Length);
    }

    public void Info(string message) => Write(LogLevel.Info, message);

    /// <summary>A line formatted into the caller's buffer: kept and written without making a string.</summary>
    public void Info(ReadOnlySpan<char> message) => Write(LogLevel.Info, message);

    /// <summary>"<paramref name="prefix"/>" followed by the number's invariant digits, without making a string.</summary>
    public void Info(string prefix, int number)
    {
        lock (_gate)
        {
            int length = prefix.Length + 11;
            if (_numberLine.Length < length) _numberLine = new char[length];
            prefix.CopyTo(_numberLine);
            number.TryFormat(_numberLine.AsSpan(prefix.Length), out int digits, default, System.Globalization.CultureInfo.InvariantCulture);
            Write(LogLevel.Info, _numberLine.AsSpan(0, prefix.Length + digits));
        }
    }
    public void Warning(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);

    public bool Contains(string message) => Count(message) > 0;

    public int Count(string message)
    {
        int n = 0;
        lock (_gate)
            for (int i = 0; i < _lines.Count; i++)
                if (_lines[i].SequenceEqual(message)) n++;
        return n;
    }

    public void Write(LogLevel level, string message) => Write(level, message.AsSpan());

    public void Write(LogLevel level, ReadOnlySpan<char> message)
    {
        lock (_gate)
        {
            if (level == LogLevel.Error) ErrorCount++;
            if (level == LogLevel.Warning) WarningCount++;
            if (KeepInMemory) _lines.Add(message);
            string? prefix = level == LogLevel.Info ? null : LevelPrefix(level);
            if (WriteToConsole && prefix is not null) Console.Error.WriteLine(prefix + message.ToString());
            WriteToFile(prefix, message);
        }
    }

    private static string LevelPrefix(LogLevel level) => level == LogLevel.Error ? "Error: " : "Warning: ";

    public void Dispose()
    {
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }
}
