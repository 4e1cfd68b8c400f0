/*
 * Follows a panel's open and close animations frame by frame, from the first pose to the rest
 * look. Make builds a panel with an unusual scale, colour and position, so an animation that
 * assumed default values would end wrong. Each test triggers Open or Close, checks the state at
 * once or after a few frames, then waits out the duration and compares with the rest look.
 */
using System.Numerics;
using LaneLeap.Engine.Rendering;
using LaneLeap.Engine.UI;

namespace LaneLeap.Engine.Tests.UI;

public class UiTweenTests
{
    /// <summary>
    /// Both lengths set up the tween and also determine how many frames the tests wait, so the two
    /// stay in step.
    /// </summary>
    private const float Open = 0.3f;
    private const float Close = 0.2f;

    private static (UiStage Stage, UiTween Tween, UiImage Image, UiText Label) Make(UiTweenEffect effects, bool startActive = false)
    {
        UiTween? tween = null;
        UiImage? image = null;
        UiText? label = null;
        var stage = new UiStage((s, _) =>
        {
            var panel = UiStage.Box(s.Canvas.Owner, "panel", new Vector2(100f, 500f), new Vector2(600f, 400f));
            // A rest scale other than 1 shows whether the tween returns to the panel's own scale.
            panel.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1f);
            image = panel.AddComponent<UiImage>();
            image.Color = new Color(1f, 0.5f, 0f, 0.8f);
            label = UiStage.Box(panel, "label", Vector2.Zero, new Vector2(100f, 50f)).AddComponent<UiText>();
            tween = panel.AddComponent<UiTween>();
            tween.Effects = effects;
            tween.OpenSeconds = Open;
            tween.CloseSeconds = Close;
            tween.SlideFrom = new Vector2(0f, -200f);
            panel.SetActive(startActive);
        });
        // With game time slowed to 0.55, a tween running on scaled time would still be moving when
        // the waits end.
        stage.Runtime.Time.TimeScale = 0.55f;
        return (stage, tween!, image!, label!);
    }

    /// <summary>
    /// Rounds up and adds a frame, so the end is surely passed: 0.3 s gives 18 + 1 = 19 frames.
    /// </summary>
    private static void Wait(UiStage stage, float seconds) => stage.Game.Step((int)MathF.Ceiling(seconds * 60f) + 1);

    [Fact]
    public void Opening_pops_past_full_size_and_settles_exactly_at_rest_in_unscaled_time()
    {
        var (stage, tween, _, _) = Make(UiTweenEffect.Pop);
        using var _s = stage;
        stage.Game.Do(tween.Open);
        Assert.True(tween.Owner.ActiveSelf);
        // No frame has run yet, so Open itself must apply the starting pose; otherwise the panel
        // could show at full size first.
        Assert.Equal(0f, tween.Transform.LocalScale.X);
        float peak = 0f;
        for (int i = 0; i < 60 * Open + 1; i++)
        {
            stage.Game.Step();
            peak = MathF.Max(peak, tween.Transform.LocalScale.X);
        }
        // Rest is 1.5, so a peak above 1.55 can only come from the overshoot.
        Assert.True(peak > 1.55f, $"no overshoot: peak {peak}");
        Assert.Equal(new Vector3(1.5f, 1.5f, 1f), tween.Transform.LocalScale);
        Assert.True(tween.IsOpen);
        Assert.False(tween.IsAnimating);
    }

    [Fact]
    public void Closing_ends_with_the_panel_inactive_and_its_rest_look_kept_for_the_next_open()
    {
        var (stage, tween, image, label) = Make(UiTweenEffect.Pop | UiTweenEffect.Fade | UiTweenEffect.Slide, startActive: true);
        using var _s = stage;
        Wait(stage, Open);
        stage.Game.Do(tween.Close);
        Assert.False(tween.IsOpen);
        // Three frames are a quarter of the 0.2 s close, so the panel must still be active and
        // partly faded.
        stage.Game.Step(3);
        Assert.True(tween.Owner.ActiveSelf);
        Assert.InRange(image.Color.A, 0.01f, 0.79f);
        Wait(stage, Close);
        Assert.False(tween.Owner.ActiveSelf);
        Assert.Equal(new Vector3(1.5f, 1.5f, 1f), tween.Transform.LocalScale);
        Assert.Equal(new Color(1f, 0.5f, 0f, 0.8f), image.Color);
        // The label sits on a child object, so this covers the fade's restore below the panel.
        Assert.Equal(1f, label.Color.A);
        Assert.Equal(new Vector2(100f, 500f), tween.GetComponent<UiRect>()!.AnchoredPosition);
    }

    [Fact]
    public void A_fading_sliding_panel_starts_invisible_and_below_its_place()
    {
        var (stage, tween, image, label) = Make(UiTweenEffect.Fade | UiTweenEffect.Slide);
        using var _s = stage;
        stage.Game.Do(tween.Open);
        Assert.Equal(0f, image.Color.A);
        Assert.Equal(0f, label.Color.A);
        // SlideFrom is an offset from the rest position: 500 - 200 = 300.
        Assert.Equal(new Vector2(100f, 300f), tween.GetComponent<UiRect>()!.AnchoredPosition);
        Wait(stage, Open);
        Assert.Equal(0.8f, image.Color.A);
        Assert.Equal(new Vector2(100f, 500f), tween.GetComponent<UiRect>()!.AnchoredPosition);
    }

    [Fact]
    public void Opening_again_half_way_through_a_close_turns_back_without_deactivating()
    {
        var (stage, tween, _, _) = Make(UiTweenEffect.Pop, startActive: true);
        using var _s = stage;
        Wait(stage, Open);
        stage.Game.Do(tween.Close);
        // Eight of the twelve closing frames, so the panel has shrunk but is not gone.
        stage.Game.Step(8);
        float midway = tween.Transform.LocalScale.X;
        Assert.InRange(midway, 0.01f, 1.49f);
        stage.Game.Do(tween.Open);
        stage.Game.Step();
        // The upper bound leaves room for the pop's overshoot.
        Assert.InRange(tween.Transform.LocalScale.X, midway, 2f); // no jump back to nothing
        Wait(stage, Open);
        Assert.True(tween.Owner.ActiveSelf);
        Assert.Equal(1.5f, tween.Transform.LocalScale.X);
    }
}
