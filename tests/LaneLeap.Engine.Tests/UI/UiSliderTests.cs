/*
 * Drives a slider with a simulated pointer and checks that its value, fill, handle and change
 * events agree. Make builds the track, hands the fill and handle to the slider and records each
 * reported value in a list. A pointer position maps to (x - 100) / 400 along the track, which
 * gives the expected numbers in both tests.
 */
using System.Numerics;
using LaneLeap.Engine.UI;

namespace LaneLeap.Engine.Tests.UI;

public class UiSliderTests
{
    // Track from x 100 to 500; the handle slides along the whole track.
    private static (UiStage Stage, UiSlider Slider, UiImage Fill, UiRect Handle, List<float> Changes) Make()
    {
        UiSlider? slider = null;
        UiImage? fill = null;
        UiRect? handle = null;
        // The build callback runs while the stage is being constructed, so the three variables are
        // set by the time they are used below.
        var stage = new UiStage((s, _) =>
        {
            var track = UiStage.Box(s.Canvas.Owner, "slider", new Vector2(100f, 300f), new Vector2(400f, 40f));
            fill = UiStage.Box(track, "fill", Vector2.Zero, new Vector2(400f, 40f)).AddComponent<UiImage>();
            handle = UiStage.Box(track, "handle", Vector2.Zero, new Vector2(40f, 40f)).GetComponent<UiRect>()!;
            handle.Pivot = new Vector2(0.5f, 0f);
            slider = track.AddComponent<UiSlider>();
            slider.Fill = fill;
            slider.Handle = handle;
            slider.SetValueWithoutNotify(0.5f);
        });
        var changes = new List<float>();
        // Subscribed after the starting value is set, so the list holds only what the pointer
        // causes.
        slider!.OnValueChanged += changes.Add;
        return (stage, slider, fill!, handle!, changes);
    }

    [Fact]
    public void Dragging_moves_the_value_fill_and_handle_with_the_pointer_and_clamps_at_the_ends()
    {
        var (stage, slider, fill, handle, changes) = Make();
        using var _ = stage;
        stage.Press(new Vector2(200f, 320f));
        Assert.Equal(0.25f, slider.Value, 4);
        stage.Drag(new Vector2(400f, 600f)); // off the track vertically: the drag still follows
        Assert.Equal(0.75f, slider.Value, 4);
        Assert.Equal(0.75f, fill.FillAmount, 4);
        Assert.Equal(FillMethod.Horizontal, fill.FillMethod);
        // The handle's centre follows the value: 100 + 0.75 * 400 = 400.
        Assert.Equal(400f, handle.CanvasRect.Center.X, 2);
        stage.Drag(new Vector2(900f, 320f));
        stage.Release(new Vector2(900f, 320f));
        Assert.Equal(1f, slider.Value);
        // Three entries for four pointer actions: letting go where the drag ended reports nothing
        // new.
        Assert.Equal(new[] { 0.25f, 0.75f, 1f }, changes.Select(v => MathF.Round(v, 4)));
    }

    [Fact]
    public void A_slider_that_is_not_interactable_keeps_its_value()
    {
        var (stage, slider, _, _, changes) = Make();
        using var _s = stage;
        slider.Interactable = false;
        stage.Press(new Vector2(200f, 320f));
        stage.Release(new Vector2(450f, 320f));
        // On an interactable slider the press at x 200 would have given 0.25.
        Assert.Equal(0.5f, slider.Value);
        Assert.Empty(changes);
    }
}
