/*
 * Runs the menu and the start of a run at five window sizes and checks where the car and the coin
 * counter end up. Steps and photos are planned by frame number first, then RunAndCheck plays them.
 * Look runs at frames 30 and 400, and the positions it stores are checked after the run.
 */
using LaneLeap.Engine.UI;
using LaneLeap.Game.Core;
using LaneLeap.Game.Scene;
using LaneLeap.Game.Vehicle;

namespace LaneLeap.Window.Tests;

/// <summary>
/// The menu and an early run at phone, tablet and desktop shapes: the car in view, the counters
/// inside the window. Set LANE_LEAP_WINDOW_TEST_OUTPUT to a folder to keep the pictures.
/// </summary>
public class ScreenShapesTests : IClassFixture<SharedWindow>
{
    [SkippableTheory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1280, 1024)]
    public void Every_window_shape_frames_the_car_and_keeps_the_counters_inside(int width, int height)
    {
        TestWorld.SkipWithoutDisplay();
        using var shoot = new PhotoShoot($"shape-{width}x{height}", offline: true);
        var runtime = shoot.Runtime;
        var carInView = new List<(float X, float Y)>();
        var coins = new List<(float X, float Y)>();
        void Look()
        {
            // Viewport coordinates are fractions of the window, so the same limits serve all the
            // sizes.
            var v = Gamemanager.Instance.maincamera!.WorldToViewportPoint(Carcuntroller.Instance.Transform.Position);
            carInView.Add((v.X, v.Y));
            var rect = runtime.Scenes.ActiveScene.Find("CoinCounter")!.GetComponent<UiRect>()!.CanvasRect;
            // Canvas units become window pixels by scaling, then shifting: with scale 2 and offset
            // 100, x = 10 lands at 120.
            var (scale, offset) = Canvas.Fit(runtime.App.ScreenWidth, runtime.App.ScreenHeight);
            coins.Add((offset.X + rect.X * scale, offset.Y + rect.Y * scale));
        }

        using (runtime.MakeCurrent())
        {
            shoot.Plan(30, Look);
            shoot.Photo(30, "menu", () => shoot.Root(HudMenus.MainScreenName).ActiveSelf);
            shoot.Plan(35, () =>
            {
                shoot.Game.StartRun();
                // The pointer is held through the runtime's scripted input, which is why the run
                // below passes keepInput; the window's devices would otherwise replace it.
                shoot.Game.Input.PointerHeld = true;
            });
            shoot.Plan(400, Look);
            shoot.Photo(400, "run", () => Gamemanager.Instance.Gamestart);
        }
        shoot.RunAndCheck(410, photos: 2, width, height, keepInput: true);

        // Assert.All passes on an empty list, so this proves that both looks took place.
        Assert.Equal(2, carInView.Count);
        Assert.All(carInView, v => Assert.True(v.X is > 0.2f and < 0.8f && v.Y is > 0.05f and < 0.6f, $"car at {v}"));
        Assert.All(coins, c => Assert.True(c.X >= 0f && c.X < width && c.Y >= 0f && c.Y < height, $"coin counter at {c}"));
    }
}
