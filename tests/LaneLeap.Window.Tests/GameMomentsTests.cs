/*
 * Drives the real game scene from its start through slow motion to a change of theme, taking four
 * photos on the way. The steps are planned by frame number and write what they measure into local
 * variables, which are checked after RunAndCheck has played the frames. A callback in each frame
 * also tracks the highest number of draw calls.
 */
using LaneLeap.Game.Core;
using LaneLeap.Game.Vehicle;

namespace LaneLeap.Window.Tests;

/// <summary>
/// Plays the real game scene in a window and photographs its moments. Set
/// LANE_LEAP_WINDOW_TEST_OUTPUT to a folder to keep the pictures.
/// </summary>
public class GameMomentsTests : IClassFixture<SharedWindow>
{
    [SkippableFact]
    public void The_game_scene_drives_zooms_into_slow_motion_and_changes_theme_on_screen()
    {
        TestWorld.SkipWithoutDisplay();
        using var shoot = new PhotoShoot("drive");
        var runtime = shoot.Runtime;
        int maxDrawCalls = 0, themeBefore = -1;
        float fovInSlowMotion = 0f;
        bool Running() => Gamemanager.Instance.Gamestart;
        int Theme() => DataManager.Instance.data!.levelcolor;

        using (runtime.MakeCurrent())
        {
            shoot.EveryFrame(_ =>
            {
                // Passes over frames in which no host is set yet, and keeps the peak, so one
                // expensive frame is enough to fail the limit.
                if (shoot.Host is { } host) maxDrawCalls = Math.Max(maxDrawCalls, host.LastFrameDrawCalls);
            });
            shoot.Plan(5, () => runtime.Scenes.ActiveScene.FindFirstActive<LaneLeap.Game.UI.MainScreen>()!.PlayThrough());
            shoot.Photo(150, "start", Running);
            shoot.Photo(700, "mid", Running);
            shoot.Plan(720, () => Carcuntroller.Instance.SlowmotionFunc());
            // Read on the same frame as the photo, 35 frames after slow motion begins, to catch
            // the zoom under way.
            shoot.Plan(755, () => fovInSlowMotion = Gamemanager.Instance.maincamera!.FieldOfView);
            shoot.Photo(755, "slow-motion", () => runtime.Time.TimeScale < 1f);
            shoot.Plan(900, () =>
            {
                // Must be read before the new mission is announced, because the photo at frame
                // 1150 compares the theme with this value.
                themeBefore = Theme();
                GameEventHendler.Instance.NewMissioncreated();
            });
            shoot.Photo(1150, "next-theme", () => Theme() != themeBefore);
        }
        shoot.RunAndCheck(1160, photos: 4);

        Assert.InRange(fovInSlowMotion, 20f, 39f); // zooming from 40 towards 20
        // The lower bound matters as well: had no count been recorded, the peak would still be 0.
        Assert.InRange(maxDrawCalls, 20, 300);
    }
}
