/*
 * Checks how a rectangle's scale reaches its place on the canvas and that of its descendants. One
 * test compares CanvasRect and CanvasScale with numbers worked out by hand; the other compares
 * them with LayoutIn, which takes the parent's finished layout instead of starting from the
 * rectangle alone. The objects are built without a stage or a running game.
 */
using System.Numerics;
using LaneLeap.Engine.Scenes;
using LaneLeap.Engine.UI;

namespace LaneLeap.Engine.Tests.UI;

public class UiRectScaleTests
{
    [Fact]
    public void A_scaled_rectangle_shrinks_about_its_pivot_and_takes_its_children_with_it()
    {
        var panelObj = new SceneObject("panel");
        var panel = panelObj.AddComponent<UiRect>().Anchor(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400f, 200f));
        var child = panelObj.AddChild(new SceneObject("child")).AddComponent<UiRect>().Anchor(Vector2.Zero, new Vector2(100f, 50f), new Vector2(40f, 20f));

        panelObj.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);

        // Unscaled, the panel's corner is (340, 860) and its centre (540, 960); halving about that
        // centre moves the corner to (440, 910).
        Assert.Equal(new RectF(440f, 910f, 200f, 100f), panel.CanvasRect);
        // The child's offset is halved too: (440 + 100 * 0.5, 910 + 50 * 0.5) = (490, 935).
        Assert.Equal(new RectF(490f, 935f, 20f, 10f), child.CanvasRect);
        Assert.Equal(new Vector2(0.5f), child.CanvasScale);
        Assert.Equal(new Vector2(40f, 20f), child.Size); // own size ignores scale
    }

    [Fact]
    public void Placing_each_rectangle_in_its_parents_on_the_way_down_gives_what_each_works_out_alone()
    {
        // A scaled panel, a plain holder without a rectangle (its child hangs from the canvas), and a stretched grandchild.
        var panelObj = new SceneObject("panel");
        var panel = panelObj.AddComponent<UiRect>().Anchor(new Vector2(0.2f, 0.8f), new Vector2(30f, -40f), new Vector2(400f, 200f));
        // Unequal factors make a mix-up of the two axes show.
        panelObj.Transform.LocalScale = new Vector3(0.8f, 1.25f, 1f);
        var child = panelObj.AddChild(new SceneObject("child")).AddComponent<UiRect>().Anchor(new Vector2(1f, 0f), new Vector2(-10f, 5f), new Vector2(60f, 30f));
        var grandchild = child.Owner.AddChild(new SceneObject("grandchild")).AddComponent<UiRect>().Stretch(4f);
        var holder = panelObj.AddChild(new SceneObject("holder"));
        var loose = holder.AddChild(new SceneObject("loose")).AddComponent<UiRect>().Anchor(Vector2.Zero, new Vector2(12f, 12f), new Vector2(50f, 50f));

        // Parents go first, because each LayoutIn needs the layout its parent returned.
        var panelLayout = panel.LayoutIn(UiRect.CanvasLayout);
        var childLayout = child.LayoutIn(panelLayout);
        var cases = new (UiRect Rect, (RectF Rect, Vector2 Scale) Walked)[]
        {
            (panel, panelLayout),
            (child, childLayout),
            (grandchild, grandchild.LayoutIn(childLayout)),
            (loose, loose.LayoutIn(UiRect.CanvasLayout)),
        };
        foreach (var (rect, walked) in cases)
        {
            Assert.Equal(rect.CanvasRect, walked.Rect);
            Assert.Equal(rect.CanvasScale, walked.Scale);
        }
    }
}
