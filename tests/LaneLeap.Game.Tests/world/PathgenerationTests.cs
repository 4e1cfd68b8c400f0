/*
 * Checks how the road generator lays its blocks, recycles the oldest one and feeds the traffic
 * spawner. Road builds a small custom world with managers, a spawner and a generator, and the
 * first Step makes the generator lay its road, so tests step once before reading its lists.
 * Recycling is then driven by hand through DoPoolingRoad inside world.Do, with another Step
 * wherever destruction or the traffic countdown has to take effect. Blocks, waypoints and active
 * blocks sit in separate lists on the generator, and the tests compare these with each other.
 */
using System.Numerics;
using LaneLeap.Engine.Rendering;
using LaneLeap.Engine.Scenes;
using LaneLeap.Game.Core;
using LaneLeap.Game.Scene;
using LaneLeap.Game.World;

namespace LaneLeap.Game.Tests.World;

public class PathgenerationTests
{
    /// <summary>
    /// The default difficulties differ by two, the gap the traffic test relies on. PickupSetup is
    /// not applied here, so a recycled block comes back without new diamonds.
    /// </summary>
    private static TestGame Road(int blocks, int maxEnable, int maxDifficulty = 3, int difficulty = 1)
    {
        return TestGame.Custom((scene, _) =>
        {
            var managers = scene.CreateObject("Managers");
            managers.AddComponent<DataManager>();
            managers.AddComponent<GameEventHendler>();
            managers.AddComponent<Gamemanager>();
            var materials = new WorldMaterials();
            var start = scene.CreateObject("Start");
            var spawner = scene.CreateObject("Traffic").AddComponent<Cargenerate>();
            spawner.leftrightvalue = new[] { -0.07f, 0.07f };
            TrafficSetup.Configure(spawner, materials);
            var road = scene.CreateObject("Road").AddComponent<Pathgeneration>();
            road.Path = RoadBlockTemplates.Create(materials);
            road.numberofblockes = blocks;
            road.Maxenable = maxEnable;
            road.lastpos = start.Transform;
            road.Maxdifficaly = maxDifficulty;
            road.Difficalyvalue = difficulty;
        });
    }

    private static Pathgeneration Generator(TestGame world) => world.Manager<Pathgeneration>();

    [Fact]
    public void Templates_follow_the_fixed_sequence()
    {
        // Template 1 comes at positions 3, 9 and 15 and template 2 only at 5; the other positions
        // use template 0.
        var expected = new[] { 0, 0, 0, 1, 0, 2, 0, 0, 0, 1, 0, 0, 0, 0, 0, 1 };
        Assert.Equal(expected, Enumerable.Range(0, 16).Select(Pathgeneration.TemplateFor));
    }

    [Fact]
    public void Load_with_more_blocks_than_enabled_activates_through_maxenable_and_lists_waypoints_of_the_first_blocks_only()
    {
        using var world = Road(blocks: 14, maxEnable: 10);
        world.Step();
        var road = Generator(world);
        Assert.Equal(14, road.pathlist.Count);
        // The bound is inclusive: with a maximum of 10, blocks 0 to 10 are active, which is eleven
        // blocks, and 11 to 13 stay off.
        Assert.Equal(Enumerable.Range(0, 14).Select(p => p <= 10), road.pathlist.Select(b => b.ActiveSelf));
        Assert.Equal(11, road.OriginalRoadList.Count);
        // Waypoints use an exclusive bound instead: block 10 is active but adds none, so the last
        // listed waypoint belongs to block 9.
        int firstTen = road.pathlist.Take(10).Sum(b => b.GetComponent<Waypoint>()!.mypoint.Count);
        Assert.Equal(firstTen, road.waypointlist.Count);
        Assert.Same(road.pathlist[9].GetComponent<Waypoint>()!.mypoint[^1], road.waypointlist[^1]);
        // Blocks meet end to end along z.
        for (int i = 1; i < 14; i++)
            Assert.Equal(road.pathlist[i - 1].GetChild(Pathgeneration.EndMarkerChild).Transform.Position, road.pathlist[i].Transform.Position);
        Assert.Equal("Track", road.pathperant!.Name);
        Assert.Equal("Dimond", road.Dimondperent!.Name);
    }

    [Fact]
    public void Recycling_empties_the_head_keeps_every_index_and_moves_the_oldest_block_to_the_far_end()
    {
        using var world = Road(blocks: 12, maxEnable: 12);
        world.Step();
        var road = Generator(world);
        var before = road.waypointlist.ToList();
        var oldest = road.pathlist[0];
        // Read before recycling, because the last entry of pathlist is the recycled block itself
        // afterwards.
        var farEnd = road.pathlist[^1].GetChild(Pathgeneration.EndMarkerChild).Transform.Position;
        int count = oldest.GetComponent<Waypoint>()!.mypoint.Count;

        world.Do(() => road.DoPoolingRoad());

        Assert.Equal(count, road.removepoint);
        // Passed waypoints are set to null rather than removed, so an index into the list still
        // points at the same waypoint. The recycled block's points are appended, which is why the
        // list grows by count.
        Assert.All(road.waypointlist.Take(count), Assert.Null);
        Assert.Equal(before.Count + count, road.waypointlist.Count);
        for (int i = count; i < before.Count; i++) Assert.Same(before[i], road.waypointlist[i]);
        Assert.Equal(farEnd, oldest.Transform.Position);
        Assert.Same(oldest, road.temppath);
        Assert.Same(oldest, road.pathlist[^1]);
        Assert.Same(oldest, road.OriginalRoadList[^1]);
        Assert.False(oldest.GetComponent<Waypoint>()!.collided);
    }

    [Fact]
    public void A_leftover_pickup_is_destroyed_on_recycling_and_a_collected_one_leaves_nothing_to_destroy()
    {
        using var world = Road(blocks: 12, maxEnable: 12);
        world.Step();
        var road = Generator(world);
        var withPickup = road.pathlist[0];
        var pickup = new SceneObject("Fual");
        world.Do(() => withPickup.AddChild(pickup));
        world.Do(() => road.DoPoolingRoad());
        world.Step();
        // The variable still holds a reference, so this comparison can be true only because a
        // destroyed scene object compares equal to null.
        Assert.True(pickup == null);
        // A block has three children of its own; a pickup is the fourth.
        Assert.Equal(3, withPickup.Children.Count);

        // The first recycling moved the old head to the end, so index 0 is now the next block,
        // which carries no pickup.
        var plain = road.pathlist[0];
        world.Do(() => road.DoPoolingRoad());
        world.Step();
        Assert.Equal(3, plain.Children.Count);
    }

    [Fact]
    public void Uncollected_diamonds_go_with_the_recycled_block()
    {
        using var world = Road(blocks: 12, maxEnable: 12);
        world.Step();
        var road = Generator(world);
        var block = road.pathlist[0].GetComponent<Waypoint>()!;
        var left = world.Do(() => world.Runtime.CreateObject("diamond"));
        var collected = world.Do(() => world.Runtime.CreateObject("collected"));
        block.RuntimeDimondlist.Add(left);
        block.RuntimeDimondlist.Add(collected);
        // The destroyed diamond stays in the block's list, so recycling has to cope with an entry
        // that is already gone.
        world.Do(() => SceneObjectDestroy(collected));
        world.Step();
        world.Do(() => road.DoPoolingRoad());
        world.Step();
        Assert.True(left == null);
        Assert.Empty(block.RuntimeDimondlist);
    }

    private static void SceneObjectDestroy(SceneObject obj) => Component.Destroy(obj);

    [Fact]
    public void With_a_difference_of_two_traffic_is_spawned_at_recyclings_four_seven_and_ten()
    {
        using var world = Road(blocks: 12, maxEnable: 12, maxDifficulty: 3, difficulty: 1);
        world.Step();
        world.Do(() => Gamemanager.Instance.Gamestart = true);
        var road = Generator(world);
        var spawner = world.Manager<Cargenerate>();
        var spawnedAt = new List<int>();
        for (int recycling = 1; recycling <= 10; recycling++)
        {
            int before = spawner.Allcar.Count;
            world.Do(() => road.DoPoolingRoad());
            Assert.Equal(before, spawner.Allcar.Count); // the countdown runs a frame later
            world.Step();
            if (spawner.Allcar.Count > before) spawnedAt.Add(recycling);
        }
        // A difference of two gives a spawn on every third recycling, starting with the fourth.
        Assert.Equal(new[] { 4, 7, 10 }, spawnedAt);
        Assert.Equal(4, spawner.coincounter);
        // The newest car was spawned in the last frame's update and has not driven yet.
        var newest = spawner.Allcar[^1].Transform.Position;
        var entry = road.OriginalRoadList[Pathgeneration.TrafficEntryBlock].GetChild(Pathgeneration.EndMarkerChild).Transform.Position;
        Assert.Contains(newest.X, new[] { -0.07f, 0.07f });
        // The car appears in one of the two lanes, 0.05 above the entry block's end marker and 0.5
        // short of it along z.
        Assert.Equal(new Vector3(newest.X, entry.Y + 0.05f, entry.Z - 0.5f), newest);
    }

    [Fact]
    public void Destroying_all_road_empties_the_block_list_at_once_and_leaves_the_waypoints()
    {
        using var world = Road(blocks: 12, maxEnable: 12);
        world.Step();
        var road = Generator(world);
        var first = road.pathlist[0];
        int waypoints = road.waypointlist.Count;
        world.Do(() => road.DistroyAllRoad());
        Assert.Empty(road.pathlist);
        // No Step comes in between, so the blocks must already count as destroyed when the call
        // returns.
        Assert.True(first == null);
        Assert.Equal(waypoints, road.waypointlist.Count);
    }
}
