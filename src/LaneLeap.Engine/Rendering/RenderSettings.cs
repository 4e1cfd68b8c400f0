namespace LaneLeap.Engine.Rendering;

/// <summary>Scene-wide lighting and fog. Fog is linear between start and end distance from the camera.</summary>
public sealed class RenderSettings
{
    public bool Fog { get; set; } = true;
    public Color FogColor { get; set; } = new(0.75f, 0.85f, 0.95f);
    public float FogStart { get; set; } = 20f;
    public float FogEnd { get; set; } = 120f;
    public Color AmbientColor { get; set; } = new(0.45f, 0.48f, 0.55f);
}
