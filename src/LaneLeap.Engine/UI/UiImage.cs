using LaneLeap.Engine.Rendering;
using LaneLeap.Engine.Scenes;

namespace LaneLeap.Engine.UI;

/// <summary>A coloured, optionally textured rectangle; a fill fraction shows only part of it.</summary>
public sealed class UiImage : Component
{
    private float _fillAmount = 1f;

    public Color Color { get; set; } = Color.White;
    public Texture? Texture { get; set; }
    public FillMethod FillMethod { get; set; }
    /// <summary>Corner radius as a fraction of the shorter side (0: square corners).</summary>
    public float Roundness { get; set; }

    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }
}
