using System.Numerics;
using LaneLeap.Engine.Scenes;
using LaneLeap.Game.UI;
using LaneLeap.Game.Vehicle;
using LaneLeap.Game.World;

namespace LaneLeap.Game.Tests.Vehicle;

/// <summary>Head-on meetings in the car's own lane while the shield or the blink is up, at 60 Hz frames.</summary>
public class ProtectionTests
{
    private const int Meetings = 40;

    public static TheoryData<string, bool> Cases => new()
    {
        { "shield", false }, { "shield", true }, { "blink", false }, { "blink", true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Traffic_met_head_on_under_the_shield_or_the_blink_never_costs_a_life(string protection, bool topSpeed)
    {
        using var world = TestGame.GameWithRun();
        var car = world.Do(() => Carcuntroller.Instance);
        var protector = protection == "shield" ? car.Owner.GetChild(Carcuntroller.ShieldChild) : car.Blinkobj!;
        world.Do(() =>
        {
            // Only the cars this test sends; the road's own countdown stays quiet.
            Pathgeneration.Instance.currentdifficalty = int.MaxValue;
            protector.SetActive(true);
        });
        world.Input.PointerHeld = topSpeed;
        world.Step(topSpeed ? 90 : 30);
        float speed = car.Currentspeed;
        Assert.True(topSpeed ? speed > 4.5f : speed < 1.5f, $"speed {speed}");

        int livesLost = 0, wrecked = 0;
        for (int meeting = 0; meeting < Meetings; meeting++)
        {
            world.Do(() =>
            {
                car.lifereset();
                car.resetfualfunc();
                // A boost picked up on the way would end the shield, a shield would count wrecks under the blink.
                Pathgeneration.Instance.allpowerupclear();
                // A lost life starts a blink whose end hides the blink object again.
                protector.SetActive(true);
            });
            // A different gap each time, so the meeting falls at a different point of a physics step.
            float gap = 1.2f + meeting * 0.0137f;
            var traffic = Send(world, car, gap);
            for (int frame = 0; frame < 120 && traffic.Transform.Position.Z > car.Transform.Position.Z - 0.5f; frame++) world.Step();
            if (car.life < 2 || car.Damagecar) livesLost++;
            if (Cargenerate.IsWrecked(traffic)) wrecked++;
        }

        Assert.Equal(0, livesLost);
        Assert.Equal(Meetings, wrecked);
        // A wreck is never destroyed again: each car counts once however often the shield touches it.
        int counted = world.Do(() => UIManager.Instance.distroyconunt);
        Assert.Equal(protection == "shield" ? Meetings : 0, counted);
    }

    private static SceneObject Send(TestGame world, Carcuntroller car, float gap) => world.Do(() =>
    {
        var spawner = Cargenerate.Instance;
        var at = car.Transform.Position;
        // On the road ahead, heading at once for the waypoint behind it as a car that has come down the
        // road would, not standing while it passes over the waypoints between the road's end and here.
        float z = at.Z + gap;
        var points = Pathgeneration.Instance.waypointlist;
        int behind = points.Count - 3;
        while (behind > 0 && points[behind] is { } p && p.Position.Z >= z - Pathfollower.ReachDistance) behind--;
        spawner.CarGeneratefunc(new Vector3(at.X, points[behind]!.Position.Y + 0.05f, z));
        var traffic = spawner.Allcar[^1];
        traffic.GetComponent<Pathfollower>()!.mypos = behind;
        return traffic;
    });
}
