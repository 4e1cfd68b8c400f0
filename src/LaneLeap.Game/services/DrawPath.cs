using LaneLeap.Engine.Rendering;
using LaneLeap.Engine.Scenes;

namespace LaneLeap.Game.Services;

/// <summary>
/// Authoring tool and overlay: the transforms below its object, in hierarchy order, drawn as a
/// line from each node to the next with a wire sphere at every node.
/// </summary>
public sealed class DrawPath : Component
{
    public const float NodeRadius = 0.04f;

    public Color LineColor = Color.White;
    public List<Transform> nodes = new();

    /// <summary>Collects every transform below the object, its own excluded; the list is reused.</summary>
    public void Rebuild()
    {
        nodes.Clear();
        Collect(Owner);
    }

    private void Collect(SceneObject parent)
    {
        var children = parent.Children;
        for (int c = 0; c < children.Count; c++)
        {
            nodes.Add(children[c].Transform);
            Collect(children[c]);
        }
    }

    public void Draw(DebugLines lines)
    {
        Rebuild();
        for (int n = 0; n < nodes.Count; n++)
        {
            var at = nodes[n].Position;
            if (n + 1 < nodes.Count) lines.AddLine(at, nodes[n + 1].Position, LineColor);
            lines.AddWireSphere(at, NodeRadius, LineColor);
        }
    }
}
