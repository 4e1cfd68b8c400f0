/*
 * Plays one scripted run and photographs four moments of it. A callback on each frame drives the
 * game by frame number, while the jump and the crash set their own picture frames from when they
 * happen. The callback leaves its findings in captured locals, which the assertions read once
 * RunAndCheck has played the 560 frames. The order matters: the jump is over before the lane
 * change, and the shield is switched off before the crash.
 */
using System.Numerics;
using LaneLeap.Engine.Scenes;
using LaneLeap.Game.Vehicle;
using LaneLeap.Game.World;

namespace LaneLeap.Window.Tests;

/// <summary>
/// The player's moments on screen: a jump over a traffic car, a lane change, the shield and a
/// crash. Set LANE_LEAP_WINDOW_TEST_OUTPUT to keep the pictures.
/// </summary>
public class PlayMomentsTests : IClassFixture<SharedWindow>
{
    [SkippableFact]
    public void Jumping_rolling_shielding_and_crashing_all_show_on_screen()
    {
        TestWorld.SkipWithoutDisplay();
        using var shoot = new PhotoShoot("play");
        var runtime = shoot.Runtime;
        SceneObject? obstacle = null, crashedInto = null;
        int jumpedAt = -1, crashedAt = -1, jumpsOver = 0, now = 0;
        float laneFrom = 0f;
        using (runtime.MakeCurrent())
        {
            shoot.EveryFrame(frame =>
            {
                // Kept outside the callback's own parameter so that the Crashed handler can record
                // the frame it fires in.
                now = frame;
                var car = Carcuntroller.Instance;
                var spawner = Cargenerate.Instance;
                var p = car.Transform.Position;
                var shield = car.Owner.GetChild(Carcuntroller.ShieldChild);
                switch (frame)
                {
                    case 5: runtime.Scenes.ActiveScene.FindFirstActive<LaneLeap.Game.UI.MainScreen>()!.PlayThrough(); break;
                    case 150:
                        // Spawned traffic stands still, so the gap closes by the player's own
                        // motion and the jump can be timed by distance.
                        spawner.Carspeed = 0f;
                        obstacle = Spawn(spawner, new Vector3(-car.changepath, p.Y, p.Z + 1.6f));
                        break;
                    case 330:
                        laneFrom = p.X;
                        car.Rightslide();
                        break;
                    // Eight frames into the slide, a sideways move of more than 0.01 shows that it
                    // has begun.
                    case 338: shoot.Take("lane-change", Math.Abs(car.Transform.Position.X - laneFrom) > 0.01f); break;
                    case 420: shield.SetActive(true); break;
                    case 440: shoot.Take("shield", shield.ActiveSelf); break;
                    case 450: shield.SetActive(false); break;
                    case 470:
                        // Subscribed just before the blocking car appears, 0.45 ahead, so earlier
                        // contacts are not recorded. Setting both values together makes
                        // crashedInto non-null whenever crashedAt is positive.
                        car.Crashed += (traffic, _) => (crashedAt, crashedInto) = (now, traffic);
                        Spawn(spawner, new Vector3(-car.changepath, p.Y, p.Z + 0.45f));
                        break;
                }
                // The negative jumpedAt limits this to one jump, made when the standing car is
                // less than 0.5 ahead.
                if (frame > 150 && jumpedAt < 0 && obstacle is not null && obstacle.Transform.Position.Z - p.Z < 0.5f)
                {
                    car.Jumpup();
                    jumpedAt = frame;
                }
                // A jump at frame 200 would be photographed at 209, with the car required to be
                // off the ground.
                if (jumpedAt > 0 && frame == jumpedAt + 9) shoot.Take("jump", !car.isground);
                if (crashedAt > 0 && frame == crashedAt + 3) shoot.Take("crash", Cargenerate.IsWrecked(crashedInto!));
                jumpsOver = car.Jumpcarcount;
            });
        }
        shoot.RunAndCheck(560, photos: 4);
        Assert.True(jumpedAt > 0, "no jump was made");
        Assert.True(crashedAt > 0, "the crash did not happen");
        Assert.Equal(1, jumpsOver);
    }

    /// <summary>
    /// Relies on the newly made car being the last entry in Allcar.
    /// </summary>
    private static SceneObject Spawn(Cargenerate spawner, Vector3 at)
    {
        spawner.CarGeneratefunc(at);
        return spawner.Allcar[^1];
    }
}
