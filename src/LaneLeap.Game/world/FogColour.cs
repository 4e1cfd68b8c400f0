using LaneLeap.Engine.Rendering;

namespace LaneLeap.Game.World;

/// <summary>Fog colour of each theme.</summary>
public sealed class FogColour
{
    public Color[] _skcolor = Array.Empty<Color>();
}
