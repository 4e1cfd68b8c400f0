using System.Text;
using LaneLeap.Engine.Files;

namespace LaneLeap.Engine;

/// <summary>
/// Writes the log file on a worker thread. A write with a flush costs the main thread several
/// microseconds a line (a recycled road block logs one), so a line is only copied into a buffer there;
/// the worker writes what has gathered every few dozen milliseconds, and everything on disposal.
/// The file is rotated at <see cref="GameLog.MaxFileBytes"/>, line by line as before. A line that
/// finds the buffer full is written at once, on the caller's thread.
/// </summary>
internal sealed class LogFileWriter : IDisposable
{
    private const int BufferChars = 1 << 16;
    private static readonly TimeSpan WritePeriod = TimeSpan.FromMilliseconds(50);

    private readonly string _path;
    // Guards the gathering buffer; held only to copy a line in or to swap buffers.
    private readonly object _gather = new();
    // Guards the file; the worker holds it while it writes.
    private readonly object _fileGate = new();
    private readonly ManualResetEventSlim _stop = new();
    private readonly Thread _worker;
    private char[] _gathering = new char[BufferChars];
    private char[] _writing = new char[BufferChars];
    private int _gathered;
    private StreamWriter? _file;
    private long _fileBytes;

    /// <summary>Opens (or creates) the file for appending; throws as <see cref="DataFiles.OpenForAppending"/> does.</summary>
    public LogFileWriter(string path)
    {
        _path = path;
        Open();
        _worker = new Thread(WriteUntilStopped) { IsBackground = true, Name = "Log file" };
        _worker.Start();
        // A process that dies of an exception or ends without closing the log still gets its last lines written.
        AppDomain.CurrentDomain.UnhandledException += DrainOnExit;
        AppDomain.CurrentDomain.ProcessExit += DrainOnExit;
    }

    private void DrainOnExit(object? sender, EventArgs e) => Drain();

    /// <summary>False once writing failed: the file is left alone from then on.</summary>
    public bool IsOpen
    {
        get
        {
            lock (_fileGate) return _file is not null;
        }
    }

    /// <summary>Queues one line for the file; the line is copied, nothing is kept.</summary>
    public void Append(ReadOnlySpan<char> line)
    {
        lock (_gather)
        {
            if (_gathered + line.Length + 1 <= _gathering.Length)
            {
                line.CopyTo(_gathering.AsSpan(_gathered));
                _gathered += line.Length;
                _gathering[_gathered++] = '\n';
                return;
            }
        }
        // Full: what gathered goes first, then this line, so the order holds.
        lock (_fileGate)
        {
            WriteGathered();
            WriteLine(line);
            FlushFile();
        }
    }

    private void WriteUntilStopped()
    {
        while (!_stop.Wait(WritePeriod)) Drain();
    }

    private void Drain()
    {
        lock (_fileGate)
        {
            WriteGathered();
            FlushFile();
        }
    }

    // Called with the file gate held. A full disk must not reach the code that logged or the quit.
    private void FlushFile()
    {
        try
        {
            _file?.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            _file = null;
        }
    }

    // Called with the file gate held: takes the gathered lines and writes them one by one.
    private void WriteGathered()
    {
        int length;
        lock (_gather)
        {
            (_gathering, _writing) = (_writing, _gathering);
            length = _gathered;
            _gathered = 0;
        }
        var chunk = _writing.AsSpan(0, length);
        while (chunk.Length > 0)
        {
            int end = chunk.IndexOf('\n');
            WriteLine(chunk[..end]);
            chunk = chunk[(end + 1)..];
        }
    }

    private void WriteLine(ReadOnlySpan<char> line)
    {
        if (_file is null) return;
        try
        {
            _file.WriteLine(line);
            _fileBytes += Encoding.UTF8.GetByteCount(line) + 1;
            if (_fileBytes < GameLog.MaxFileBytes) return;
            _file.Dispose();
            _file = null;
            File.Move(_path, _path + ".1", overwrite: true);
            Open();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _file = null;
        }
    }

    private void Open()
    {
        var stream = DataFiles.OpenForAppending(_path);
        _fileBytes = stream.Length;
        _file = new StreamWriter(stream);
    }

    /// <summary>Writes every line still gathered and closes the file.</summary>
    public void Dispose()
    {
        AppDomain.CurrentDomain.UnhandledException -= DrainOnExit;
        AppDomain.CurrentDomain.ProcessExit -= DrainOnExit;
        _stop.Set();
        _worker.Join();
        lock (_fileGate)
        {
            WriteGathered();
            FlushFile();
            try
            {
                _file?.Dispose();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
            }
            _file = null;
        }
        _stop.Dispose();
    }
}
