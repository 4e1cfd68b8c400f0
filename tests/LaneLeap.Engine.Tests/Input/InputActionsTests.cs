/*
 * Drives a simulated game at chosen frame rates and checks how key, pointer and gamepad input
 * reaches code that runs once per physics step. Stage builds a game holding one StepReader, whose
 * counters are the evidence: a test feeds input, advances frames, then compares counts. The
 * difficulty throughout is that frames and physics steps do not line up, so a press may begin and
 * end with no step in between, or meet two steps in one frame. Pause is read per frame instead,
 * straight from the actions. The rebinding tests check the key table alone first, then through a
 * running game.
 */
using System.Numerics;
using LaneLeap.Engine.Input;
using LaneLeap.Engine.Scenes;

namespace LaneLeap.Engine.Tests.Input;

public class InputActionsTests
{
    /// <summary>Reads the actions the way the car does: once per physics step.</summary>
    private sealed class StepReader : Component, IFixedUpdate
    {
        /// <summary>
        /// These counters only grow, so tests that run several presses take a reading first and
        /// compare the difference.
        /// </summary>
        public int Jumps, Swipes, DrivingSteps;
        public PointerSwipe LastSwipe;

        public void FixedUpdate()
        {
            var actions = Runtime.Input.Actions;
            // Asked in each step, so a press that stayed visible for two steps would be counted
            // twice and fail the tests.
            if (actions.WasPressed(GameAction.Jump)) Jumps++;
            if (actions.Held(GameAction.Drive)) DrivingSteps++;
            // Drains the queue, since more than one swipe may be waiting by the time a step runs;
            // LastSwipe keeps the newest.
            while (actions.TryTakeSwipe(out var swipe))
            {
                Swipes++;
                LastSwipe = swipe;
            }
        }
    }

    /// <summary>
    /// The scene callback has already run when Custom returns, which is why reader can be handed
    /// back as non-null. The caller owns the game and must dispose it.
    /// </summary>
    private static (TestGame Game, StepReader Reader) Stage(string rate)
    {
        StepReader? reader = null;
        var game = TestGame.Custom((scene, _) => reader = scene.CreateObject("reader").AddComponent<StepReader>(), rate: FrameRate.Named(rate));
        return (game, reader!);
    }

    [Theory]
    [InlineData("60 Hz")]
    [InlineData("144 Hz")]
    [InlineData("slow motion")]
    public void Every_press_of_one_to_seven_frames_reaches_exactly_one_physics_step(string rate)
    {
        var (game, reader) = Stage(rate);
        using var _ = game;
        var missed = new List<string>();
        // Press length and starting offset are crossed, giving 42 cases per rate, because a lost
        // or doubled press may show only at one alignment of frames and steps.
        for (int frames = 1; frames <= 7; frames++)
        {
            for (int start = 0; start < 6; start++)
            {
                // A varying number of idle frames moves the press to a different point between two
                // physics steps.
                game.Step(start + 3);
                int jumps = reader.Jumps, swipes = reader.Swipes;
                game.Press(Key.Space, frames);
                game.Swipe(new Vector2(10f * start, 0f), new Vector2(10f * start, 100f), frames);
                game.Step(4); // the step after the last release
                // Failures are collected instead of asserted here, so one run reports each bad
                // combination of length and offset.
                if (reader.Jumps - jumps != 1 || reader.Swipes - swipes != 1)
                    missed.Add($"{frames} frames from {start}: {reader.Jumps - jumps} presses, {reader.Swipes - swipes} swipes");
            }
        }
        Assert.Empty(missed);
    }

    [Fact]
    public void A_swipe_starts_where_the_pointer_went_down_even_when_no_step_ran_in_that_frame()
    {
        var (game, reader) = Stage("144 Hz");
        using var _ = game;
        // At 144 Hz two frames in three run no step, so some press frames below have none.
        for (int start = 0; start < 3; start++)
        {
            // One extra frame per round shifts where the press frame falls relative to the physics
            // steps.
            game.Step(1);
            var from = new Vector2(100f + start, 200f);
            game.Swipe(from, from + new Vector2(0f, 90f), 3);
            game.Step(3);
            // Compares both ends: a start point sampled at the next step, after the pointer had
            // moved, would differ from the point where it went down.
            Assert.Equal(new PointerSwipe(from, from + new Vector2(0f, 90f)), reader.LastSwipe);
        }
    }

    [Fact]
    public void A_frame_with_two_steps_sees_a_press_once_and_an_unread_press_never_fires_late()
    {
        var (game, reader) = Stage("60 Hz");
        using var _ = game;
        game.Input.SetKey(Key.Space, true);
        // A step is 0.02 s, so 0.04 s holds two; the first must consume the press and the second
        // must see none.
        game.Runtime.Tick(0.04); // two steps in one frame
        Assert.Equal(1, reader.Jumps);
        game.Input.SetKey(Key.Space, false);

        // A disabled reader gets no FixedUpdate, so the steps in these frames pass with the press
        // unread. The count must still be 1 after it is enabled again, which shows that the press
        // expired.
        reader.Enabled = false;
        game.Press(Key.Space, 1);
        game.Step(3);
        reader.Enabled = true;
        game.Step(6);
        Assert.Equal(1, reader.Jumps);
    }

    [Fact]
    public void A_key_tapped_between_two_polls_still_counts_and_a_one_frame_hold_drives_one_step()
    {
        var (game, reader) = Stage("144 Hz");
        using var _ = game;
        // The key is down and up again before the next frame looks at it, so reading only its
        // current state would miss it.
        game.Input.TapKey(Key.Space);
        game.Step(4);
        Assert.Equal(1, reader.Jumps);

        int driving = reader.DrivingSteps;
        // One frame at 144 Hz lasts about 7 ms against a 20 ms step, so the hold can fall wholly
        // between steps. It must carry over to one step, and not to a second.
        game.Press(Key.W, 1);
        game.Step(4);
        Assert.Equal(1, reader.DrivingSteps - driving);
    }

    [Fact]
    public void Presses_made_while_the_world_is_frozen_do_not_act_when_it_resumes()
    {
        var (game, reader) = Stage("60 Hz");
        using var _ = game;
        // With time scaled to zero the frames still run but no physics step does, so both the
        // press and the swipe come and go unread.
        game.Runtime.Time.TimeScale = 0f;
        game.Press(Key.Space, 2);
        game.Swipe(Vector2.Zero, new Vector2(0f, 100f), 2);
        game.Runtime.Time.TimeScale = 1f;
        // Six frames at 60 Hz are 0.1 s, or five steps: ample chance for a stale press to act.
        game.Step(6);
        Assert.Equal(0, reader.Jumps);
        Assert.Equal(0, reader.Swipes);
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.P)]
    public void Pause_keys_and_the_start_button_are_seen_in_the_frame_they_go_down_even_when_frozen(Key key)
    {
        var (game, _) = Stage("60 Hz");
        using var _g = game;
        game.Runtime.Time.TimeScale = 0f;
        game.Input.SetKey(key, true);
        game.Step();
        Assert.True(game.Runtime.Input.Actions.PressedThisFrame(GameAction.Pause));
        // The key is still down in this second frame; only the frame in which it went down counts
        // as pressed.
        game.Step();
        Assert.False(game.Runtime.Input.Actions.PressedThisFrame(GameAction.Pause));
        // Released first, so the next press can come only from the gamepad button.
        game.Input.SetKey(key, false);
        game.Input.SetButton(GamepadButton.Start, true);
        game.Step();
        Assert.True(game.Runtime.Input.Actions.PressedThisFrame(GameAction.Pause));
    }

    [Fact]
    public void A_gamepad_press_shorter_than_a_frame_counts_once()
    {
        var (game, reader) = Stage("144 Hz");
        using var _ = game;
        game.Input.TapButton(GamepadButton.South);
        game.Step(4);
        game.Input.TapButton(GamepadButton.DpadUp);
        game.Step(4);
        // South and DpadUp both mean Jump, so one tap of each makes two.
        Assert.Equal(2, reader.Jumps);
    }

    /// <summary>
    /// For a swap, the expected action and slot name the other side, which receives the previous
    /// key. Jump slot 0 holds Space and Left slot 1 holds A: binding A to Jump puts Space into Left
    /// slot 1. From an empty slot, Left slot 1 receives None, which is allowed because Left keeps
    /// another key. Jump's only key cannot be taken that way, and OnlyKey names Jump as its holder.
    /// </summary>
    public static TheoryData<string, GameAction, int, Key, Rebinding> Rebindings => new()
    {
        { "a free key", GameAction.Jump, 1, Key.K, new(RebindResult.Bound, GameAction.Jump, 1, Key.K, Key.None) },
        { "the key it has", GameAction.Jump, 0, Key.Space, new(RebindResult.Unchanged, GameAction.Jump, 0, Key.Space, Key.Space) },
        { "another action's key", GameAction.Jump, 0, Key.A, new(RebindResult.Swapped, GameAction.Left, 1, Key.A, Key.Space) },
        { "a key another action can spare, into an empty slot", GameAction.Jump, 1, Key.A, new(RebindResult.Swapped, GameAction.Left, 1, Key.A, Key.None) },
        { "another action's only key, into an empty slot", GameAction.Screenshot, 1, Key.Space, new(RebindResult.OnlyKey, GameAction.Jump, 0, Key.Space, Key.None) },
        { "the frame-rate overlay's key", GameAction.Jump, 0, Key.F3, new(RebindResult.Refused, GameAction.Jump, 0, Key.F3, Key.None) },
        { "the path overlay's key", GameAction.Drive, 1, Key.F4, new(RebindResult.Refused, GameAction.Drive, 1, Key.F4, Key.None) },
    };

    [Theory]
    [MemberData(nameof(Rebindings))]
    public void Rebinding_a_slot_takes_a_free_key_swaps_a_taken_one_and_refuses_an_overlay_key_or_an_only_key(
        string _, GameAction action, int slot, Key key, Rebinding expected)
    {
        var keys = new KeyBindings();
        Assert.Equal(expected, keys.Rebind(action, slot, key));
        // A refusal must leave the whole table at its defaults, not just the slot asked for.
        if (expected.Result is RebindResult.Refused or RebindResult.OnlyKey) Assert.True(keys.IsDefault);
        else Assert.Equal(key, keys[action, slot]);
        if (expected.Result == RebindResult.Swapped) Assert.Equal(expected.Previous, keys[expected.Action, expected.Slot]);
    }

    [Fact]
    public void A_rebound_key_drives_its_new_action_and_the_key_it_swapped_with_drives_the_old_one()
    {
        var (game, reader) = Stage("60 Hz");
        using var _ = game;
        var actions = game.Runtime.Input.Actions;
        // Swaps the two keys: Jump now has A, and Left has Space.
        actions.Keys.Rebind(GameAction.Jump, 0, Key.A);

        game.Press(Key.Space);
        game.Step(3);
        Assert.Equal(0, reader.Jumps);
        game.Input.SetKey(Key.A, true);
        game.Step();
        // Checked as a pair, because A must gain the new action and lose the old one in the same
        // frame.
        Assert.Equal((true, false), (actions.PressedThisFrame(GameAction.Jump), actions.PressedThisFrame(GameAction.Left)));
        game.Input.SetKey(Key.A, false);
        game.Step(3);
        Assert.Equal(1, reader.Jumps);

        game.Input.SetKey(Key.Space, true);
        game.Step();
        Assert.True(actions.PressedThisFrame(GameAction.Left));
    }
}
