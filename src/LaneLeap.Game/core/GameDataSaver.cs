namespace LaneLeap.Game.Core;

/// <summary>
/// Writes encoded records to their file on a worker, so the main thread pays only for encoding. One save runs
/// at a time; a save asked for while one is in flight replaces any that is still waiting, so a burst of saves
/// writes the first and the last. <see cref="WaitForSaves"/> is what quitting, a scene reload and loading call
/// before they go on. The file's own crash safety (temporary file, flush, rename) is unchanged.
/// </summary>
public sealed class GameDataSaver : IDisposable
{
    private readonly object _gate = new();
    private readonly Action<string> _saved;
    private GameDataFile? _pendingFile;
    private byte[]? _pendingBytes;
    private bool _running;

    /// <param name="saved">Told on the worker, after each record that reached its file.</param>
    public GameDataSaver(Action<string> saved) => _saved = saved;

    /// <summary>Saves written so far.</summary>
    public int Written { get; private set; }

    /// <summary>Saves that were replaced by a later one before they started.</summary>
    public int Coalesced { get; private set; }

    public void Save(GameDataFile file, byte[] encoded)
    {
        ArgumentNullException.ThrowIfNull(file);
        ArgumentNullException.ThrowIfNull(encoded);
        lock (_gate)
        {
            if (_pendingBytes is not null) Coalesced++;
            _pendingFile = file;
            _pendingBytes = encoded;
            if (_running) return;
            _running = true;
        }
        ThreadPool.UnsafeQueueUserWorkItem(static saver => saver.Drain(), this, preferLocal: false);
    }

    /// <summary>Returns once no save is in flight or waiting.</summary>
    public void WaitForSaves()
    {
        lock (_gate)
        {
            while (_running) Monitor.Wait(_gate);
        }
    }

    public void Dispose() => WaitForSaves();

    private void Drain()
    {
        while (true)
        {
            GameDataFile file;
            byte[] bytes;
            lock (_gate)
            {
                if (_pendingBytes is null)
                {
                    _running = false;
                    Monitor.PulseAll(_gate);
                    return;
                }
                (file, bytes) = (_pendingFile!, _pendingBytes);
                (_pendingFile, _pendingBytes) = (null, null);
            }
            // The file reports its own failures in one log line and never throws.
            if (!file.SaveEncoded(bytes)) continue;
            lock (_gate) Written++;
            _saved(file.FilePath);
        }
    }
}
