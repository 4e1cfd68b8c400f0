using System.Buffers;
using System.Text;

namespace LaneLeap.Engine.Files;

/// <summary>
/// Appends lines to a file in the data folder on a worker thread. Opening, writing and flushing cost the
/// main thread from microseconds a line to milliseconds for a first opening, so a line is only copied into
/// a buffer there; the worker writes what has gathered every few dozen milliseconds, and everything on
/// <see cref="Flush"/>, on disposal and when the process ends. Before a line that would take the file past
/// its size limit the file is kept aside under its rotated name and a fresh one started. A line that
/// finds the buffer full is written at once, on the caller's thread, after what gathered before it.
/// Once writing fails the file is left alone and <c>failed</c> hears why, once.
/// </summary>
public sealed class LineFileWriter : IDisposable
{
    private const int BufferBytes = 1 << 16;
    private static readonly TimeSpan WritePeriod = TimeSpan.FromMilliseconds(50);

    private readonly string _path;
    private readonly string _rotatedPath;
    private readonly long _maxBytes;
    private readonly Action<Exception>? _failed;
    // Guards the gathering buffer; held only to copy a line in or to swap buffers.
    private readonly object _gather = new();
    // Guards the file; the worker holds it while it writes.
    private readonly object _fileGate = new();
    private readonly ManualResetEventSlim _stop = new();
    private readonly Thread _worker;
    private byte[] _gathering = new byte[BufferBytes];
    private byte[] _writing = new byte[BufferBytes];
    private int _gathered;
    private FileStream? _file;
    private bool _broken;
    private long _fileBytes;
    private bool _disposed;
    // Set once the file is closed for good: a line that comes after is dropped, never a file opened again.
    private bool _closed;

    /// <param name="path">The file, opened as <see cref="DataFiles.OpenForAppending"/> does, by <see cref="Open"/> or at the first write.</param>
    /// <param name="rotatedPath">Where the full file is kept aside; what was there before is dropped.</param>
    /// <param name="failed">Hears, on the thread that wrote, why the file cannot be written.</param>
    public LineFileWriter(string path, string rotatedPath, long maxBytes, Action<Exception>? failed = null, string threadName = "Line file")
    {
        _path = path;
        _rotatedPath = rotatedPath;
        _maxBytes = maxBytes;
        _failed = failed;
        _worker = new Thread(WriteUntilStopped) { IsBackground = true, Name = threadName };
        _worker.Start();
        // A process that dies of an exception or ends without closing the file still gets its last lines written.
        AppDomain.CurrentDomain.UnhandledException += DrainOnExit;
        AppDomain.CurrentDomain.ProcessExit += DrainOnExit;
    }

    /// <summary>Opens the file now, on the caller's thread, and throws as <see cref="DataFiles.OpenForAppending"/> does.</summary>
    public void Open()
    {
        lock (_fileGate)
        {
            if (_file is null && !_broken && !_closed) OpenFile();
        }
    }

    /// <summary>True once writing failed: the file is left alone from then on.</summary>
    public bool IsBroken
    {
        get
        {
            lock (_fileGate) return _broken;
        }
    }

    /// <summary>Queues one line, without its line end; the line is encoded and copied, nothing is kept.</summary>
    public void Append(ReadOnlySpan<char> line)
    {
        lock (_gather)
        {
            // The most a line can take decides at once for most lines; only a long one near the limit is counted exactly.
            int room = _gathering.Length - _gathered - 1;
            if (Encoding.UTF8.GetMaxByteCount(line.Length) <= room || Encoding.UTF8.GetByteCount(line) <= room)
            {
                _gathered += Encoding.UTF8.GetBytes(line, _gathering.AsSpan(_gathered));
                _gathering[_gathered++] = (byte)'\n';
                return;
            }
        }
        byte[] bytes = ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetMaxByteCount(line.Length));
        try
        {
            WriteAtOnce(bytes.AsSpan(0, Encoding.UTF8.GetBytes(line, bytes)));
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(bytes);
        }
    }

    /// <summary>Queues one line of UTF-8, without its line end; the bytes are copied, nothing is kept.</summary>
    public void Append(ReadOnlySpan<byte> line)
    {
        lock (_gather)
        {
            if (_gathered + line.Length + 1 <= _gathering.Length)
            {
                line.CopyTo(_gathering.AsSpan(_gathered));
                _gathered += line.Length;
                _gathering[_gathered++] = (byte)'\n';
                return;
            }
        }
        WriteAtOnce(line);
    }

    // The buffer is full: what gathered goes first, then this line, so the order holds.
    private void WriteAtOnce(ReadOnlySpan<byte> line)
    {
        lock (_fileGate)
        {
            WriteGathered();
            WriteLine(line);
            FlushFile();
        }
    }

    /// <summary>Writes every line queued so far, on the caller's thread, before returning.</summary>
    public void Flush() => Drain();

    private void DrainOnExit(object? sender, EventArgs e) => Drain();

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

    // Called with the file gate held. A full disk must not reach the code that wrote or the quit.
    private void FlushFile()
    {
        try
        {
            _file?.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            Fail(e);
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
        if (length == 0 || _closed) return;
        if (_file is null && !_broken) TryOpen();
        // Another hand may have added to the file since: its size decides the rotation, not only ours.
        if (_file is not null)
        {
            try
            {
                _fileBytes = _file.Length;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Fail(e);
            }
        }
        var chunk = _writing.AsSpan(0, length);
        while (chunk.Length > 0)
        {
            int end = chunk.IndexOf((byte)'\n');
            WriteLine(chunk[..end]);
            chunk = chunk[(end + 1)..];
        }
    }

    // Called with the file gate held.
    private void WriteLine(ReadOnlySpan<byte> line)
    {
        if (_closed) return;
        if (_file is null && !_broken) TryOpen();
        if (_file is null) return;
        try
        {
            if (_fileBytes > 0 && _fileBytes + line.Length + 1 > _maxBytes) Rotate();
            _file.Write(line);
            _file.WriteByte((byte)'\n');
            _fileBytes += line.Length + 1;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail(e);
        }
    }

    private void Rotate()
    {
        _file!.Dispose();
        _file = null;
        File.Move(_path, _rotatedPath, overwrite: true);
        OpenFile();
    }

    private void TryOpen()
    {
        try
        {
            OpenFile();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail(e);
        }
    }

    private void OpenFile()
    {
        _file = DataFiles.OpenForAppending(_path);
        _fileBytes = _file.Length;
    }

    private void Fail(Exception e)
    {
        try
        {
            _file?.Dispose();
        }
        catch (Exception closing) when (closing is IOException or UnauthorizedAccessException)
        {
        }
        _file = null;
        if (_broken) return;
        _broken = true;
        _failed?.Invoke(e);
    }

    /// <summary>Writes every line still queued and closes the file.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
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
            _closed = true;
        }
        _stop.Dispose();
    }
}
