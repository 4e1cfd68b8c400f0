/*
 * Checks which pickup the generator places, where it stands, how diamonds and power-ups are
 * cleared, and how shield and boost end each other. Road builds a world with only a spawner and a
 * generator, and PlaceAt sets the generator's counter so that a test can ask for a chosen pickup.
 * Tests that need a car use the full game instead, either started and driven over pickups or with
 * its collect events raised by hand. Removed objects are mostly checked after a further Step,
 * since lists empty at once while destruction may take effect later.
 */
using System.Numerics;
using LaneLeap.Engine.Physics;
using LaneLeap.Engine.Scenes;
using LaneLeap.Game.Core;
using LaneLeap.Game.Scene;
using LaneLeap.Game.World;

namespace LaneLeap.Game.Tests.World;

public class PickupPlacementTests
{
    private static readonly float[] Lanes = { -0.07f, 0.07f };

    /// <summary>
    /// Maxenable equals the number of blocks, so the whole road is active. The counter is the value
    /// before the first laying, so by default the first block tests n = 2.
    /// </summary>
    private static TestGame Road(int blocks = 12, int counter = 1)
    {
        return TestGame.Custom((scene, _) =>
        {
            var materials = new WorldMaterials();
            var start = scene.CreateObject("Start");
            // The spawner gets its own copy, so the shared array that the assertions compare
            // against cannot change through it.
            scene.CreateObject("Traffic").AddComponent<Cargenerate>().leftrightvalue = (float[])Lanes.Clone();
            var road = scene.CreateObject("Road").AddComponent<Pathgeneration>();
            road.Path = RoadBlockTemplates.Create(materials);
            road.numberofblockes = blocks;
            road.Maxenable = blocks;
            road.lastpos = start.Transform;
            road.Maxdifficaly = 3;
            road.Difficalyvalue = 1;
            road.fueal = counter;
            PickupSetup.Configure(road, materials);
        });
    }

    private static Pathgeneration Generator(TestGame world) => world.Manager<Pathgeneration>();

    private static Vector3 EndOf(SceneObject block) => block.GetChild(Pathgeneration.EndMarkerChild).Transform.Position;

    /// <summary>Sets the counter so the next call tests <paramref name="n"/>, calls it, and returns what was placed.</summary>
    private static SceneObject? PlaceAt(TestGame world, Pathgeneration road, int n)
    {
        // Fualgenerationfunc raises the counter before testing it, so it must start one lower: for
        // the shield of n = 11 it is set to 10.
        road.fueal = n - 1;
        int before = road.temppath!.Children.Count;
        world.Do(road.Fualgenerationfunc);
        var children = road.temppath.Children;
        // One call adds at most one pickup, and as a new child it comes last in the block's list.
        Assert.InRange(children.Count, before, before + 1);
        return children.Count > before ? children[^1] : null;
    }

    /// <summary>
    /// Builds rows of the tested number, whether a power-up is running, and the expected tag, where
    /// null means nothing is placed. The first sixty rows cover each n from 2 to 61 with no
    /// power-up running; the rest pin down which test wins when several hold.
    /// </summary>
    public static TheoryData<int, bool, string?> CountingRule()
    {
        var rows = new TheoryData<int, bool, string?>();
        var shields = new[] { 11, 22, 33, 44, 55 };
        var boosts = new[] { 13, 26, 39, 52 };
        for (int n = 2; n <= 61; n++)
        {
            // 50 is also a multiple of 25, so fuel must be asked for before the coin.
            string? tag = n == 50 ? "Fual" : n == 25 ? "Coin" : shields.Contains(n) ? "ShieldPower" : boosts.Contains(n) ? "Silinder" : null;
            rows.Add(n, false, tag);
        }
        // 550 is a multiple of 50, 25 and 11, and fuel wins whether or not a power-up runs.
        rows.Add(550, false, "Fual");
        rows.Add(550, true, "Fual");
        // 275 is 11 * 25 and 325 is 13 * 25. The shield or boost wins over the coin, but when a
        // running power-up holds it back, the test falls through to the coin.
        rows.Add(275, false, "ShieldPower");
        rows.Add(275, true, "Coin");
        rows.Add(325, false, "Silinder");
        rows.Add(325, true, "Coin");
        // 22 and 26 fit no other test, so a held-back shield or boost leaves nothing at all.
        rows.Add(22, true, null);
        rows.Add(26, true, null);
        rows.Add(25, true, "Coin");
        rows.Add(50, true, "Fual");
        return rows;
    }

    [Theory]
    [MemberData(nameof(CountingRule))]
    public void Counting_rule_places_the_first_pickup_whose_test_holds(int n, bool powerUpRunning, string? expectedTag)
    {
        using var world = Road(blocks: 1);
        world.Step();
        var road = Generator(world);
        road.SPGenerate = powerUpRunning;
        // Taken as a baseline, because laying the road may already have logged the same text.
        int nullLogs = world.Runtime.Log.Count("null");

        var placed = PlaceAt(world, road, n);

        Assert.Equal(n, road.fueal);
        Assert.Equal(expectedTag, placed?.Tag);
        // A call that places nothing writes "null" to the log exactly once; a call that places
        // something writes none.
        Assert.Equal(expectedTag is null ? nullLogs + 1 : nullLogs, world.Runtime.Log.Count("null"));
        // Only shields and boosts go into PowerupList, the list that the power-up clears work on;
        // fuel and coins stay out of it.
        bool listed = expectedTag is "ShieldPower" or "Silinder";
        Assert.Equal(listed ? 1 : 0, road.PowerupList.Count);
        if (listed) Assert.Same(placed, road.PowerupList[0]);
    }

    [Fact]
    public void Either_running_power_up_holds_back_shields_and_boosts()
    {
        using var world = Road(blocks: 1);
        world.Step();
        var road = Generator(world);
        // The rows of the counting rule use SPGenerate, so this covers the other flag.
        road.FPGenerate = true;
        Assert.Null(PlaceAt(world, road, 11));
        Assert.Null(PlaceAt(world, road, 13));
        road.FPGenerate = false;
        Assert.Equal("ShieldPower", PlaceAt(world, road, 11)!.Tag);
    }

    [Theory]
    [InlineData(50, "Fual", false)]
    [InlineData(11, "ShieldPower", false)]
    [InlineData(13, "Silinder", true)]
    [InlineData(25, "Coin", true)]
    public void Pickups_stand_in_a_lane_a_little_above_the_newest_end_marker_as_children_of_that_block(int n, string tag, bool turnedAround)
    {
        using var world = Road(blocks: 3);
        world.Step();
        var road = Generator(world);
        var block = road.temppath!;
        var end = EndOf(block);
        var lanesSeen = new HashSet<float>();
        // The lane is random, so many placements are needed to see both. With equal chances, 24 in
        // a row in one lane would happen about once in eight million runs.
        for (int k = 0; k < 24; k++)
        {
            var pickup = PlaceAt(world, road, n)!;
            var at = pickup.Transform.Position;
            Assert.Equal(tag, pickup.Tag);
            Assert.Same(block, pickup.Parent);
            Assert.Contains(at.X, Lanes);
            lanesSeen.Add(at.X);
            Assert.InRange(at.Y - end.Y, 0.1f - 1e-5f, 0.2f + 1e-5f);
            Assert.Equal(end.Z, at.Z, 5);
            // Turning the forward axis by the pickup's rotation shows its facing: z is 1 when
            // unturned and -1 after a half turn, and y stays 0 as long as it is level.
            var facing = Vector3.Transform(Vector3.UnitZ, pickup.Transform.Rotation);
            Assert.Equal(turnedAround ? -1f : 1f, facing.Z, 4);
            Assert.Equal(0f, facing.Y, 4);
        }
        Assert.Equal(2, lanesSeen.Count);
    }

    [Fact]
    public void At_load_each_pickup_stands_on_the_block_laid_before_it_and_no_diamonds_are_scattered()
    {
        using var world = Road(blocks: 12);
        world.Step();
        var road = Generator(world);
        // Block position i tests n = i + 2: the shield of n = 11 comes at i = 9, the boost of n = 13 at i = 11.
        var shieldBlock = road.pathlist[8];
        var boostBlock = road.pathlist[10];
        Assert.Equal("ShieldPower", shieldBlock.GetChild(Pathgeneration.PickupChild).Tag);
        Assert.Equal("Silinder", boostBlock.GetChild(Pathgeneration.PickupChild).Tag);
        // A block starts at the end marker of the one before, so the pickup on block 8 shares its
        // z with the start of block 9.
        Assert.Equal(road.pathlist[9].Transform.Position.Z, shieldBlock.GetChild(Pathgeneration.PickupChild).Transform.Position.Z, 4);
        // More than the three built-in children means a pickup, so this also proves that no other
        // block received one.
        Assert.Equal(new[] { 8, 10 }, Enumerable.Range(0, 12).Where(i => road.pathlist[i].Children.Count > 3));
        Assert.Equal(2, road.PowerupList.Count);
        Assert.Empty(road.DimondList);
        Assert.Empty(road.Dimondperent!.Children);
    }

    [Fact]
    public void A_pickup_due_before_the_first_block_is_skipped_and_the_road_still_lays()
    {
        // n = 100 falls on the first laying; 101 to 103 place nothing.
        using var world = Road(blocks: 4, counter: 99);
        // At the first laying there is no earlier block to carry the pickup, so the fuel due at n
        // = 100 is dropped.
        world.Step();
        var road = Generator(world);
        Assert.Equal(4, road.pathlist.Count);
        Assert.All(road.pathlist, b => Assert.Equal(3, b.Children.Count));
        // The counter still moves on for the skipped pickup: 99 plus four layings is 103.
        Assert.Equal(103, road.fueal);
    }

    [Fact]
    public void A_recycled_block_gets_its_diamonds_at_its_diamond_spots_under_the_diamond_container()
    {
        using var world = Road();
        world.Step();
        var road = Generator(world);
        var oldest = road.pathlist[0];
        var block = oldest.GetComponent<Waypoint>()!;

        world.Do(road.DoPoolingRoad);

        Assert.Equal(block.Dimongenerateratio, block.RuntimeDimondlist.Count);
        // Without this, a ratio of zero would let the loop below pass without checking a single
        // diamond.
        Assert.True(block.Dimongenerateratio > 0);
        Assert.Equal(block.RuntimeDimondlist, road.DimondList);
        Assert.Same(block.RuntimeDimondlist[^1], road._Dimond);
        // Read after recycling, because the spots move with the block to the far end of the road.
        var spots = block.Dimondgeneratepoint.Select(p => p.Position).ToList();
        foreach (var dimond in block.RuntimeDimondlist)
        {
            var at = dimond.Transform.Position;
            Assert.Equal("Dimond", dimond.Tag);
            Assert.Same(road.Dimondperent, dimond.Parent);
            // Only height and z come from a spot; x is one of the spawner's lanes, so the spot
            // match below leaves x out.
            Assert.Contains(at.X, Lanes);
            Assert.Contains(spots, s => MathF.Abs(s.Y - at.Y) < 1e-5f && MathF.Abs(s.Z - at.Z) < 1e-5f);
            Assert.Equal(Quaternion.Identity, dimond.Transform.Rotation);
        }
    }

    [Fact]
    public void Three_diamonds_on_a_single_spot_share_its_height_and_distance_and_take_random_lanes()
    {
        using var world = Road();
        world.Step();
        var road = Generator(world);
        var block = road.pathlist[0].GetComponent<Waypoint>()!;
        var spot = block.Dimondgeneratepoint[3];
        // With one spot left and a ratio of three, diamonds must share the spot, so the ratio and
        // not the number of spots decides how many are made.
        block.Dimondgeneratepoint.Clear();
        block.Dimondgeneratepoint.Add(spot);
        block.Dimongenerateratio = 3;
        var lanesSeen = new HashSet<float>();

        for (int lap = 0; lap < 4; lap++)
        {
            // Twelve recyclings bring the same block round again, taking its last diamonds away.
            var previous = block.RuntimeDimondlist.ToList();
            // The block stands at the head when a lap begins, so the first of the twelve
            // recyclings moves it and scatters its diamonds, and the other eleven bring it back to
            // the head.
            for (int r = 0; r < 12; r++) world.Do(road.DoPoolingRoad);
            world.Step();
            // On the first lap the earlier list is empty and this checks nothing; from the second
            // lap on it covers three diamonds.
            Assert.All(previous, d => Assert.True(d == null));
            Assert.Equal(3, block.RuntimeDimondlist.Count);
            foreach (var d in block.RuntimeDimondlist)
            {
                Assert.Equal(spot.Position.Z, d.Transform.Position.Z, 5);
                Assert.Equal(spot.Position.Y, d.Transform.Position.Y, 5);
                lanesSeen.Add(d.Transform.Position.X);
            }
        }
        Assert.Equal(Lanes.ToHashSet(), lanesSeen);
    }

    [Fact]
    public void Diamonds_gone_with_their_block_or_collected_are_forgotten_and_the_clear_takes_the_rest()
    {
        using var world = Road();
        world.Step();
        var road = Generator(world);
        // Thirty recyclings take a twelve-block road round two and a half times, so blocks
        // carrying diamonds are themselves recycled.
        for (int r = 0; r < 30; r++)
        {
            world.Do(road.DoPoolingRoad);
            // Destroying the newest diamond stands for a collected one, which leaves the container
            // while its entry may still be listed.
            if (r == 20) world.Do(() => Component.Destroy(road._Dimond));
            world.Step();
        }

        var live = road.Dimondperent!.Children;
        Assert.Equal(live.Count, road.DimondList.Count(d => d != null));
        // An endless run must not hold every diamond it ever made: at most the last recycled
        // block's, destroyed since, wait to be forgotten at the next scattering.
        Assert.InRange(road.DimondList.Count, live.Count, live.Count + road.temppath!.GetComponent<Waypoint>()!.Dimongenerateratio);

        // Copied first, because the clear empties the generator's own list and the diamonds must
        // still be checked afterwards.
        var listed = road.DimondList.ToList();
        // One entry is already destroyed when the clear runs, so the clear has to get past it.
        world.Do(() => Component.Destroy(listed[0]));
        world.Step();
        world.Do(road.DimondClear);
        Assert.Empty(road.DimondList);
        world.Step();
        Assert.All(listed, d => Assert.True(d == null));
        Assert.Empty(road.Dimondperent.Children);
    }

    [Theory]
    [InlineData(nameof(Pathgeneration.allpowerupclear))]
    [InlineData(nameof(Pathgeneration.PowerUpListClear))]
    public void Power_up_clear_destroys_the_shields_and_boosts_still_there_and_leaves_fuel(string operation)
    {
        using var world = Road(blocks: 3);
        world.Step();
        var road = Generator(world);
        var shield = PlaceAt(world, road, 11)!;
        var boost = PlaceAt(world, road, 13)!;
        // n = 22 gives a second shield, destroyed below before the clear, so both operations also
        // run with a power-up that is already gone.
        var collected = PlaceAt(world, road, 22)!;
        var fuel = PlaceAt(world, road, 50)!;
        world.Do(() => Component.Destroy(collected));
        world.Step();

        world.Do(() =>
        {
            // Attribute arguments must be constants, so the theory passes a method name and the
            // call is chosen here.
            if (operation == nameof(Pathgeneration.allpowerupclear)) road.allpowerupclear();
            else road.PowerUpListClear();
        });
        Assert.Empty(road.PowerupList);
        world.Step();

        Assert.True(shield == null);
        Assert.True(boost == null);
        Assert.True(fuel != null);
    }

    [Fact]
    public void Pickups_turn_and_bob_their_art_while_the_trigger_stays_put()
    {
        using var world = Road(blocks: 3);
        world.Step();
        var road = Generator(world);
        var pickup = PlaceAt(world, road, 50)!;
        var art = pickup.FindChild(PickupTemplates.ArtName)!;
        var root = pickup.Transform.Position;
        // One frame runs before the first reading, so the comparison is between two animated poses
        // and not with the pose at placement.
        world.Step();
        var (rotation, height) = (art.Transform.LocalRotation, art.Transform.LocalPosition.Y);
        world.Step(20);
        Assert.Equal(root, pickup.Transform.Position);
        Assert.NotEqual(rotation, art.Transform.LocalRotation);
        Assert.NotEqual(height, art.Transform.LocalPosition.Y);
        // The art swings around a rest height of -ArtDrop, by at most BobHeight either way, with a
        // small margin for rounding.
        Assert.InRange(art.Transform.LocalPosition.Y, -PickupTuning.ArtDrop - PickupTuning.BobHeight - 1e-5f, -PickupTuning.ArtDrop + PickupTuning.BobHeight + 1e-5f);
    }

    /// <summary>
    /// Sits on the car and records the tag of each trigger it enters, in order, so both missing and
    /// repeated contacts show up.
    /// </summary>
    private sealed class TriggerLog : Component
    {
        public readonly List<string> Entered = new();

        protected override void OnTriggerEnter(Collider other) => Entered.Add(other.Tag);
    }

    [Fact]
    public void The_driving_car_touches_every_pickup_in_its_lane_at_either_lift_and_none_in_the_other_lane()
    {
        using var world = TestGame.Game();
        world.Step();
        world.StartRun();
        var materials = new WorldMaterials();
        var templates = new[] { PickupTemplates.FuelCan(materials), PickupTemplates.Shield(materials), PickupTemplates.Boost(materials), PickupTemplates.DoubleCoin(materials) };
        var log = world.Do(() =>
        {
            var car = Gamemanager.Instance.CurrentCar!;
            float lane = car.Transform.Position.X;
            float z = car.Transform.Position.Z + 1f;
            for (int k = 0; k < templates.Length; k++)
            {
                // The lifts alternate, so fuel and boost stand at the lowest height and shield and
                // double coin at the highest.
                float lift = k % 2 == 0 ? Pathgeneration.PickupLiftMin : Pathgeneration.PickupLiftMax;
                world.Runtime.Instantiate(templates[k], new Vector3(lane, lift, z + k * 0.6f), Quaternion.Identity);
                // The mirrored x is the other lane. The offset of 0.3 places each of these halfway
                // between two pickups in the car's own lane.
                world.Runtime.Instantiate(templates[k], new Vector3(-lane, lift, z + k * 0.6f + 0.3f), Quaternion.Identity);
            }
            // Diamond spots are 0.06 above the road.
            world.Runtime.Instantiate(PickupTemplates.Diamond(materials), new Vector3(lane, 0.06f, z + 3f), Quaternion.Identity);
            world.Runtime.Instantiate(PickupTemplates.Diamond(materials), new Vector3(-lane, 0.06f, z + 3.3f), Quaternion.Identity);
            return car.AddComponent<TriggerLog>();
        });

        // The last diamond stands 1 + 3.3 = 4.3 ahead of the car. No frame has run since the
        // pickups were placed, so the car's position is still the one they were measured from.
        float lastZ = world.Do(() => Gamemanager.Instance.CurrentCar!.Transform.Position.Z) + 4.3f;
        world.Step(60 * 7);

        // The car must have driven past the last pickup; otherwise an untouched one in the other
        // lane would prove nothing.
        Assert.True(world.Do(() => Gamemanager.Instance.CurrentCar!.Transform.Position.Z) > lastZ + 0.2f);
        // Once the shield is up, its volume also meets the road's untagged segment boxes: only pickups count here.
        string[] pickupTags = { "Fual", "ShieldPower", "Silinder", "Coin", "Dimond" };
        var pickups = log.Entered.Where(pickupTags.Contains).ToList();
        // The whole list is compared, so each pickup in the lane is entered exactly once, in road
        // order, and none from the other lane appears.
        Assert.Equal(new[] { "Fual", "ShieldPower", "Silinder", "Coin", "Dimond" }, pickups);
    }

    /// <summary>
    /// Counts how often each power-up is ended. The events are static and outlive a test's world,
    /// so Dispose must unsubscribe, or the counter would keep receiving events from later tests.
    /// </summary>
    private sealed class StopCounter : IDisposable
    {
        public int Shield;
        public int Boost;

        public StopCounter()
        {
            GameEventHendler.OnStopShildCollect += CountShield;
            GameEventHendler.OnStopBoostCollect += CountBoost;
        }

        private void CountShield() => Shield++;
        private void CountBoost() => Boost++;

        public void Dispose()
        {
            GameEventHendler.OnStopShildCollect -= CountShield;
            GameEventHendler.OnStopBoostCollect -= CountBoost;
        }
    }

    /// <summary>
    /// Starts a run without any pickup taken, so that the tests can raise the collect events
    /// themselves in a chosen order.
    /// </summary>
    private static TestGame Running()
    {
        var world = TestGame.Game();
        world.StepPhysics();
        world.Do(() =>
        {
            Gamemanager.Instance.Unfresscar();
            Gamemanager.Instance.Gamestartedfunc();
        });
        return world;
    }

    // The car raises the collect event first and sets its own flag after, as it does on a pickup.
    private static void TakeShield(Pathgeneration road)
    {
        GameEventHendler.Instance.ShiledPowerCollect();
        // Child 1 of the car is its shield object; it is switched on here so that a test can see
        // whether ending the shield switches it off again.
        Gamemanager.Instance.CurrentCar!.GetChild(1).SetActive(true);
        road.SPGenerate = true;
    }

    private static void TakeBoost(Pathgeneration road)
    {
        GameEventHendler.Instance.FreesPowerCollect();
        road.FPGenerate = true;
    }

    [Fact]
    public void Taking_a_shield_while_the_boost_runs_ends_the_boost_and_keeps_the_shield()
    {
        using var world = Running();
        var road = Generator(world);
        world.Do(() =>
        {
            using var stops = new StopCounter();
            TakeBoost(road);
            world.Step();
            TakeShield(road);
            // The collect event alone ends the boost: TakeShield never touches FPGenerate, so the
            // generator's reaction must have cleared it.
            Assert.False(road.FPGenerate);
            Assert.Equal(1, stops.Boost);
            Assert.Equal(0, stops.Shield);
            Assert.True(road.SPGenerate);
            Assert.True(Gamemanager.Instance.CurrentCar!.GetChild(1).ActiveSelf);
        });
    }

    [Fact]
    public void Taking_a_boost_while_the_shield_runs_removes_the_shield_and_keeps_the_boost()
    {
        using var world = Running();
        var road = Generator(world);
        world.Do(() =>
        {
            using var stops = new StopCounter();
            TakeShield(road);
            world.Step();
            TakeBoost(road);
            Assert.False(road.SPGenerate);
            // Ending a shield does more than ending a boost: besides the flag and the stop event,
            // the shield object on the car is switched off.
            Assert.False(Gamemanager.Instance.CurrentCar!.GetChild(1).ActiveSelf);
            Assert.Equal(1, stops.Shield);
            Assert.Equal(0, stops.Boost);
            Assert.True(road.FPGenerate);
        });
    }

    [Fact]
    public void With_nothing_running_or_the_generator_disabled_a_pickup_ends_nothing()
    {
        using var world = Running();
        var road = Generator(world);
        world.Do(() =>
        {
            using var stops = new StopCounter();
            TakeShield(road);
            // The flag decides whether a power-up counts as running, so with it cleared the
            // boost's event finds no shield to end, even though one was just taken.
            road.SPGenerate = false;
            TakeBoost(road);
            Assert.Equal((0, 0), (stops.Shield, stops.Boost));

            // While disabled the generator ignores collect events, so the flag set next survives
            // one. Once it is enabled again, the same event ends the shield and raises the stop
            // event once.
            road.Enabled = false;
            road.SPGenerate = true;
            GameEventHendler.Instance.FreesPowerCollect();
            Assert.True(road.SPGenerate);
            Assert.Equal(0, stops.Shield);
            road.Enabled = true;
            GameEventHendler.Instance.FreesPowerCollect();
            Assert.False(road.SPGenerate);
            Assert.Equal(1, stops.Shield);
        });
    }
}
