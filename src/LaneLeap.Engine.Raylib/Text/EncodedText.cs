using System.Text;
using LaneLeap.Engine.UI;

namespace LaneLeap.Engine.Raylib;

/// <summary>
/// A label's text as zero-terminated UTF-8 lines for raylib, encoded again only when the
/// label's text changes, so drawing an unchanged label allocates nothing.
/// </summary>
internal sealed class EncodedText
{
    private int _version = -1;
    private byte[] _bytes = new byte[64];
    private int[] _lineStarts = new int[4];

    public int LineCount { get; private set; }
    public byte[] Bytes => _bytes;
    public int LineStart(int line) => _lineStarts[line];

    public void Update(UiText label)
    {
        if (label.Version == _version) return;
        _version = label.Version;
        var text = label.Chars;
        int needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (_bytes.Length < needed) _bytes = new byte[Math.Max(needed, _bytes.Length * 2)];
        int length = Encoding.UTF8.GetBytes(text, _bytes);
        _bytes[length] = 0;
        SplitLines(length);
    }

    private void SplitLines(int length)
    {
        LineCount = 1;
        _lineStarts[0] = 0;
        for (int i = 0; i < length; i++)
        {
            if (_bytes[i] != (byte)'\n') continue;
            _bytes[i] = 0;
            if (LineCount == _lineStarts.Length) Array.Resize(ref _lineStarts, _lineStarts.Length * 2);
            _lineStarts[LineCount++] = i + 1;
        }
    }
}
