namespace LaneLeap.Engine;

/// <summary>
/// The log's in-memory copy: the latest lines in one character ring made on first use, so a line
/// formatted into a caller's buffer is kept without becoming a string. The oldest lines give way
/// when either the line count or the characters run out.
/// </summary>
internal sealed class LogMemory
{
    private readonly int _maxLines;
    private readonly int _maxChars;
    private char[] _chars = Array.Empty<char>();
    private (int Start, int Length)[] _lines = Array.Empty<(int, int)>();
    private int _oldest;
    private int _count;
    private int _writeAt;

    public LogMemory(int maxLines, int maxChars)
    {
        _maxLines = maxLines;
        _maxChars = maxChars;
    }

    public int Count => _count;

    public void Add(ReadOnlySpan<char> line)
    {
        if (_chars.Length == 0)
        {
            _chars = new char[_maxChars];
            _lines = new (int, int)[_maxLines];
        }
        // A line longer than the whole ring keeps its beginning.
        if (line.Length > _chars.Length) line = line[.._chars.Length];
        if (_count == _lines.Length) DropOldest();
        if (_writeAt + line.Length > _chars.Length)
        {
            // The tail past the write point holds the oldest lines: they go before writing wraps to the start.
            while (_count > 0 && Line(0).Start >= _writeAt) DropOldest();
            _writeAt = 0;
        }
        while (_count > 0 && Overlaps(Line(0), _writeAt, line.Length)) DropOldest();
        line.CopyTo(_chars.AsSpan(_writeAt));
        _lines[(_oldest + _count) % _lines.Length] = (_writeAt, line.Length);
        _count++;
        _writeAt += line.Length;
    }

    /// <summary>The <paramref name="index"/>-th kept line, oldest first.</summary>
    public ReadOnlySpan<char> this[int index]
    {
        get
        {
            var (start, length) = Line(index);
            return _chars.AsSpan(start, length);
        }
    }

    private (int Start, int Length) Line(int index) => _lines[(_oldest + index) % _lines.Length];

    // An empty kept line counts as one character wide: one sitting at the write point must give way,
    // or it stays oldest forever and the lines after it get overwritten.
    private static bool Overlaps((int Start, int Length) kept, int start, int length) =>
        kept.Start < start + length && start < kept.Start + Math.Max(kept.Length, 1);

    private void DropOldest()
    {
        _oldest = (_oldest + 1) % _lines.Length;
        _count--;
        if (_count == 0) _writeAt = 0;
    }
}
