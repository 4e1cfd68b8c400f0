using LaneLeap.Engine.Rendering;
using LaneLeap.Engine.Scenes;

namespace LaneLeap.Engine.UI;

/// <summary>A label drawn inside its object's rectangle, vertically centred.</summary>
public sealed class UiText : Component
{
    private string _text = "";
    private char[] _chars = Array.Empty<char>();
    private int _length;
    // The characters were written last and no string of them exists yet.
    private bool _charsNewer;

    /// <summary>The label's text. After <see cref="SetText"/> the string is made only when asked for.</summary>
    public string Text
    {
        get
        {
            if (_charsNewer)
            {
                _text = new string(_chars, 0, _length);
                _charsNewer = false;
            }
            return _text;
        }
        set
        {
            if (!_charsNewer && ReferenceEquals(value, _text)) return;
            _text = value ?? "";
            _charsNewer = false;
            Version++;
        }
    }

    /// <summary>Counts changes of the text, so a drawer can tell a change without comparing characters.</summary>
    public int Version { get; private set; }

    /// <summary>The text as characters, without making a string.</summary>
    public ReadOnlySpan<char> Chars => _charsNewer ? _chars.AsSpan(0, _length) : _text.AsSpan();

    /// <summary>Copies <paramref name="text"/> into the label's own buffer: a counter written every frame allocates nothing.</summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        if (text.SequenceEqual(Chars)) return;
        if (_chars.Length < text.Length) _chars = new char[Math.Max(text.Length, Math.Max(16, _chars.Length * 2))];
        text.CopyTo(_chars);
        _length = text.Length;
        _charsNewer = true;
        Version++;
    }

    /// <summary>Shows a whole number (invariant digits) without allocating.</summary>
    public void SetNumber(int value)
    {
        Span<char> digits = stackalloc char[11];
        value.TryFormat(digits, out int written, default, System.Globalization.CultureInfo.InvariantCulture);
        SetText(digits[..written]);
    }
    /// <summary>Glyph height in canvas reference units.</summary>
    public float FontSize { get; set; } = 48f;
    public Color Color { get; set; } = Color.White;
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;
    public bool Bold { get; set; }
    /// <summary>A dark outline keeps text readable over the moving world.</summary>
    public bool Shadow { get; set; } = true;
}
