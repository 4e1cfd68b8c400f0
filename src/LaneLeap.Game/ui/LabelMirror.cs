using LaneLeap.Engine.Scenes;
using LaneLeap.Engine.UI;

namespace LaneLeap.Game.UI;

/// <summary>
/// Shows another label's text, so one text written once appears in two places, optionally broken
/// into lines that fit the target's width.
/// </summary>
public sealed class LabelMirror : Component, IUpdate
{
    /// <summary>Average advance of a bold glyph as a fraction of its size: wide enough that lines never overrun.</summary>
    public const float BoldAdvance = 0.62f;

    public UiText? Source;
    public UiText? Target;
    /// <summary>Characters that fit on one line of the target; 0 leaves the text unbroken.</summary>
    public int MaxCharsPerLine;

    private string? _mirrored;
    private char[] _wrapped = Array.Empty<char>();

    /// <summary>How many bold characters of <paramref name="fontSize"/> fit across <paramref name="width"/>.</summary>
    public static int CharsThatFit(float width, float fontSize) => (int)(width / (fontSize * BoldAdvance));

    protected override void OnEnable()
    {
        _mirrored = null;
        Update();
    }

    // A reference check per frame: the text is copied, and wrapped, only when the source changed.
    public void Update()
    {
        if (Source is null || Target is null || ReferenceEquals(Source.Text, _mirrored)) return;
        _mirrored = Source.Text;
        // Wrapped into the mirror's own buffer: a new mission's text costs no string here.
        int room = LineWrap.Room(_mirrored.Length);
        if (_wrapped.Length < room) _wrapped = new char[Math.Max(room, 2 * _wrapped.Length)];
        Target.SetText(_wrapped.AsSpan(0, LineWrap.Wrap(_mirrored, MaxCharsPerLine, _wrapped)));
    }
}
