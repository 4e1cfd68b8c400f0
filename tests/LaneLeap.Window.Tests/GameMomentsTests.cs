using LaneLeap.Engine.Raylib;
using LaneLeap.Engine.Scenes;
using LaneLeap.Game.Core;
using LaneLeap.Game.Scene;
using LaneLeap.Game.Vehicle;

namespace LaneLeap.Window.Tests;

/// <summary>
/// Plays the real game scene in a window and photographs its moments. Set
/// LANE_LEAP_WINDOW_TEST_OUTPUT to a folder to keep the pictures.
/// </summary>
public class GameMomentsTests : IClassFixture<SharedWindow>
{
    private sealed class Moments : Component, IUpdate
    {
        public readonly List<(int Frame, Action Act)> Script = new();
        public int MaxDrawCalls;
        public RaylibHost? Host;
        private int _frame;

        public void Update()
        {
            _frame++;
            if (Host is not null) MaxDrawCalls = Math.Max(MaxDrawCalls, Host.LastFrameDrawCalls);
            foreach (var (frame, act) in Script)
                if (frame == _frame) act();
        }
    }

    [SkippableFact]
    public void The_game_scene_drives_zooms_into_slow_motion_and_changes_theme_on_screen()
    {
        TestWorld.SkipWithoutDisplay();
        using var game = TestGame.Game();
        var runtime = game.Runtime;
        string Shot(string name) => PhotoShoot.PathFor(game, name);
        Moments moments;
        float fovInSlowMotion = 0f;
        using (runtime.MakeCurrent())
        {
            moments = runtime.CreateObject("Moments").AddComponent<Moments>();
            moments.Script.Add((5, () => runtime.Scenes.ActiveScene.FindFirstActive<LaneLeap.Game.UI.MainScreen>()!.PlayThrough()));
            moments.Script.Add((150, () => runtime.App.CaptureScreenshot(Shot("drive-start.png"))));
            moments.Script.Add((700, () => runtime.App.CaptureScreenshot(Shot("drive-mid.png"))));
            moments.Script.Add((720, () => Carcuntroller.Instance.SlowmotionFunc()));
            moments.Script.Add((755, () =>
            {
                fovInSlowMotion = Gamemanager.Instance.maincamera!.FieldOfView;
                runtime.App.CaptureScreenshot(Shot("drive-slow-motion.png"));
            }
            ));
            moments.Script.Add((900, () => GameEventHendler.Instance.NewMissioncreated()));
            moments.Script.Add((1150, () => runtime.App.CaptureScreenshot(Shot("drive-next-theme.png"))));
        }
        var host = new RaylibHost(runtime, TestWorld.PhotoRun(1160));
        moments.Host = host;
        Assert.Equal(0, host.Run());

        foreach (var name in new[] { "drive-start.png", "drive-mid.png", "drive-slow-motion.png", "drive-next-theme.png" })
            Assert.True(Pixels.Load(Shot(name)).DistinctColors() > 50, name + " looks blank");
        Assert.InRange(fovInSlowMotion, 20f, 39f); // zooming from 40 towards 20
        Assert.InRange(moments.MaxDrawCalls, 20, 300);
    }
}
