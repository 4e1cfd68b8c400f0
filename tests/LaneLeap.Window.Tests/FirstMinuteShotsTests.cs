using LaneLeap.Engine.UI;
using LaneLeap.Game.Core;
using LaneLeap.Game.Scene;
using LaneLeap.Game.Vehicle;
using LaneLeap.Game.World;

namespace LaneLeap.Window.Tests;

/// <summary>
/// The first minute in a portrait and a landscape window: the title card, the menu, an early run
/// top speed, traffic ahead and slow motion, driven on a fixed clock with the throttle held.
/// Set LANE_LEAP_WINDOW_TEST_OUTPUT to a folder to keep the pictures.
/// </summary>
public class FirstMinuteShotsTests : IClassFixture<SharedWindow>
{
    [SkippableTheory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void The_first_minute_shows_the_title_the_menu_and_traffic_ahead_below_the_hud(int width, int height)
    {
        TestWorld.SkipWithoutDisplay();
        using var shoot = new PhotoShoot($"first-{width}x{height}", firstScene: GameScenes.Startup);
        var runtime = shoot.Runtime;
        int startupFrames = (int)(SceneTuning.Startup.Seconds * 60f);
        int play = startupFrames + 40;
        // The first traffic car comes about three seconds in; by twelve a few are on the road ahead.
        int traffic = play + 60 * 12;
        float trafficFromTop = 0f, hudFromTop = 1f, slowMotionView = 0f;
        bool Running() => Gamemanager.Instance.Gamestart;

        shoot.Photo(60, "startup", () => runtime.Scenes.ActiveScene.BuildIndex == GameScenes.Startup);
        shoot.Photo(startupFrames + 30, "menu", () => shoot.Root(HudMenus.MainScreenName).ActiveSelf);
        shoot.Plan(play, () =>
        {
            shoot.Game.StartRun();
            shoot.Game.Input.PointerHeld = true;
        });
        shoot.Photo(play + 240, "early-run", Running);
        shoot.Photo(play + 600, "top-speed", Running);
        shoot.Plan(traffic, () =>
        {
            var camera = Gamemanager.Instance.maincamera!;
            var cars = Cargenerate.Instance.Allcar;
            if (cars.Count > 0 && cars[^1] != null) trafficFromTop = 1f - camera.WorldToViewportPoint(cars[^1].Transform.Position).Y;
            var gauge = runtime.Scenes.ActiveScene.Find("FuelGauge")!.GetComponent<UiRect>()!.CanvasRect;
            var (scale, offset) = Canvas.Fit(runtime.App.ScreenWidth, runtime.App.ScreenHeight);
            hudFromTop = 1f - (offset.Y + gauge.Y * scale) / runtime.App.ScreenHeight;
        });
        shoot.Photo(traffic, "traffic-ahead", () => Cargenerate.Instance.Allcar.Count > 0);
        shoot.Plan(traffic + 10, () => Carcuntroller.Instance.SlowmotionFunc());
        shoot.Plan(traffic + 45, () => slowMotionView = Gamemanager.Instance.maincamera!.FieldOfView);
        shoot.Photo(traffic + 45, "slow-motion", () => runtime.Time.TimeScale < 1f);
        shoot.RunAndCheck(traffic + 50, photos: 6, width, height, keepInput: true);

        Assert.True(trafficFromTop > hudFromTop, $"the traffic car ahead shows {trafficFromTop:0.00} from the top, under the panels reaching {hudFromTop:0.00}");
        Assert.InRange(slowMotionView, 20f, 39f);
    }
}
