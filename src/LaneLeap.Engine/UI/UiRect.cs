using System.Numerics;
using LaneLeap.Engine.Scenes;

namespace LaneLeap.Engine.UI;

/// <summary>
/// A rectangle anchored inside its parent's rectangle (or the canvas). Anchors and pivot are
/// fractions of the parent; the anchored position is the pivot's offset from the anchor point.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition { get; set; }
    /// <summary>Size added to the span between the anchors.</summary>
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);
    /// <summary>Children draw, and take presses, only inside this rectangle (a strip that slides cells past its edges).</summary>
    public bool ClipsChildren { get; set; }

    public UiRect? ParentRect => Owner.Parent?.GetComponent<UiRect>();

    /// <summary>The rectangle's own size in its parent's units, before any scale.</summary>
    public Vector2 Size
    {
        get
        {
            var parentSize = ParentRect is { } p ? p.Size : Canvas.ReferenceResolution;
            return parentSize * (AnchorMax - AnchorMin) + SizeDelta;
        }
    }

    /// <summary>
    /// The rectangle in canvas reference units: (x, y) of the bottom-left corner, width, height.
    /// The object's local scale (x, y) scales it about its pivot, and carries over to its children,
    /// so a panel can pop open or a button shrink while pressed.
    /// </summary>
    public RectF CanvasRect => Layout().Rect;

    /// <summary>Scale of this rectangle and its ancestors; text drawn inside grows and shrinks with it.</summary>
    public Vector2 CanvasScale => Layout().Scale;

    /// <summary>The whole canvas, where a rectangle whose parent has none hangs from.</summary>
    public static (RectF Rect, Vector2 Scale) CanvasLayout => (new RectF(0, 0, Canvas.ReferenceResolution.X, Canvas.ReferenceResolution.Y), Vector2.One);

    private (RectF Rect, Vector2 Scale) Layout() => LayoutIn(ParentRect is { } p ? p.Layout() : CanvasLayout);

    /// <summary>
    /// This rectangle and its scale placed in its parent's, for a walk down the tree that has the
    /// parent's at hand instead of working it out again from the canvas for every node.
    /// </summary>
    public (RectF Rect, Vector2 Scale) LayoutIn((RectF Rect, Vector2 Scale) parentLayout)
    {
        var (parent, parentScale) = parentLayout;
        var anchorMin = new Vector2(parent.X + parent.Width * AnchorMin.X, parent.Y + parent.Height * AnchorMin.Y);
        var anchorMax = new Vector2(parent.X + parent.Width * AnchorMax.X, parent.Y + parent.Height * AnchorMax.Y);
        var ownScale = new Vector2(Transform.LocalScale.X, Transform.LocalScale.Y);
        var size = (anchorMax - anchorMin + SizeDelta * parentScale) * ownScale;
        var pivotPoint = Vector2.Lerp(anchorMin, anchorMax, Pivot) + AnchoredPosition * parentScale;
        var bottomLeft = pivotPoint - size * Pivot;
        return (new RectF(bottomLeft.X, bottomLeft.Y, size.X, size.Y), parentScale * ownScale);
    }

    /// <summary>Places the rectangle at a fixed size relative to one anchor point.</summary>
    public UiRect Anchor(Vector2 anchor, Vector2 position, Vector2 size)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = anchor;
        AnchoredPosition = position;
        SizeDelta = size;
        return this;
    }

    /// <summary>Stretches over the whole parent with a margin.</summary>
    public UiRect Stretch(float margin = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        AnchoredPosition = Vector2.Zero;
        SizeDelta = new Vector2(-2f * margin, -2f * margin);
        return this;
    }
}
