/*
 * Follows the player's shadow through one jump, comparing it with its resting height and width.
 * The shadow belongs to the car's object tree, yet it must stay on the road and shrink as the car
 * rises.
 */
using LaneLeap.Engine.Physics;
using LaneLeap.Game.Scene;
using LaneLeap.Game.Vehicle;
using LaneLeap.TestKit;

namespace LaneLeap.Game.Tests.Vehicle;

public class GroundShadowTests
{
    [Fact]
    public void The_players_shadow_lies_on_the_road_under_the_car_and_stays_there_shrinking_through_a_jump()
    {
        using var game = TestGame.GameWithRun();
        // Sixty frames let the car settle first, as every later comparison uses the values read at
        // rest.
        game.Step(60);
        var car = game.Manager<Carcuntroller>();
        var shadow = game.Do(() => car.Owner.GetComponentInChildren<GroundShadow>()!);
        var box = game.Do(() => car.Owner.GetComponent<BoxCollider>()!);

        float underside = car.Transform.Position.Y + box.Center.Y - box.Size.Y * 0.5f;
        float restY = shadow.Transform.Position.Y;
        float restWidth = shadow.Transform.LocalScale.X;
        Assert.InRange(restY - underside, 0f, ShadowTuning.Lift * 2f);
        Assert.Equal(car.Transform.Position.Z, shadow.Transform.Position.Z, 4);

        float restCarY = car.Transform.Position.Y;
        game.Do(() => car.Jumpup());
        float highest = 0f, smallest = restWidth, shadowDrift = 0f;
        // The loop ends on landing, or after 300 frames. If Jumpup failed to clear isground it
        // would not run at all, and the height check below would fail.
        for (int i = 0; i < 300 && !car.isground; i++)
        {
            game.Step();
            highest = MathF.Max(highest, car.Transform.Position.Y - restCarY);
            smallest = MathF.Min(smallest, shadow.Transform.LocalScale.X);
            shadowDrift = MathF.Max(shadowDrift, MathF.Abs(shadow.Transform.Position.Y - restY));
        }
        Assert.True(highest > 0.05f, $"the car never left the road (highest {highest})");
        Assert.True(shadowDrift < 0.02f, $"the shadow rose {shadowDrift} with the car");
        // Width must fall below 80% of its resting value at some point in the jump.
        Assert.True(smallest < restWidth * 0.8f, $"the shadow kept its size ({smallest} against {restWidth}) in the air");
    }
}
