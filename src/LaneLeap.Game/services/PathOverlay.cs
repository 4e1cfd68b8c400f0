using LaneLeap.Engine.Input;
using LaneLeap.Engine.Scenes;
using LaneLeap.Game.World;

namespace LaneLeap.Game.Services;

/// <summary>
/// F4 shows the road's paths and waypoints: every active block's <see cref="DrawPath"/> is drawn
/// into the runtime's diagnostic lines each frame while it is on.
/// </summary>
public sealed class PathOverlay : Component, IUpdate
{
    private readonly List<DrawPath> _paths = new();

    public bool Visible { get; set; }

    public void Update()
    {
        if (Runtime.Input.GetKeyDown(Key.F4)) Visible = !Visible;
        var lines = Runtime.Rendering.DebugLines;
        lines.Clear();
        if (!Visible || GetComponent<Pathgeneration>() is not { } road) return;
        // Blocks move when recycled, so the lines are laid again every frame.
        var blocks = road.pathlist;
        for (int b = 0; b < blocks.Count; b++)
        {
            _paths.Clear();
            blocks[b].GetComponentsInChildren(_paths);
            for (int p = 0; p < _paths.Count; p++) _paths[p].Draw(lines);
        }
    }
}
