/*
 * Checks that one PickupHovers component turns the art of every enabled PickupHover in the scene,
 * and that its count follows when a pickup is destroyed. The test lays a block in play, compares
 * the count with a fresh scene search, destroys the first diamond and repeats both checks.
 */
using LaneLeap.Engine.Scenes;
using LaneLeap.Game.Core;
using LaneLeap.Game.Scene;
using LaneLeap.Game.World;

namespace LaneLeap.Game.Tests.World;

public class PickupHoversTests
{
    [Fact]
    public void Every_pickup_on_the_road_turns_each_frame_and_a_collected_one_leaves_the_rest_turning()
    {
        using var world = TestGame.GameWithRun();
        var road = LaidBlock.LayOneInPlay(world);
        var hovers = world.Scene.FindFirstActive<PickupHovers>()!;
        Assert.True(road.DimondList.Count >= 2, "a diamond listed after the one collected");
        Assert.Equal(Enabled(world), hovers.Count);
        AssertAllTurn(world);

        // The first one listed is taken: the last moves into its place and must not be lost.
        world.Do(() => world.Runtime.Destroy(road.DimondList[0]));
        world.Step();
        Assert.Equal(Enabled(world), hovers.Count);
        AssertAllTurn(world);
    }

    /// <summary>
    /// Takes each rotation before a single frame and compares it after; the check for an empty list
    /// keeps the loop from passing with nothing to test.
    /// </summary>
    private static void AssertAllTurn(TestGame world)
    {
        var arts = Listed(world).ConvertAll(h => h.Transform);
        Assert.NotEmpty(arts);
        var before = arts.ConvertAll(t => t.LocalRotation);
        world.Step();
        for (int i = 0; i < arts.Count; i++)
            Assert.True(arts[i].LocalRotation != before[i], $"{arts[i].Owner.Parent?.Name} stood still");
    }

    private static int Enabled(TestGame world) => Listed(world).Count;

    private static List<PickupHover> Listed(TestGame world)
    {
        var found = new List<PickupHover>();
        world.Scene.FindAllActive(found);
        return found.FindAll(h => h.IsActiveAndEnabled);
    }
}
