/*
 * Follows Gamemanager through a run: starting, pausing, resuming, finishing and losing it, with
 * the effect on the car's body and sound. WithCar builds a stepped game world and hands the
 * manager a bare car, and the tests then call the manager or raise hub events inside world.Do. Two
 * tests concern the level, which goes into the shared record at once and reaches the file only
 * when something saves.
 */
using LaneLeap.Engine.Audio;
using LaneLeap.Engine.Physics;
using LaneLeap.Engine.Scenes;
using LaneLeap.Game.Core;

namespace LaneLeap.Game.Tests.Core;

public class GamemanagerTests
{
    /// <summary>
    /// Steps the world before assigning the car, so that the manager's start has run by then. The
    /// caller owns the returned world and must dispose it.
    /// </summary>
    private static (TestGame World, Gamemanager Manager, Rigidbody Body, AudioSource Sound) WithCar()
    {
        Rigidbody? body = null;
        AudioSource? sound = null;
        var world = TestGame.Game();
        world.Step();
        world.Do(() =>
        {
            var car = world.Runtime.CreateObject("Car");
            body = car.AddComponent<Rigidbody>();
            sound = car.AddComponent<AudioSource>();
            Gamemanager.Instance.CurrentCar = car;
        });
        return (world, world.Manager<Gamemanager>(), body!, sound!);
    }

    [Fact]
    public void Writing_the_level_changes_the_record_at_once_and_the_file_only_at_the_next_save()
    {
        var (world, manager, _, _) = WithCar();
        // A deconstructed variable cannot itself be declared with using, so this second name
        // disposes the world when the test ends.
        using var _w = world;
        string file = Path.Combine(world.DataFolder, DataManager.FileName);
        long sizeBefore = new FileInfo(file).Length;
        world.Do(() => manager.Currentlevel = 7);
        Assert.Equal(7, world.Do(() => DataManager.Instance.data!.CurrentLevel));
        Assert.Equal(sizeBefore, new FileInfo(file).Length);
        world.Runtime.Pause(true);
        // The level is a fixed-width integer, so the growth does not come from the 7 itself but
        // from the pause writing a fuller record.
        Assert.True(new FileInfo(file).Length > sizeBefore);
    }

    [Fact]
    public void Pause_then_play_leaves_a_driving_unmuted_car_and_the_run_live()
    {
        var (world, manager, body, sound) = WithCar();
        using var _w = world;
        world.Do(() =>
        {
            manager.Gamestartedfunc();
            manager.Pausegame();
            Assert.False(manager.Gamestart);
            Assert.True(sound.Mute);
            manager.Playgame();
        });
        Assert.True(manager.Gamestart);
        Assert.False(sound.Mute);
        Assert.True(CarConstraints.IsDriving(body));
        // Sideways movement and turning about Y and Z are locked, while movement along Y and Z and
        // rotation about X stay free.
        Assert.Equal(RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezeRotationY | RigidbodyConstraints.FreezeRotationZ, body.Constraints);
    }

    [Fact]
    public void A_frozen_car_is_kinematic_without_rotation_and_starting_a_run_alone_does_not_free_it()
    {
        var (world, manager, body, _) = WithCar();
        using var _w = world;
        world.Do(() =>
        {
            // Playgame frees the car first, so the frozen state checked below must come from the
            // completed mission.
            manager.Playgame();
            GameEventHendler.Instance.MissionComfunc();
        });
        Assert.True(body.IsKinematic);
        Assert.Equal(RigidbodyConstraints.FreezeRotation, body.Constraints);
        world.Do(() => manager.Gamestartedfunc());
        Assert.True(CarConstraints.IsFrozen(body));
        world.Do(() => manager.Unfresscar());
        Assert.True(CarConstraints.IsDriving(body));
    }

    [Fact]
    public void Game_over_clears_the_run_flag_even_when_it_was_already_clear()
    {
        var (world, manager, _, _) = WithCar();
        using var _w = world;
        // No run has started yet, so this raise covers clearing a flag that is already false; the
        // second covers a live run.
        world.Do(() => GameEventHendler.Instance.GameOverfunc());
        Assert.False(manager.Gamestart);
        world.Do(() =>
        {
            manager.Gamestartedfunc();
            GameEventHendler.Instance.GameOverfunc();
        });
        Assert.False(manager.Gamestart);
    }

    [Fact]
    public void At_start_the_manager_keeps_the_screen_awake_at_sixty_frames_and_takes_the_saved_level()
    {
        using var folder = new ScratchFolder();
        // The first world exists to leave level 4 in the shared folder. Quitting saves it, and the
        // second world can learn of it only from the file.
        using (var first = TestGame.Game(folder))
        {
            first.Step();
            first.Do(() => Gamemanager.Instance.Currentlevel = 4);
            first.Runtime.Quit();
        }
        using var world = TestGame.Game(folder);
        world.Step();
        Assert.Equal(Gamemanager.NeverSleep, world.Runtime.App.SleepTimeout);
        Assert.Equal(60, world.Runtime.App.TargetFrameRate);
        Assert.Equal(4, world.Do(() => Gamemanager.Instance.Currentlevel));
        Assert.True(world.Do(() => Gamemanager.Instance.Defaultpath!.ActiveSelf));
    }
}
