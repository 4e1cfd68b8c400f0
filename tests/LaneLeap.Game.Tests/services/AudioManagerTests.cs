/*
 * Checks which clip the audio manager plays, on which source, how loud, and when it stays silent.
 * SoundStage supplies the manager, a car and the audio events; a test usually calls Forget to drop
 * what was heard so far, runs manager methods through Do, and then reads in Heard what those calls
 * caused. Three sources are told apart by name: music, effects and the current car's own. The
 * Operations table feeds both the sound-off test and the test that takes its methods one by one.
 */
using LaneLeap.Engine.Audio;
using LaneLeap.Engine.Scenes;
using LaneLeap.Game.Core;
using LaneLeap.Game.Scene;
using LaneLeap.Game.Services;
using static LaneLeap.Engine.Audio.AudioEventKind;

namespace LaneLeap.Game.Tests.Services;

public class AudioManagerTests
{
    private const string Music = AudioSetup.MusicName;
    private const string Effects = AudioSetup.EffectsName;

    [Fact]
    public void With_the_sound_on_the_first_frame_starts_the_music_and_the_cars_engine_at_half_volume()
    {
        using var stage = new SoundStage(soundOn: true);
        var music = Assert.Single(stage.Events, e => e.SourceName == Music && e.Kind == Play);
        Assert.Equal(("BgSound", 0.5f, true), (music.ClipName, music.Volume, music.Loop));
        Assert.Equal(0.5f, stage.Manager.soundSource!.Volume);
        var engine = stage.Events.FindLast(e => e.SourceName == stage.Car.Name && e.Kind == Play);
        Assert.Equal(("CarIdel", true), (engine.ClipName, engine.Loop));
        Assert.Equal(1, stage.World.Runtime.Log.Count("Hello Sound"));
        Assert.Equal(0, stage.SoundOffRaised);
    }

    [Fact]
    public void With_the_sound_off_nothing_sounds_and_the_sound_off_event_is_raised_once()
    {
        using var stage = new SoundStage(soundOn: false);
        stage.World.Step(5);
        Assert.Equal(1, stage.SoundOffRaised);
        // Stop events are allowed; what must not appear is any other event on these two sources.
        Assert.DoesNotContain(stage.Events, e => e.SourceName is Music or Effects && e.Kind != Stop);
        Assert.False(stage.World.Runtime.Log.Contains("Hello Sound"));

        stage.Forget();
        stage.Do(m =>
        {
            // Runs the whole table, then the two methods that play on the car's source and so are
            // not in it; none may be heard or raise the event a second time.
            foreach (var (_, play, _, _, _) in Operations) play(m);
            m.Carsound();
            m.Damage();
        });
        Assert.Empty(stage.Heard);
        Assert.Equal(1, stage.SoundOffRaised);
    }

    [Theory]
    [InlineData(1.5f, 0.3f)]
    [InlineData(-0.1f, 0.3f)]
    [InlineData(1f, 1f)]
    [InlineData(0f, 0f)]
    public void An_effect_volume_outside_zero_to_one_is_ignored_and_the_previous_volume_stays(float asked, float played)
    {
        using var stage = new SoundStage();
        // Leaves 0.3 as the last accepted volume. Asking for 1.5 or -0.1 then still plays, at 0.3,
        // while the limits 0 and 1 are themselves accepted.
        stage.Do(m => m.SortsoundPlay(m.coincollect, 0.3f));
        stage.Forget();
        stage.Do(m => m.SortsoundPlay(m.coincollect, asked));
        var shot = Assert.Single(stage.Heard);
        Assert.Equal((OneShot, "coincollect", played), (shot.Kind, shot.ClipName, shot.Volume));

        stage.Do(m => m.SetSoundMusicVolume(asked));
        // Music keeps a volume of its own: a refused 1.5 leaves it at the starting 0.5, not at the
        // 0.3 last used for effects.
        Assert.Equal(asked is >= 0f and <= 1f ? asked : 0.5f, stage.Manager.musicSource!.Volume);
    }

    /// <summary>
    /// Names and clips don't always match: BgSoundfunc plays the button click, and
    /// gameoversoundplay shares its clip with MissionFailSound. GameplaySound is the one entry with
    /// Play, which the test below takes to mean the music source; the OneShot entries are expected
    /// on the effects source.
    /// </summary>
    public static readonly (string Name, Action<AudioManager> Play, string Clip, AudioEventKind Kind, float Volume)[] Operations =
    [
        ("BtnClick", m => m.BtnClick(), "uibtnClick", OneShot, 0.5f),
        ("Swipe", m => m.Swipe(), "swipe", OneShot, 0.7f),
        ("Togglebtn", m => m.Togglebtn(), "TogalOnOff", OneShot, 0.7f),
        ("BgSoundfunc", m => m.BgSoundfunc(), "uibtnClick", OneShot, 0.5f),
        ("GameplaySound", m => m.GameplaySound(), "BgSound", Play, 0.5f),
        ("GetCoin", m => m.GetCoin(), "coincollect", OneShot, 0.5f),
        ("SelectCarfunc", m => m.SelectCarfunc(), "Carsection", OneShot, 0.5f),
        ("UnlockCarfunc", m => m.UnlockCarfunc(), "Carunlock", OneShot, 0.5f),
        ("lockCarfunc", m => m.lockCarfunc(), "Cardontunlock", OneShot, 0.5f),
        ("MissionCompletedSound", m => m.MissionCompletedSound(), "MissionComplete", OneShot, 0.5f),
        ("MissionFailSound", m => m.MissionFailSound(), "MissionFail", OneShot, 0.5f),
        ("gameoversoundplay", m => m.gameoversoundplay(), "MissionFail", OneShot, 0.5f),
        ("CarFlipfunc", m => m.CarFlipfunc(), "Carflip", OneShot, 0.5f),
        ("CarJumpfunc", m => m.CarJumpfunc(), "CarJump", OneShot, 0.5f),
        ("DorTransitionfunc", m => m.DorTransitionfunc(), "Dortransition", OneShot, 1f),
        ("FualCollectfunc", m => m.FualCollectfunc(), "FualCollect", OneShot, 1f),
        ("DimondCollectfunc", m => m.DimondCollectfunc(), "Dimondcollect", OneShot, 1f),
        ("FreezeCollectfunc", m => m.FreezeCollectfunc(), "FreezPowerup", OneShot, 1f),
        ("ShieldCollectfunc", m => m.ShieldCollectfunc(), "ShieldPowerup", OneShot, 1f),
        ("CarBlastdamage", m => m.CarBlastdamage(), "CarDamage", OneShot, 1f),
        ("NewMissionSound", m => m.NewMissionSound(), "NewMission", OneShot, 1f),
        ("ObsCarblasst", m => m.ObsCarblasst(), "OtherCarblast", OneShot, 1f),
    ];

    /// <summary>
    /// Passes just the names, which the test turns back into a table row; they must stay unique, as
    /// Array.Find returns the first match.
    /// </summary>
    public static TheoryData<string> OperationNames => new(Operations.Select(o => o.Name));

    [Theory]
    [MemberData(nameof(OperationNames))]
    public void Each_operation_plays_its_own_clip_at_its_own_volume(string name)
    {
        var op = Array.Find(Operations, o => o.Name == name);
        using var stage = new SoundStage();
        stage.Do(m =>
        {
            // A different volume on both sources first, so the operation has to set its own.
            m.SetSoundFxVolume(0.2f);
            m.SetSoundMusicVolume(0.2f);
        });
        stage.Forget();
        stage.Do(op.Play);
        var played = Assert.Single(stage.Heard);
        string source = op.Kind == Play ? Music : Effects;
        Assert.Equal((source, op.Kind, op.Clip, op.Volume), (played.SourceName, played.Kind, played.ClipName, played.Volume));
    }

    [Fact]
    public void Damage_replaces_the_engine_on_the_current_cars_source_and_Carsound_brings_it_back()
    {
        using var stage = new SoundStage();
        // Raised first, so that the pitch of 1 expected below can only come from Damage resetting
        // it.
        stage.CarSource.Pitch = 1.8f;
        stage.Forget();
        stage.Do(m => m.Damage());
        var crash = Assert.Single(stage.Heard);
        Assert.Equal((stage.Car.Name, Play, "CarDamage", false, 1f), (crash.SourceName, crash.Kind, crash.ClipName, crash.Loop, crash.Pitch));

        stage.Forget();
        stage.Do(m => m.Carsound());
        var engine = Assert.Single(stage.Heard);
        Assert.Equal((stage.Car.Name, Play, "CarIdel", true), (engine.SourceName, engine.Kind, engine.ClipName, engine.Loop));
    }

    [Fact]
    public void Carsound_and_Damage_use_the_copy_of_the_switch_from_the_last_play()
    {
        using var stage = new SoundStage(soundOn: true);
        stage.Forget();
        stage.Do(m =>
        {
            // Changes the saved data without a call to the manager, so its copy is out of date
            // until a method reads the switch again.
            DataManager.Instance.data!.SoundStatus = false;
            m.Damage(); // the copy still says on
            m.BtnClick(); // reads the saved switch: off from now on
            m.Carsound();
        });
        // Only the crash is left: the click read the switch as off, and Carsound went by the
        // refreshed copy. Stops are filtered out, as they start no sound.
        var heard = stage.Heard.FindAll(e => e.Kind != Stop);
        Assert.Equal(new[] { "CarDamage" }, heard.Select(e => e.ClipName));
    }

    [Fact]
    public void Starting_before_any_car_is_current_plays_the_music_without_failing()
    {
        // Builds the managers alone, with no car in the scene, so there is no car source for the
        // engine sound and the music must still play.
        using var world = TestGame.Custom((scene, _) =>
        {
            var managers = scene.CreateObject("Managers");
            managers.AddComponent<DataManager>();
            managers.AddComponent<GameEventHendler>();
            managers.AddComponent<Gamemanager>();
            AudioSetup.Create(managers, GameAssets.Shared.Sounds);
        });
        world.Step(2);
        Assert.Contains(world.Audio.Events, e => e.SourceName == Music && e.Kind == Play && e.ClipName == "BgSound");
        Assert.True(world.Runtime.Log.Contains("Hello Sound"));
    }
}
