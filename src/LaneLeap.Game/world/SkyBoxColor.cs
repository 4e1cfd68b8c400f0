using LaneLeap.Engine.Rendering;

namespace LaneLeap.Game.World;

/// <summary>Sky colour of each theme, and the camera whose background shows it.</summary>
public sealed class SkyBoxColor
{
    public Color[] _skcolor = Array.Empty<Color>();
    public Camera? Skymetirial;
}
