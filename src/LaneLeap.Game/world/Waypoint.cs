using LaneLeap.Engine.Scenes;

namespace LaneLeap.Game.World;

/// <summary>The waypoints, diamond spots and leave-once flag of one road block.</summary>
public sealed class Waypoint : Component
{
    public List<Transform> mypoint = new();
    public List<Transform> Dimondgeneratepoint = new();
    public int Dimongenerateratio;
    // Made with room, so the block's first laying of diamonds while playing allocates nothing.
    public List<SceneObject> RuntimeDimondlist = new(4);
    /// <summary>Set when the car leaves the block; cleared when the block is recycled.</summary>
    public bool collided;

    /// <summary>Removes the diamonds left from the block's last laying; collected ones are already gone.</summary>
    public void DistroyDimond()
    {
        foreach (var dimond in RuntimeDimondlist)
            if (dimond != null) Destroy(dimond);
        RuntimeDimondlist.Clear();
    }
}
