using LaneLeap.Engine.Scenes;
using LaneLeap.Game.World;

namespace LaneLeap.Game.Services;

#pragma warning disable CS8981 // the tool's name is all lower case, as the road blocks' authoring knows it
/// <summary>
/// Authoring tool: removes every second waypoint of a block, the first when the count is even,
/// the second when it is odd, so the last one always stays; the block's list keeps only the rest.
/// </summary>
public sealed class odddestroy : Component
#pragma warning restore CS8981
{
    /// <summary>The road block.</summary>
    public SceneObject? current;
    /// <summary>Index of the waypoint the walk has reached.</summary>
    public int l;

    public void Thin()
    {
        if (current?.GetComponent<Waypoint>() is not { } waypoint) return;
        var points = waypoint.mypoint;
        // Each walk starts from the first waypoint; left where the last one ended, a second walk
        // over the same block would index past its end.
        l = 0;
        int kept = 0;
        for (int counter = points.Count; counter >= 1; counter--, l++)
        {
            if (counter % 2 == 0) DestroyImmediate(points[l].Owner);
            else points[kept++] = points[l];
        }
        // The destroyed ones leave the list at once: cars follow it, and must never steer for one.
        points.RemoveRange(kept, points.Count - kept);
    }
}
