using System.Numerics;
using LaneLeap.Engine.Scenes;

namespace LaneLeap.Engine.UI;

/// <summary>
/// Root of an interface tree laid out in a 1080 x 1920 reference space (y up, origin bottom-left),
/// scaled uniformly to fit the window and centred.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 ReferenceResolution = new(1080f, 1920f);

    /// <summary>Higher draws on top and gets the pointer first.</summary>
    public int SortOrder { get; set; }

    protected internal override void OnEnable() => Runtime.Ui.Add(this);
    protected internal override void OnDisable() => Runtime.Ui.Remove(this);

    /// <summary>Scale and offset that map reference units to window pixels (y up).</summary>
    public static (float Scale, Vector2 Offset) Fit(float screenWidth, float screenHeight)
    {
        float scale = MathF.Min(screenWidth / ReferenceResolution.X, screenHeight / ReferenceResolution.Y);
        var offset = new Vector2((screenWidth - ReferenceResolution.X * scale) * 0.5f, (screenHeight - ReferenceResolution.Y * scale) * 0.5f);
        return (scale, offset);
    }
}
