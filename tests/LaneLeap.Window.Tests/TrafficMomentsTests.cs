using System.Numerics;
using LaneLeap.Engine.Scenes;
using LaneLeap.Game.Core;
using LaneLeap.Game.Scene;
using LaneLeap.Game.Vehicle;
using LaneLeap.Game.World;

namespace LaneLeap.Window.Tests;

/// <summary>
/// Traffic on screen: standing cars ahead of the player in both lanes, then frozen under the
/// boost, then one wrecked and smoking. Set LANE_LEAP_WINDOW_TEST_OUTPUT to keep the pictures.
/// </summary>
public class TrafficMomentsTests : IClassFixture<SharedWindow>
{
    [SkippableFact]
    public void Traffic_shows_its_body_its_ice_under_the_boost_and_a_smoking_wreck()
    {
        TestWorld.SkipWithoutDisplay();
        using var shoot = new PhotoShoot("traffic");
        var runtime = shoot.Runtime;
        var cars = new List<SceneObject>();
        using (runtime.MakeCurrent())
        {
            shoot.Plan(5, () => runtime.Scenes.ActiveScene.FindFirstActive<LaneLeap.Game.UI.MainScreen>()!.PlayThrough());
            shoot.Plan(2, () =>
            {
                var spawner = Cargenerate.Instance;
                if (spawner.obscars.ObsCar.Length == 0) TrafficSetup.Configure(spawner, new WorldMaterials());
            });
            shoot.Plan(120, () =>
            {
                var spawner = Cargenerate.Instance;
                spawner.Carspeed = 0f;
                var player = Carcuntroller.Instance.Transform.Position;
                float road = Pathgeneration.Instance.waypointlist[Carcuntroller.Instance.cargeneratepos]!.Position.Y;
                cars.Add(Spawn(spawner, new Vector3(WorldGeometry.RightLane, road, player.Z + 0.8f)));
                cars.Add(Spawn(spawner, new Vector3(WorldGeometry.LeftLane, road, player.Z + 1.6f)));
                cars.Add(Spawn(spawner, new Vector3(WorldGeometry.RightLane, road, player.Z + 2.4f)));
                // The picture holds still: the run pauses with the cars in place.
                Gamemanager.Instance.Gamestart = false;
            });
            shoot.Photo(200, "ahead", () => cars.Count == 3 && !Gamemanager.Instance.Gamestart);
            shoot.Plan(205, () => GameEventHendler.Instance.FreesPowerCollect());
            shoot.Photo(215, "frozen", () => Cargenerate.Instance.Iceopen);
            shoot.Plan(220, () =>
            {
                GameEventHendler.Instance.FreesPowerCompleted();
                cars[0].GetComponent<Pathfollower>()!.Wreck();
            });
            shoot.Photo(260, "wreck", () => Cargenerate.IsWrecked(cars[0]));
        }
        shoot.RunAndCheck(270, photos: 3);
        var ahead = Pixels.Load(shoot.Shot("ahead"));
        // The frame holds still between the pictures, so what changed is the ice, then the wreck and its smoke.
        Assert.True(Changed(ahead, Pixels.Load(shoot.Shot("frozen"))) > 400, "the ice did not show");
        Assert.True(Changed(ahead, Pixels.Load(shoot.Shot("wreck"))) > 400, "the wreck did not show");
    }

    private static int Changed(Pixels a, Pixels b)
    {
        int changed = 0;
        for (int y = 0; y < a.Height; y++)
            for (int x = 0; x < a.Width; x++)
                if (Pixels.Distance(a[x, y], b[x, y]) > 40) changed++;
        return changed;
    }

    private static SceneObject Spawn(Cargenerate spawner, Vector3 at)
    {
        spawner.CarGeneratefunc(at);
        return spawner.Allcar[^1];
    }
}
