/*
 * Drives one running game per frame rate and control through 42 presses and collects the failures,
 * so a single assertion reports them together. For each press, ReadyFor settles the car and picks
 * its lane, the loop steps to the wanted frame phase, and the control is pressed and released.
 * StepPastNextPhysicsStep then lets the release take effect. Seen reads the manoeuvre from the
 * change in the car's ground and lane flags, while ClassifierLogCount shows how many times the
 * swipe classifier reported.
 */
using System.Numerics;
using LaneLeap.Engine.Input;
using LaneLeap.Game.Core;
using LaneLeap.Game.Vehicle;
using LaneLeap.Game.World;

namespace LaneLeap.Game.Tests.Vehicle;

/// <summary>
/// Every control, held 1 to 7 frames and begun at 6 frame phases and screen points, at real frame
/// rates: each must give exactly its manoeuvre, and a down swipe or a tap none.
/// </summary>
public class ControlsAtFrameRatesTests
{
    /// <summary>
    /// Seen can also return -1, which is outside these names and so matches no expected manoeuvre.
    /// </summary>
    private enum Manoeuvre { None, Jump, Left, Right }

    /// <summary>
    /// Serves both as the modulus of the frame phase and as the number of screen points, so start 0
    /// to 5 changes the two together.
    /// </summary>
    private const int StartPoints = 6;
    private const float SwipeLength = 120f;
    /// <summary>
    /// These must match the log lines in full, because ClassifierLogCount compares whole strings.
    /// </summary>
    private static readonly string[] ClassifierLogs = { "jumpupTrue", "jumpupFalse", "leftswipeTrue", "leftswipeFalse", "RightswipeTrue", "RightswipeFalse" };

    public static TheoryData<string, string> Cases()
    {
        var data = new TheoryData<string, string>();
        foreach (var rate in new[] { "60 Hz", "144 Hz", "slow motion" })
            foreach (var control in Controls.Keys)
                data.Add(rate, control);
        return data;
    }

    /// <summary>
    /// Maps each control to the manoeuvre it must give and the action that performs it for n
    /// frames. Keys, buttons and the stick ignore the screen point. The theory passes only the key,
    /// since the delegates live here.
    /// </summary>
    private static readonly Dictionary<string, (Manoeuvre Gives, Action<TestGame, Vector2, int> Press)> Controls = new()
    {
        ["swipe up"] = (Manoeuvre.Jump, (g, at, n) => g.Swipe(at, at + new Vector2(0f, SwipeLength), n)),
        ["swipe left"] = (Manoeuvre.Left, (g, at, n) => g.Swipe(at, at + new Vector2(-SwipeLength, 0f), n)),
        ["swipe right"] = (Manoeuvre.Right, (g, at, n) => g.Swipe(at, at + new Vector2(SwipeLength, 0f), n)),
        ["swipe down"] = (Manoeuvre.None, (g, at, n) => g.Swipe(at, at + new Vector2(0f, -SwipeLength), n)),
        ["tap"] = (Manoeuvre.None, (g, at, n) => g.Tap(at, n)),
        ["Space"] = (Manoeuvre.Jump, (g, _, n) => g.Press(Key.Space, n)),
        ["Left arrow"] = (Manoeuvre.Left, (g, _, n) => g.Press(Key.Left, n)),
        ["Right arrow"] = (Manoeuvre.Right, (g, _, n) => g.Press(Key.Right, n)),
        ["gamepad south"] = (Manoeuvre.Jump, (g, _, n) => g.Press(GamepadButton.South, n)),
        ["d-pad left"] = (Manoeuvre.Left, (g, _, n) => g.Press(GamepadButton.DpadLeft, n)),
        ["d-pad right"] = (Manoeuvre.Right, (g, _, n) => g.Press(GamepadButton.DpadRight, n)),
        ["stick up"] = (Manoeuvre.Jump, (g, _, n) => g.PushStick(new Vector2(0f, 0.9f), n)),
        ["stick right"] = (Manoeuvre.Right, (g, _, n) => g.PushStick(new Vector2(0.9f, 0f), n)),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_press_of_one_to_seven_frames_gives_exactly_its_manoeuvre(string rate, string control)
    {
        var (gives, press) = Controls[control];
        using var game = TestGame.GameWithRun(FrameRate.Named(rate));
        var car = game.Manager<Carcuntroller>();
        // A tap is a pointer gesture too, but as its manoeuvre is None it must leave no classifier
        // line.
        bool swipe = control.StartsWith("swipe", StringComparison.Ordinal) || control == "tap";
        var wrong = new List<string>();
        int trials = 0;
        for (int frames = 1; frames <= 7; frames++)
        {
            for (int start = 0; start < StartPoints; start++)
            {
                // This has to come before the phase loop, because settling takes a varying number
                // of frames and would spoil the alignment.
                ReadyFor(game, car, gives);
                while (game.Runtime.Time.FrameCount % StartPoints != start) game.Step();
                int logsBefore = ClassifierLogCount(game);
                var before = (car.isground, car.leftbool, car.rightbool);
                // The screen points run from (200, 250) at start 0 to (400, 700) at start 5.
                press(game, new Vector2(200f + 40f * start, 250f + 90f * start), frames);
                StepPastNextPhysicsStep(game);
                var got = Seen(before, car);
                int classified = ClassifierLogCount(game) - logsBefore;
                // An upward or sideways swipe must be classified exactly once. Two lines would
                // mean one gesture was handled twice, even if the car ended up in the right state.
                int expectedLogs = swipe && gives != Manoeuvre.None ? 1 : 0;
                trials++;
                if (got != gives || classified != expectedLogs)
                    wrong.Add($"{frames} frames from start {start}: {got}, classified {classified} times");
            }
        }
        Assert.True(wrong.Count == 0, $"{control} at {rate}: {wrong.Count} of {trials} wrong: {string.Join("; ", wrong)}");
    }

    /// <summary>Waits out the last manoeuvre and its settle, puts the car in the lane the next one leaves, and keeps the run going.</summary>
    private static void ReadyFor(TestGame game, Carcuntroller car, Manoeuvre next)
    {
        WaitIdle(game, car);
        bool inRightLane = car.rightbool;
        // Seen notices a slide only when a lane flag turns on, so a left move has to begin in the
        // right lane. Right moves, jumps and presses that should do nothing begin in the left
        // lane.
        if (next == Manoeuvre.Left && !inRightLane) game.Do(car.Rightslide);
        if (next != Manoeuvre.Left && inRightLane) game.Do(car.Leftslide);
        WaitIdle(game, car);
        // Fuel and lives are restored before every press, otherwise 42 of them in one run could
        // end it by an empty tank.
        game.Do(() =>
        {
            car.resetfualfunc();
            car.life = 2;
            // Traffic that cannot crash: the controls are under test here, not the contacts.
            foreach (var traffic in Cargenerate.Instance.Allcar)
                if (traffic != null) traffic.Tag = Engine.Scenes.SceneObject.Untagged;
        });
        Assert.True(game.Manager<Gamemanager>().Gamestart);
    }

    private static void WaitIdle(TestGame game, Carcuntroller car)
    {
        // Idle means on the ground, slomo true, and exactly one lane flag set; both flags equal
        // means the car is between lanes. The 2000-frame limit turns a car that never settles into
        // a failed assertion instead of an endless loop.
        for (int i = 0; i < 2000 && !(car.isground && car.slomo && car.leftbool != car.rightbool); i++) game.Step();
        Assert.True(car.isground && car.slomo && car.leftbool != car.rightbool, "the car never settled");
    }

    /// <summary>A release waits for the next physics step, up to three frames later at 144 Hz.</summary>
    private static void StepPastNextPhysicsStep(TestGame game)
    {
        // Exact comparison of doubles works here because the value is only read back, and it stays
        // the same until a physics step advances it.
        double steppedTo = game.Runtime.Time.FixedTimeAsDouble;
        while (game.Runtime.Time.FixedTimeAsDouble == steppedTo) game.Step();
    }

    /// <summary>
    /// Counts each flag that changed in the expected direction. A press that both jumped and
    /// changed lane gives kinds = 2 and returns -1, so it is reported as wrong instead of passing
    /// as the last one found.
    /// </summary>
    private static Manoeuvre Seen((bool Ground, bool Left, bool Right) before, Carcuntroller car)
    {
        int kinds = 0;
        var seen = Manoeuvre.None;
        if (before.Ground && !car.isground) { kinds++; seen = Manoeuvre.Jump; }
        if (!before.Left && car.leftbool) { kinds++; seen = Manoeuvre.Left; }
        if (!before.Right && car.rightbool) { kinds++; seen = Manoeuvre.Right; }
        return kinds > 1 ? (Manoeuvre)(-1) : seen;
    }

    /// <summary>
    /// Counts over the whole log, so callers must subtract a count taken before the press.
    /// </summary>
    private static int ClassifierLogCount(TestGame game)
    {
        int n = 0;
        foreach (var line in game.Log.Lines)
            if (Array.IndexOf(ClassifierLogs, line) >= 0) n++;
        return n;
    }
}
