/*
 * Checks which clips the game scene plays in answer to swipes, a key, a run start and an opening
 * panel. Each test switches the sound on before the first step, drives the game frame by frame and
 * compares counts from Played, which reads the audio event log. The tests never clear that log, so
 * a later count includes the earlier plays.
 */
using System.Numerics;
using LaneLeap.Engine.Audio;
using LaneLeap.Engine.Input;
using LaneLeap.Game.Core;
using LaneLeap.Game.UI;
using LaneLeap.Game.Vehicle;

namespace LaneLeap.Game.Tests.Services;

public class SoundBindingTests
{
    private static readonly Vector2 Start = new(270f, 300f);

    private static int Played(TestGame game, string clip)
    {
        int n = 0;
        // The pattern joins both kinds before && applies, so a Stop of the same clip is not
        // counted.
        foreach (var e in game.Audio.Events)
            if (e.ClipName == clip && e.Kind is AudioEventKind.OneShot or AudioEventKind.Play) n++;
        return n;
    }

    private static TestGame Running()
    {
        var game = TestGame.Game();
        game.Do(() => DataManager.Instance.data!.SoundStatus = true);
        game.StepPhysics();
        game.StartRun();
        game.Step(5);
        return game;
    }

    [Fact]
    public void A_swipe_that_jumps_or_changes_lane_is_heard_and_one_that_does_nothing_is_not()
    {
        using var game = Running();
        var car = game.Manager<Carcuntroller>();
        game.Swipe(Start, Start + new Vector2(0f, 120f), 3);
        game.Step(2);
        Assert.Equal((1, 1), (Played(game, "swipe"), Played(game, "CarJump")));

        game.Swipe(Start, Start + new Vector2(0f, 120f), 3); // still in the air
        game.Swipe(Start, Start + new Vector2(0f, -120f), 3); // down does nothing
        game.Swipe(Start, Start + new Vector2(-120f, 0f), 3); // already in the left lane
        game.Step(2);
        Assert.Equal(1, Played(game, "swipe"));

        while (!car.isground) game.Step();
        // The car is back on the ground, so this swipe to the right takes effect and the swipe
        // count goes from 1 to 2.
        game.Swipe(Start, Start + new Vector2(120f, 0f), 3);
        game.Step(2);
        Assert.Equal((2, 1), (Played(game, "swipe"), Played(game, "Carflip")));

        while (!car.slomo || car.leftbool == car.rightbool) game.Step();
        // The loop above ends in slomo with exactly one of leftbool and rightbool set. Space then
        // takes CarJump from 1 to 2 while swipe stays at 2.
        game.Press(Key.Space, 2); // a key is not a swipe
        game.Step(2);
        Assert.Equal((2, 2), (Played(game, "swipe"), Played(game, "CarJump")));
    }

    [Fact]
    public void Starting_a_run_starts_the_gameplay_music_and_every_panel_that_opens_is_heard_once()
    {
        using var game = TestGame.Game();
        game.Do(() => DataManager.Instance.data!.SoundStatus = true);
        game.StepPhysics();
        // A baseline, so that only what StartRun adds is judged.
        int music = Played(game, "BgSound");
        game.StartRun();
        Assert.Equal(music + 1, Played(game, "BgSound"));

        game.Step(30);
        int transitions = Played(game, "Dortransition");
        game.Do(() => game.Manager<UIManager>().NewMissionPopUp());
        game.Step();
        Assert.Equal(transitions + 1, Played(game, "Dortransition"));
        game.Step(30);
        Assert.Equal(transitions + 1, Played(game, "Dortransition"));
    }
}
