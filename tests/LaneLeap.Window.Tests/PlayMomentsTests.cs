using System.Numerics;
using LaneLeap.Engine.Raylib;
using LaneLeap.Engine.Scenes;
using LaneLeap.Game.Scene;
using LaneLeap.Game.Vehicle;
using LaneLeap.Game.World;

namespace LaneLeap.Window.Tests;

/// <summary>
/// The player's moments on screen: a jump over a traffic car, a lane change, the shield and a
/// crash. Set LANE_LEAP_WINDOW_TEST_OUTPUT to keep the pictures.
/// </summary>
public class PlayMomentsTests : IClassFixture<SharedWindow>
{
    private sealed class Director : Component, IUpdate
    {
        public Func<int, bool>? Act;
        private int _frame;

        public void Update()
        {
            _frame++;
            Act?.Invoke(_frame);
        }
    }

    [SkippableFact]
    public void Jumping_rolling_shielding_and_crashing_all_show_on_screen()
    {
        TestWorld.SkipWithoutDisplay();
        using var game = TestGame.Game();
        var runtime = game.Runtime;
        string Shot(string name) => PhotoShoot.PathFor(game, name);
        SceneObject? obstacle = null;
        int jumpedAt = -1, crashedAt = -1, jumpsOver = 0, now = 0;
        using (runtime.MakeCurrent())
        {
            var director = runtime.CreateObject("Director").AddComponent<Director>();
            director.Act = frame =>
            {
                now = frame;
                var car = Carcuntroller.Instance;
                var spawner = Cargenerate.Instance;
                var p = car.Transform.Position;
                switch (frame)
                {
                    case 5: runtime.Scenes.ActiveScene.FindFirstActive<LaneLeap.Game.UI.MainScreen>()!.PlayThrough(); break;
                    case 150:
                        spawner.Carspeed = 0f;
                        obstacle = Spawn(spawner, new Vector3(-car.changepath, p.Y, p.Z + 1.6f));
                        break;
                    case 330: car.Rightslide(); break;
                    case 338: runtime.App.CaptureScreenshot(Shot("play-lane-change.png")); break;
                    case 420: car.Owner.GetChild(Carcuntroller.ShieldChild).SetActive(true); break;
                    case 440: runtime.App.CaptureScreenshot(Shot("play-shield.png")); break;
                    case 450: car.Owner.GetChild(Carcuntroller.ShieldChild).SetActive(false); break;
                    case 470:
                        car.Crashed += (_, _) => crashedAt = now;
                        Spawn(spawner, new Vector3(-car.changepath, p.Y, p.Z + 0.45f));
                        break;
                }
                if (frame > 150 && jumpedAt < 0 && obstacle is not null && obstacle.Transform.Position.Z - p.Z < 0.5f)
                {
                    car.Jumpup();
                    jumpedAt = frame;
                }
                if (jumpedAt > 0 && frame == jumpedAt + 9) runtime.App.CaptureScreenshot(Shot("play-jump.png"));
                if (crashedAt > 0 && frame == crashedAt + 3) runtime.App.CaptureScreenshot(Shot("play-crash.png"));
                jumpsOver = car.Jumpcarcount;
                return true;
            };
        }
        var host = new RaylibHost(runtime, TestWorld.PhotoRun(560));
        Assert.Equal(0, host.Run());
        Assert.True(jumpedAt > 0, "no jump was made");
        Assert.True(crashedAt > 0, "the crash did not happen");
        Assert.Equal(1, jumpsOver);
        foreach (var name in new[] { "play-jump.png", "play-lane-change.png", "play-shield.png", "play-crash.png" })
            Assert.True(Pixels.Load(Shot(name)).DistinctColors() > 50, name + " looks blank");
    }

    private static SceneObject Spawn(Cargenerate spawner, Vector3 at)
    {
        spawner.CarGeneratefunc(at);
        return spawner.Allcar[^1];
    }
}
