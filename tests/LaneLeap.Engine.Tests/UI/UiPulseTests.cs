/*
 * Steps a pulsing icon through a swell with the game clock stopped, then switches it off mid-swell
 * in one of two ways and checks that its scale returns to where it began.
 */
using System.Numerics;
using LaneLeap.Engine.UI;

namespace LaneLeap.Engine.Tests.UI;

public class UiPulseTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pulse_swells_by_its_amount_each_period_and_switching_off_restores_the_exact_rest_scale(bool byDeactivating)
    {
        UiPulse? pulse = null;
        using var stage = new UiStage((s, _) =>
        {
            var icon = UiStage.Box(s.Canvas.Owner, "icon", new Vector2(100f, 100f), new Vector2(100f, 100f));
            icon.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1f);
            pulse = icon.AddComponent<UiPulse>();
        });
        stage.Runtime.Time.TimeScale = 0f; // menus pulse while the game stands still
        float peak = 0f, low = float.MaxValue;
        for (int i = 0; i < 48; i++) // 0.8 s at 60 frames a second
        {
            stage.Game.Step();
            peak = MathF.Max(peak, pulse!.Transform.LocalScale.X);
            low = MathF.Min(low, pulse.Transform.LocalScale.X);
        }
        // The swell multiplies the icon's own scale, so the top is 0.7 * 1.08 = 0.756.
        Assert.Equal(0.7f * 1.08f, peak, 3);
        Assert.Equal(0.7f, low, 3);

        stage.Game.Step(7); // somewhere mid-swell
        Assert.NotEqual(0.7f, pulse!.Transform.LocalScale.X);
        if (byDeactivating) pulse.Owner.SetActive(false);
        else pulse.Enabled = false;
        // No step runs in between and no tolerance is given, so the switch itself must restore the
        // scale, free of rounding error.
        Assert.Equal(new Vector3(0.7f, 0.7f, 1f), pulse.Transform.LocalScale);
    }
}
