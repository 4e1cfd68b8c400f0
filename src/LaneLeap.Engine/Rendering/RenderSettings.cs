using System.Numerics;

namespace LaneLeap.Engine.Rendering;

/// <summary>Scene-wide lighting and fog. Fog is linear between start and end distance from the camera.</summary>
public sealed class RenderSettings
{
    public bool Fog { get; set; } = true;
    public Color FogColor { get; set; } = new(0.75f, 0.85f, 0.95f);
    public float FogStart { get; set; } = 20f;
    public float FogEnd { get; set; } = 120f;
    public Color AmbientColor { get; set; } = new(0.45f, 0.48f, 0.55f);

    /// <summary>A sky behind the world, from the fog colour at the horizon to the camera's background colour overhead; off, the background is flat.</summary>
    public bool Sky { get; set; }
    /// <summary>Towards the sun's disc in the sky (world space); zero shows none. Only a picture: the light keeps its own direction.</summary>
    public Vector3 SunDirection { get; set; }
    public Color SunColor { get; set; } = new(1f, 0.96f, 0.85f);
    /// <summary>Distant hill silhouettes on the horizon, tinted between the fog colour and this.</summary>
    public Color HillColor { get; set; } = new(0.35f, 0.5f, 0.45f);
    /// <summary>How high the hills stand, as the sine of their angle above the horizon; 0 draws none.</summary>
    public float HillHeight { get; set; }
}
