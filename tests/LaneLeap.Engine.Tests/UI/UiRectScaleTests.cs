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

        Assert.Equal(new RectF(440f, 910f, 200f, 100f), panel.CanvasRect);
        Assert.Equal(new RectF(490f, 935f, 20f, 10f), child.CanvasRect);
        Assert.Equal(new Vector2(0.5f), child.CanvasScale);
        Assert.Equal(new Vector2(40f, 20f), child.Size); // own size ignores scale
    }
}
