using LaneLeap.Engine.Rendering;

namespace LaneLeap.Game.World;

/// <summary>Road colour of each theme, and the two road materials it tints.</summary>
public sealed class RoadColor
{
    public Color[] _roadcolor = Array.Empty<Color>();
    public Material? Roadmatirial;
    public Material? Roadmatirial1;
}
