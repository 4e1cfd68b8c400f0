using LaneLeap.Game.Meta;

namespace LaneLeap.Game.Tests.Meta;

public class AdStandInTests
{
    private sealed class Stage : IDisposable
    {
        public Stage()
        {
            World = TestGame.Game();
            World.Runtime.App.InternetReachable = true;
            World.Step();
            Ads = World.Do(() => (AdStandIn)RewardAdsHandler.Instance.Ads!);
        }

        public TestGame World { get; }
        public AdStandIn Ads { get; }
        public List<ShowResult> Results { get; } = new();

        public void Show() => World.Do(() => Ads.Show(RewardAdsHandler.RewardVideo, Results.Add));

        public void Dispose() => World.Dispose();
    }

    [Fact]
    public void Claim_takes_a_press_only_after_five_unscaled_seconds_even_in_slow_motion_and_reports_a_frame_later()
    {
        using var stage = new Stage();
        // Slow motion must not stretch the wait: on scaled time, 305 frames would count as only
        // about 2.8 seconds.
        stage.World.Runtime.Time.TimeScale = 0.55f;
        stage.Show();
        Assert.True(stage.Ads.Panel!.ActiveSelf);

        stage.World.Step(295);
        // 295 frames are about 4.9 seconds. The call goes past the disabled button, so the method
        // itself has to refuse it.
        stage.World.Do(stage.Ads.ClaimReward);
        Assert.True(stage.Ads.IsShowing);
        Assert.False(stage.Ads.Claim!.Interactable);

        // Brings the total to 305 frames, just over five seconds.
        stage.World.Step(10);
        Assert.True(stage.Ads.Claim.Interactable);
        Assert.Equal(1f, stage.Ads.Ring!.FillAmount);
        stage.World.Do(stage.Ads.ClaimReward);
        Assert.False(stage.Ads.Panel.ActiveSelf);
        // The panel closes at once, but the result waits for the next frame.
        Assert.Empty(stage.Results);

        stage.World.Step();
        Assert.Equal([ShowResult.Finished], stage.Results);
        // Further frames must not report the same ad again.
        stage.World.Step(5);
        Assert.Single(stage.Results);
    }

    [Fact]
    public void Skip_takes_a_press_at_once()
    {
        using var stage = new Stage();
        stage.Show();
        stage.World.Step();
        stage.World.Do(stage.Ads.Skip);
        stage.World.Step();
        Assert.Equal([ShowResult.Skipped], stage.Results);
    }

    [Fact]
    public void No_ad_is_ready_without_a_network_and_one_asked_for_anyway_fails()
    {
        using var stage = new Stage();
        stage.World.Runtime.App.InternetReachable = false;
        Assert.False(stage.World.Do(() => stage.Ads.IsReady(RewardAdsHandler.RewardVideo)));
        stage.Show();
        // A refused ad does not open its panel, yet the caller still gets an answer on the next
        // frame.
        Assert.False(stage.Ads.Panel!.ActiveSelf);
        stage.World.Step();
        Assert.Equal([ShowResult.Failed], stage.Results);
    }

    [Fact]
    public void A_network_lost_while_the_ad_runs_fails_it()
    {
        using var stage = new Stage();
        stage.Show();
        stage.World.Step(60);
        stage.World.Runtime.App.InternetReachable = false;
        // Two frames leave room to notice the loss and then to report it.
        stage.World.Step(2);
        Assert.False(stage.Ads.Panel!.ActiveSelf);
        Assert.Equal([ShowResult.Failed], stage.Results);
    }
}
