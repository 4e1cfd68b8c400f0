/*
 * Checks clipping twice over: taps on a real canvas show which presses a clipping parent lets
 * through to its button, and plain rectangle arithmetic checks the intersection alone. The tap
 * test runs through UiStage, which maps canvas units to window pixels and steps the game.
 */
using System.Numerics;
using LaneLeap.Engine.UI;

namespace LaneLeap.Engine.Tests.UI;

public class UiClipTests
{
    /// <summary>A 200 x 200 strip at (100, 100) whose button hangs 100 units past its right edge.</summary>
    [Theory]
    [InlineData(true, 250f, 1)]   // inside the strip
    [InlineData(true, 350f, 0)]   // the clipped-away part takes no press
    [InlineData(false, 350f, 1)]  // without clipping the overhang is pressable as it is drawn
    public void A_clipping_rectangle_keeps_presses_off_what_it_hides(bool clips, float x, int clicks)
    {
        UiButton button = null!;
        using var stage = new UiStage((s, _) =>
        {
            var strip = UiStage.Box(s.Canvas.Owner, "strip", new Vector2(100f, 100f), new Vector2(200f, 200f));
            strip.GetComponent<UiRect>()!.ClipsChildren = clips;
            // The corner is relative to the strip, so on the canvas the button spans x 200 to 400,
            // while the strip ends at x 300.
            button = UiStage.Button(strip, "overhang", new Vector2(100f, 50f), new Vector2(200f, 100f));
        });
        int clicked = 0;
        button.OnClick += () => clicked++;
        stage.Tap(new Vector2(x, 200f));
        Assert.Equal(clicks, clicked);
    }

    [Theory]
    [InlineData(0f, 0f, 10f, 10f, 5f, 5f, 10f, 10f, 5f, 5f, 5f, 5f)]
    [InlineData(0f, 0f, 10f, 10f, 2f, 3f, 4f, 4f, 2f, 3f, 4f, 4f)]
    [InlineData(0f, 0f, 10f, 10f, 20f, 20f, 5f, 5f, 20f, 20f, 0f, 0f)]
    public void Rectangles_intersect_to_their_common_part(float ax, float ay, float aw, float ah,
        float bx, float by, float bw, float bh, float x, float y, float w, float h)
    {
        var common = new RectF(ax, ay, aw, ah).Intersect(new RectF(bx, by, bw, bh));
        Assert.Equal((w, h), (common.Width, common.Height));
        // For a disjoint pair only the empty size is required; its corner is left open.
        if (w > 0f) Assert.Equal((x, y), (common.X, common.Y));
    }
}
