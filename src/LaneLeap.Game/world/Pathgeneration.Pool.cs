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
        // By reference: the copy already reads as destroyed, and List.Remove would take the first
        // destroyed entry instead, leaving this copy listed.
        ReferenceLists.RemoveSame(PowerupList, placed);
        ReferenceLists.RemoveSame(DimondList, placed);
        for (int i = 0; i < pathlist.Count; i++)
            if (pathlist[i].GetComponent<Waypoint>() is { } block) ReferenceLists.RemoveSame(block.RuntimeDimondlist, placed);
        if (ReferenceEquals(_Dimond, placed)) _Dimond = null;
    }
}
