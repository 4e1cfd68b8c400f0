using LaneLeap.Engine.Rendering;
using LaneLeap.Engine.Scenes;

namespace LaneLeap.Engine.UI;

/// <summary>A label drawn inside its object's rectangle, vertically centred.</summary>
public sealed class UiText : Component
{
    public string Text { get; set; } = "";
    /// <summary>Glyph height in canvas reference units.</summary>
    public float FontSize { get; set; } = 48f;
    public Color Color { get; set; } = Color.White;
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;
    public bool Bold { get; set; }
    /// <summary>A dark outline keeps text readable over the moving world.</summary>
    public bool Shadow { get; set; } = true;
}
