/*
 * Stands a fuel can on the road of a running game, photographs it with the shadow renderer on and
 * then off, and compares brightness around the place where the shadow should lie. The step at
 * frame 120 sets up the scene and stores that place and the renderer in locals, which the later
 * steps and the final check use. The pictures must differ by the shadow alone, so movement is
 * stopped before the first one.
 */
using System.Numerics;
using LaneLeap.Engine.Raylib;
using LaneLeap.Engine.Rendering;
using LaneLeap.Game.Core;
using LaneLeap.Game.Scene;
using LaneLeap.Game.Vehicle;
using LaneLeap.Game.World;

namespace LaneLeap.Window.Tests;

/// <summary>A fuel can standing on the road ahead, photographed with its shadow and without. Set LANE_LEAP_WINDOW_TEST_OUTPUT to keep the pictures.</summary>
public class PickupShadowLookTests : IClassFixture<SharedWindow>
{
    [SkippableFact]
    public void A_pickup_darkens_the_road_under_it_with_a_soft_shadow()
    {
        TestWorld.SkipWithoutDisplay();
        using var game = TestGame.Game();
        var runtime = game.Runtime;
        string Shot(string name) => PhotoShoot.PathFor(game, name);
        // Filled in by the step at frame 120: the expected shadow centre as fractions of the
        // picture, measured from the top left.
        Vector2 spot = default;
        MeshRenderer? shadows = null;
        using (runtime.MakeCurrent())
        {
            var script = runtime.CreateObject("Script").AddComponent<FrameScript>();
            script.Steps.Add((5, () => runtime.Scenes.ActiveScene.FindFirstActive<LaneLeap.Game.UI.MainScreen>()!.PlayThrough()));
            script.Steps.Add((120, () =>
            {
                var road = Pathgeneration.Instance;
                var player = Carcuntroller.Instance.Transform.Position;
                float y = road.waypointlist[Carcuntroller.Instance.cargeneratepos]!.Position.Y;
                const float lift = Pathgeneration.PickupLiftMin;
                // Negating the player's X puts the can in the opposite lane, one unit ahead and
                // lifted above the road's height.
                var can = road.Instantiate(road.Fual!, new Vector3(-player.X, y + lift, player.Z + 1f), Quaternion.Identity);
                var marker = can.GetComponent<PickupShadow>()!;
                // Matches the height the can was just given, so the shadow belongs on the road
                // surface.
                marker.Drop = lift;
                // Still, so the two pictures differ only by the shadow.
                can.GetComponentInChildren<PickupHover>()!.Enabled = false;
                // In the other lane, clear of the car; the camera sees the road under the hovering can.
                var camera = Gamemanager.Instance.maincamera!;
                // The point aimed at lies on the road, a fifth of the shadow's radius nearer the
                // player than the can.
                var ground = new Vector3(-player.X, y, player.Z + 1f - marker.Radius * 0.2f);
                var view = camera.WorldToViewportPoint(ground);
                // Viewport y grows upward and picture rows grow downward, so a viewport y of 0.25
                // becomes 0.75.
                spot = new Vector2(view.X, 1f - view.Y);
                shadows = runtime.Scenes.ActiveScene.FindFirstActive<PickupShadows>()!.GetComponent<MeshRenderer>();
                Gamemanager.Instance.Gamestart = false;
            }
            ));
            script.Steps.Add((150, () => runtime.App.CaptureScreenshot(Shot("pickup-shadow.png"))));
            // Comes after the first capture, and leaves four frames before the second.
            script.Steps.Add((151, () => shadows!.Enabled = false));
            script.Steps.Add((155, () => runtime.App.CaptureScreenshot(Shot("pickup-no-shadow.png"))));
        }
        var host = new RaylibHost(runtime, TestWorld.PhotoRun(160));
        Assert.Equal(0, host.Run());

        var with = Pixels.Load(Shot("pickup-shadow.png"));
        var without = Pixels.Load(Shot("pickup-no-shadow.png"));
        // Seen this low the shadow is a thin ellipse: the darkest change near where it should lie.
        int cx = (int)(spot.X * with.Width), cy = (int)(spot.Y * with.Height);
        float darkest = 1f;
        int changed = 0;
        // The search square is cut off at the picture's edges. If the point fell far outside, the
        // loop would do nothing, darkest would stay 1 and the check below would fail.
        for (int y = Math.Max(0, cy - Reach); y < Math.Min(with.Height, cy + Reach); y++)
            for (int x = Math.Max(0, cx - Reach); x < Math.Min(with.Width, cx + Reach); x++)
            {
                // The divisor is at least 1, so a black pixel cannot cause a division by zero. A
                // brightness of 300 against 400 gives 0.75, dark enough for the 0.8 limit.
                float ratio = Brightness(with[x, y]) / MathF.Max(1f, Brightness(without[x, y]));
                darkest = MathF.Min(darkest, ratio);
                // A shadow may only take light away; the extra 0.001 is slack for rounding.
                Assert.True(ratio <= 1.001f, $"the shadow lightened ({x}, {y})");
                if (ratio < 0.97f) changed++;
            }
        Assert.True(darkest < 0.8f, $"the road under the can darkened only to {darkest:F2} of its light near ({cx}, {cy})");
        // Asks for an area as well as depth, so one dark pixel does not pass for a shadow.
        Assert.True(changed > 20, $"only {changed} pixels darkened");
    }

    /// <summary>
    /// Half the side of the search square in pixels, 32 x 32 when it is not cut off.
    /// </summary>
    private const int Reach = 16;

    private static float Brightness((int R, int G, int B) p) => p.R + p.G + p.B;
}
