using LaneLeap.Engine.Scenes;

namespace LaneLeap.Game.World;

public sealed partial class Pathgeneration
{
    /// <summary>
    /// A pickup or diamond went back to its pool: no list may keep it, or the copy would read as
    /// present again once the pool hands it out for another block.
    /// </summary>
    public void ForgetPlaced(SceneObject placed)
    {
        PowerupList.Remove(placed);
        DimondList.Remove(placed);
        for (int i = 0; i < pathlist.Count; i++)
            if (pathlist[i].GetComponent<Waypoint>() is { } block) block.RuntimeDimondlist.Remove(placed);
        if (ReferenceEquals(_Dimond, placed)) _Dimond = null;
    }
}
