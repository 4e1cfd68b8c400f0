using LaneLeap.Engine.Scenes;
using LaneLeap.Game.World;

namespace LaneLeap.Game.Services;

/// <summary>Authoring tool: makes a block's waypoint list the nodes a <see cref="DrawPath"/> collects.</summary>
public sealed class Setlist : Component
{
    /// <summary>The road block.</summary>
    public SceneObject? current;
    /// <summary>The object carrying the <see cref="DrawPath"/>.</summary>
    public SceneObject? DrowPath;
    public bool setlist;

    public void Set()
    {
        if (!setlist || current?.GetComponent<Waypoint>() is not { } waypoint || DrowPath?.GetComponent<DrawPath>() is not { } path) return;
        path.Rebuild();
        // A copy, not the same list: redrawing the path must never change what the cars follow.
        waypoint.mypoint.Clear();
        waypoint.mypoint.AddRange(path.nodes);
    }
}
