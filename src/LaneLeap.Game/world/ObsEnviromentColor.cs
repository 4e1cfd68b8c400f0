using LaneLeap.Engine.Rendering;

namespace LaneLeap.Game.World;

/// <summary>Scenery colour of each theme, and the scenery material it tints.</summary>
public sealed class ObsEnviromentColor
{
    public Color[] _obscolor = Array.Empty<Color>();
    public Material? Obsmatirial;
}
