/*
 * Checks that per-frame UI work creates no garbage: a slider drag during a panel animation with
 * pulsing buttons, and a label rewritten as characters. Each test does its setup first, then reads
 * an AllocationMeter around the measured loop alone.
 */
using System.Numerics;
using LaneLeap.Engine.UI;

namespace LaneLeap.Engine.Tests.UI;

public class UiAllocationTests
{
    [Fact]
    public void Routing_a_held_drag_animating_a_panel_and_pulsing_allocate_nothing_per_frame()
    {
        UiTween? tween = null;
        UiSlider? slider = null;
        using var stage = new UiStage((s, _) =>
        {
            var popup = UiStage.Box(s.Canvas.Owner, "popup", new Vector2(0f, 0f), new Vector2(500f, 500f));
            UiStage.Button(popup, "ok", Vector2.Zero, new Vector2(100f, 100f));
            tween = popup.AddComponent<UiTween>();
            tween.Effects = UiTweenEffect.Pop | UiTweenEffect.Fade | UiTweenEffect.Slide;
            // Long enough for the opening to be still under way through all measured frames, as
            // the IsAnimating check confirms.
            tween.OpenSeconds = 10f;
            var panel = UiStage.Box(s.Canvas.Owner, "panel", new Vector2(0f, 0f), new Vector2(1080f, 1920f));
            for (int i = 0; i < 8; i++) UiStage.Button(panel, "b" + i, new Vector2(100f, 100f + i * 150f), new Vector2(300f, 100f)).Owner.AddComponent<UiPulse>();
            var track = UiStage.Box(panel, "slider", new Vector2(100f, 1500f), new Vector2(800f, 40f));
            slider = track.AddComponent<UiSlider>();
            slider.Fill = track.AddComponent<UiImage>();
        });
        slider!.OnValueChanged += static _ => { };
        // The press and first drag stay outside the measurement, so one-time costs do not count.
        stage.Press(new Vector2(300f, 1510f));
        stage.Drag(new Vector2(310f, 1510f));

        var meter = AllocationMeter.Start();
        // x runs from 320 to 610, inside the track's 100 to 900, so the slider's value moves on
        // each frame.
        for (int i = 0; i < 30; i++) stage.Drag(new Vector2(320f + i * 10f, 1510f));
        long allocated = meter.Bytes;

        Assert.True(tween!.IsAnimating);
        Assert.Same(slider, stage.Runtime.Ui.Pointer.Pressed);
        Assert.Equal(0, allocated);
    }
}

public class UiTextBufferTests
{
    [Fact]
    public void A_counter_written_as_characters_allocates_nothing_yet_reads_and_versions_as_its_text()
    {
        var label = new UiText();
        label.SetNumber(0);
        int version = label.Version;
        // Writing the same number again must not raise the version.
        label.SetNumber(0);
        Assert.Equal(version, label.Version);

        var meter = AllocationMeter.Start();
        for (int i = -5; i < 2000; i += 5) label.SetNumber(i);
        label.SetText("1995 left".AsSpan(0, 4));
        long allocated = meter.Bytes;

        Assert.Equal(0, allocated);
        // From -5 to 1995 in fives is 401 numbers, each a change; the "1995" set after them
        // matches what is shown and adds nothing.
        Assert.Equal(version + 401, label.Version);
        Assert.Equal("1995", label.Text);
        // The string is built once and kept while the characters stay the same.
        Assert.Same(label.Text, label.Text);
        label.Text = "GO";
        Assert.Equal("GO", label.Chars.ToString());
        // This value has no positive counterpart in an int, so writing digits by plain negation
        // would fail.
        label.SetNumber(int.MinValue);
        Assert.Equal("-2147483648", label.Text);
    }
}
