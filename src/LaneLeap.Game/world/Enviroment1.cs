/*
 * Places blocks at successive multiples of DistanceBetweenRoad along Z and keeps loadedRoadBlocks
 * in that order, nearest first. Start fills the list through LoadRoadBlock; each DoPolling call
 * then moves the first block to the next slot and to the list's end. Both share currentRoad, the
 * next slot to fill, and finish with SetWindow, which activates only the front of the list.
 */
using System.Numerics;
using LaneLeap.Engine.Scenes;
using LaneLeap.Game.Core;

namespace LaneLeap.Game.World;

/// <summary>
/// Pools the scenery blocks beside the road: laid once, then the nearest block moves to the far
/// end each time the camera rig has advanced far enough.
/// </summary>
public sealed class Enviroment1 : GenericS<Enviroment1>
{
    // Set by the scene.
    public Template[] RoadBlocks = Array.Empty<Template>();
    public int NumberOfRoadblock;
    public float DistanceBetweenRoad;
    public Vector2 newpos;
    public SceneObject? SetPerant;

    public int currentRoad = 1;
    public int maximumEnable = 4;
    public List<SceneObject> loadedRoadBlocks = new();
    public List<SceneObject> OriginalList = new();
    public SceneObject? g;

    protected override void Start() => LoadRoadBlock();

    public void LoadRoadBlock()
    {
        loadedRoadBlocks = new List<SceneObject>();
        // Integer division drops the remainder: 10 blocks over 3 templates gives 3 copies each, 9
        // in all.
        int copies = RoadBlocks.Length == 0 ? 0 : NumberOfRoadblock / RoadBlocks.Length;
        foreach (var template in RoadBlocks)
        {
            for (int n = 0; n < copies; n++)
            {
                g = Instantiate(template, SlotPosition(currentRoad), Quaternion.Identity, SetPerant);
                loadedRoadBlocks.Add(g);
                currentRoad++;
            }
        }
        SetWindow();
        // This is the same list object, not a copy, so later moves and clears show here too.
        OriginalList = loadedRoadBlocks;
    }

    public void DoPolling()
    {
        if (loadedRoadBlocks.Count == 0) return;
        var nearest = loadedRoadBlocks[0];
        nearest.Transform.Position = SlotPosition(currentRoad);
        currentRoad++;
        loadedRoadBlocks.RemoveAt(0);
        loadedRoadBlocks.Add(nearest);
        SetWindow();
    }

    public void DestroyRoadBlock()
    {
        foreach (var block in loadedRoadBlocks) Runtime.DestroyImmediate(block);
        loadedRoadBlocks.Clear();
    }

    public void ResetEnvironment()
    {
        currentRoad = 0;
        loadedRoadBlocks.Clear();
    }

    private Vector3 SlotPosition(int slot) => new(newpos.X, newpos.Y, DistanceBetweenRoad * slot);

    private void SetWindow()
    {
        // The bound is inclusive: with maximumEnable at 4, indices 0 to 4 are active, five blocks.
        for (int p = 0; p < loadedRoadBlocks.Count; p++) loadedRoadBlocks[p].SetActive(p <= maximumEnable);
    }
}
