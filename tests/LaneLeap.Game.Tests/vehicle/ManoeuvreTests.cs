/*
 * Exercises the player car's jump, lane slides and swipe handling in a running game, together with
 * the coins and starting velocities they produce. Each test gets a new world and car from Running
 * and disposes the world through a second using variable, because the pair itself cannot be
 * disposed. Some tests send real swipes through SwipeBy, others call Jumpup, Leftslide or
 * Rightslide directly inside Do. A manoeuvre lasts many frames, so a test has to step until the
 * car is ready, shown by isground after a jump and by slomo with unequal lane flags after a slide,
 * before it starts another.
 */
using System.Numerics;
using LaneLeap.Game.Core;
using LaneLeap.Game.UI;
using LaneLeap.Game.Vehicle;

namespace LaneLeap.Game.Tests.Vehicle;

public class ManoeuvreTests
{
    /// <summary>
    /// The caller owns the returned world and must dispose it; the car belongs to that world.
    /// </summary>
    private static (TestGame World, Carcuntroller Car) Running()
    {
        var world = TestGame.GameWithRun();
        world.StepPhysics(5);
        return (world, world.Manager<Carcuntroller>());
    }

    private static readonly Vector2 Start = new(270f, 300f);

    /// <summary>Presses at one point and releases at another at 60 Hz, then lets the next physics step read it.</summary>
    private static void SwipeBy(TestGame world, Vector2 delta)
    {
        world.Swipe(Start, Start + delta);
        world.Step(2);
    }

    /// <summary>
    /// The pairs sit just either side of the limits. (0.69, 0.72) is a jump and (0.72, 0.69) is
    /// nothing, while (-0.72, 0.69) already counts as left. Right needs a flatter swipe: (0.87,
    /// 0.49) passes and (0.86, 0.51) does not. Straight down and no movement log nothing.
    /// </summary>
    [Theory]
    [InlineData(0.69f, 0.72f, "jumpupFalse")]
    [InlineData(0.72f, 0.69f, null)]
    [InlineData(-0.72f, 0.69f, "leftswipeTrue")]
    [InlineData(0.87f, 0.49f, "RightswipeTrue")]
    [InlineData(0.86f, 0.51f, null)]
    [InlineData(0f, -1f, null)]
    [InlineData(0f, 0f, null)]
    public void Swipes_are_classified_by_their_strict_windows(float x, float y, string? logged)
    {
        var (world, _) = Running();
        using var _w = world;
        SwipeBy(world, new Vector2(x, y) * 120f);
        string[] manoeuvreLogs = { "jumpupTrue", "jumpupFalse", "leftswipeTrue", "leftswipeFalse", "RightswipeTrue", "RightswipeFalse" };
        // Distinct lets one line repeat over several steps, but two different manoeuvre lines
        // would still fail. The line proves how the swipe was classified, not that the car moved:
        // a left swipe at the start is logged too, yet moves nothing.
        var seen = world.Runtime.Log.Lines.Where(manoeuvreLogs.Contains).Distinct().ToArray();
        Assert.Equal(logged is null ? Array.Empty<string>() : new[] { logged }, seen);
    }

    [Fact]
    public void A_left_swipe_at_the_start_does_nothing_and_a_completed_right_then_left_move_returns_the_flags()
    {
        var (world, car) = Running();
        using var _w = world;
        SwipeBy(world, new Vector2(-100f, 0f));
        // 0.07 is the lane the car starts in, so a refused left swipe leaves both this value and
        // the flip count alone.
        Assert.Equal(0.07f, car.changepath);
        Assert.Equal(0, car.sideflipcount);

        SwipeBy(world, new Vector2(100f, 0f));
        Assert.True(car.rightbool);
        // The field names run crosswise: a right swipe sets changepath to car.left, and the later
        // left swipe sets it to car.Right.
        Assert.Equal(car.left, car.changepath);
        // The new lane's flag is up straight after the swipe, but the old lane's flag is only sure
        // to be down once the slide has ended, so a full second passes before it is checked.
        world.Step(60);
        Assert.False(car.leftbool);
        Assert.Equal(1, car.sideflipcount);

        SwipeBy(world, new Vector2(-100f, 0f));
        Assert.True(car.leftbool);
        world.Step(60);
        Assert.False(car.rightbool);
        Assert.True(car.leftbool);
        Assert.Equal(2, car.sideflipcount);
        Assert.Equal(car.Right, car.changepath);
        Assert.True(car.slomo);
    }

    [Fact]
    public void Only_the_leftward_slide_sets_the_coin_target()
    {
        var (world, car) = Running();
        using var _w = world;
        // A marker value that shows whether Rightslide writes the field at all.
        const int Untouched = -1;
        car.targetcoin = Untouched;
        world.Do(() => car.Rightslide());
        Assert.True(car.rightbool);
        Assert.Equal(Untouched, car.targetcoin);

        // Lets the right slide finish, so that the car is in the right lane and has somewhere to
        // go on the left.
        world.Step(60);
        world.Do(() => car.Leftslide());
        Assert.True(car.leftbool);
        int award = world.Manager<DataManager>().data!.CoinIncresevalue;
        Assert.Equal(car.tempcoin + award, car.targetcoin);
    }

    [Fact]
    public void The_next_jump_comes_two_body_turn_halves_and_the_settle_after_the_last()
    {
        var (world, car) = Running();
        using var _w = world;
        car.Dur = 0.15f;
        world.Do(() => car.Jumpup());
        Assert.False(car.isground);
        double start = world.Runtime.Time.TimeAsDouble;
        world.Do(() => car.Jumpup()); // ignored: still in the air
        while (!car.isground) world.Step();
        double waited = world.Runtime.Time.TimeAsDouble - start;
        // With Dur at 0.15 the least wait is 0.15 + 0.15 + 0.2 = 0.5 s. The upper limit adds four
        // 60 Hz frames, about 0.067 s, because phases end on whole frames.
        Assert.InRange(waited, 2 * 0.15 + 0.2, 2 * 0.15 + 0.2 + 4.0 / 60);
        Assert.Equal(System.Numerics.Quaternion.Identity, car.car!.LocalRotation);
    }

    [Theory]
    [InlineData(false, 5)]
    [InlineData(true, 10)]
    public void A_jump_in_a_marked_lane_counts_its_coins_and_an_unmarked_one_counts_none(bool doubleCoins, int award)
    {
        var (world, car) = Running();
        using var _w = world;
        var ui = world.Manager<UIManager>();
        // The counter and the saved total are compared with their values from before the jumps,
        // whereas gameinscore is later compared with the award alone and so has to start the run
        // at zero.
        int coins = ui.increasecoin, total = world.Do(() => DataManager.Instance.data!.CoinCollection);
        car.Doubleernbool = doubleCoins;
        world.Do(() => car.Jumpup());
        world.Step(30);
        // No lane is marked during this first jump, so the counter has to stand still even with
        // doubling on.
        Assert.Equal(coins, ui.increasecoin);

        while (!car.isground) world.Step();
        ui.LeftCoin = true; // the right-hand indicator marks the left lane
        world.Do(() => car.Jumpup());
        world.Step(30);
        Assert.Equal(coins + award, ui.increasecoin);
        Assert.Equal(award, ui.gameinscore);
        Assert.Equal(total + award, world.Do(() => DataManager.Instance.data!.CoinCollection));
        Assert.Equal(coins + award, world.Do(() => DataManager.Instance.data!.Coin));
    }

    [Fact]
    public void Each_award_bursts_one_half_of_the_coin_images_and_awards_alternate_halves()
    {
        var (world, car) = Running();
        using var _w = world;
        var coins = world.Do(() => Gamemanager.Instance.Coins);
        // The expected arrays below rely on eight images, four to each half.
        Assert.Equal(8, coins.Length);
        var ui = world.Manager<UIManager>();
        ui.LeftCoin = true;

        bool[] Shown() => coins.Select(c => c.GetComponent<LaneLeap.Engine.UI.UiImage>()!.Enabled).ToArray();
        world.Do(() => car.Jumpup());
        world.Step(3);
        // The first award uses images 4 to 7 and the second uses 0 to 3.
        Assert.Equal(new[] { false, false, false, false, true, true, true, true }, Shown());
        // num restarts within the half: image 4 has 0 and image 7 has 3.
        Assert.Equal(new[] { 0, 1, 2, 3 }, coins.Skip(4).Select(c => c.num));

        world.Step(120); // the coins reach the counter and hide
        Assert.All(Shown(), Assert.False);
        while (!car.isground) world.Step();
        world.Do(() => car.Jumpup());
        world.Step(3);
        Assert.Equal(new[] { true, true, true, true, false, false, false, false }, Shown());
    }

    [Fact]
    public void The_right_roll_turns_the_body_like_the_left_one_mirrored_and_both_end_level_with_a_count()
    {
        var (game, car) = Running();
        using var _g = game;
        // Right has to come first, because the car starts in the left lane.
        var right = Roll(game, car, car.Rightslide);
        var left = Roll(game, car, car.Leftslide);

        Assert.Equal(left.Count, right.Count);
        // Z is the sine of half the angle, so above 0.5 means the body really turned past 60
        // degrees; two lists of level rotations would otherwise pass as mirrored.
        Assert.Contains(left, q => MathF.Abs(q.Z) > 0.5f);
        for (int i = 0; i < left.Count; i++)
        {
            // A turn about z alone has no X or Y part, and mirroring it flips the sign of Z while
            // W stays.
            Assert.Equal((0f, 0f), (right[i].X, right[i].Y));
            Assert.Equal(-left[i].Z, right[i].Z, 4);
            Assert.Equal(left[i].W, right[i].W, 4);
        }
        Assert.Equal(2, car.sideflipcount);
        Assert.Equal(Quaternion.Identity, car.car!.LocalRotation);
    }

    /// <summary>The body's rotation every frame from the manoeuvre's start to the end of its settle.</summary>
    private static List<Quaternion> Roll(TestGame game, Carcuntroller car, Action manoeuvre)
    {
        // A 60 Hz frame first: the turn's first step adds the frame time of the frame it starts in.
        do game.Step();
        while (!car.slomo || car.leftbool == car.rightbool);
        // No slow-motion moment may stretch one roll and not the other.
        car.onetime = true;
        // Both rolls need the same duration, or their frame counts would differ and could not be
        // compared pairwise.
        car.Dur = 0.2f;
        var turns = new List<Quaternion>();
        game.Do(manoeuvre);
        // slomo has to be false as soon as the manoeuvre starts; otherwise the loop would not run
        // and the list would stay empty.
        while (!car.slomo)
        {
            game.Step();
            turns.Add(car.car!.LocalRotation);
        }
        return turns;
    }

    [Fact]
    public void A_jump_throws_the_car_up_at_one_point_two_times_its_jump_value_and_pushes_it_forward()
    {
        var (game, car) = Running();
        using var _g = game;
        var body = car.currentrb!;
        float jump = car.Handling!.jumpvalue;
        game.Do(() =>
        {
            // Leftover motion on every axis. If the jump merely added to it, X would stay 0.3 and
            // Y would come out 2 too low.
            body.Velocity = new Vector3(0.3f, -2f, 1f);
            car.Jumpup();
        });
        Assert.Equal(0f, body.Velocity.X, 4);
        // The upward part is divided by the mass like an impulse, whereas the forward speed below
        // is expected without the mass.
        Assert.Equal(jump * 1.2f / body.Mass, body.Velocity.Y, 3);
        Assert.Equal(jump / 300f, body.Velocity.Z, 4);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_lane_change_stops_the_car_before_its_hop_so_no_earlier_motion_carries_over(bool toRight)
    {
        var (game, car) = Running();
        using var _g = game;
        // A left slide needs the car in the right lane, so it is taken there first and left to
        // settle.
        if (!toRight)
        {
            game.Do(car.Rightslide);
            while (!car.slomo || car.leftbool == car.rightbool) game.Step();
        }
        var body = car.currentrb!;
        float jump = car.Handling!.jumpvalue;
        game.Do(() =>
        {
            body.Velocity = new Vector3(0.3f, -2f, 1f);
            if (toRight) car.Rightslide();
            else car.Leftslide();
        });
        Assert.Equal((0f, 0f), (body.Velocity.X, body.Velocity.Z));
        // The hop lacks the 1.2 factor of a full jump.
        Assert.Equal(jump / body.Mass, body.Velocity.Y, 4);
    }
}
