using System.Numerics;
using LaneLeap.Engine.Physics;
using LaneLeap.Engine.Scenes;

namespace LaneLeap.Engine.Tests.Physics;

/// <summary>Jitter2's pair set stays small, grows when pairs crowd in, and comes back without losing a touch.</summary>
public class PairSetSizeTests
{
    private const int Crowd = 300;

    [Fact]
    public void The_pair_set_grows_for_a_crowd_and_shrinks_after_it_keeping_every_touch()
    {
        using var game = TestGame.Custom();
        Boxes.Make(game, "ground", Vector3.Zero, BodyKind.Static, new Vector3(200f, 1f, 200f));
        var stayer = Boxes.Make(game, "stayer", new Vector3(0f, 1f, 0f), BodyKind.Dynamic);
        game.StepPhysics(5);
        Assert.Equal(PairSetSize.Slots, game.Runtime.Physics.PairSet.Slots);

        var crowd = new List<SceneObject>();
        for (int i = 0; i < Crowd; i++)
            crowd.Add(Boxes.Make(game, "crowd" + i, new Vector3(-90f + i % 20 * 9f, 1f, 3f + i / 20 * 6f), BodyKind.Dynamic));
        game.StepPhysics(5);
        Assert.True(game.Runtime.Physics.PairSet.Pairs > PairSetSize.Slots / 2);
        Assert.True(game.Runtime.Physics.PairSet.Slots > PairSetSize.Slots);
        Assert.All(crowd, box => Assert.Equal(new[] { "collide:ground" }, box.Recorder().Log));

        foreach (var box in crowd) game.Do(() => game.Runtime.Destroy(box));
        game.StepPhysics(5);
        Assert.Equal(PairSetSize.Slots, game.Runtime.Physics.PairSet.Slots);
        game.StepPhysics(50);
        // One touch all along: the resizes kept the resting pair, so it never ended and began again.
        Assert.Equal(new[] { "collide:ground" }, stayer.Recorder().Log);
        Assert.Equal(1f, stayer.Transform.Position.Y, 0.05f);
    }
}
