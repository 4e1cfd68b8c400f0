/*
 * Checks what a loss of focus, simulated with Runtime.Pause(true), does to the game. During a run
 * it opens the pause panel and freezes fuel and position until Resume is called; at the main
 * screen it leaves the panel shut.
 */
using LaneLeap.Game.Core;
using LaneLeap.Game.UI;
using LaneLeap.Game.Vehicle;

namespace LaneLeap.Game.Tests.UI;

public class FocusPauseTests
{
    [Fact]
    public void Losing_focus_holds_the_run_behind_the_pause_panel_until_the_player_resumes()
    {
        using var world = TestGame.GameWithRun();
        world.Step(60);
        world.Runtime.Pause(true);
        var pause = world.Do(() => world.Scene.FindFirstActive<PauseControl>()!);
        float fuel = world.Do(() => Carcuntroller.Instance.FuelLeft);
        float z = world.Do(() => Carcuntroller.Instance.Transform.Position.Z);

        // Six seconds at 60 frames a second without focus, then one second with it: neither may
        // use fuel or move the car.
        world.Step(360);
        world.Runtime.Pause(false);
        world.Step(60);

        Assert.True(pause.IsPaused);
        Assert.True(pause.PausePanel!.ActiveSelf);
        Assert.False(world.Do(() => Gamemanager.Instance.Gamestart));
        Assert.Equal(fuel, world.Do(() => Carcuntroller.Instance.FuelLeft));
        Assert.Equal(z, world.Do(() => Carcuntroller.Instance.Transform.Position.Z));

        world.Do(pause.Resume);
        world.Step(60);
        // Fuel falls again only after Resume, so the returning focus alone did not restart the
        // run.
        Assert.True(world.Do(() => Carcuntroller.Instance.FuelLeft) < fuel);
    }

    [Fact]
    public void Losing_focus_at_the_main_screen_opens_no_pause_panel()
    {
        using var world = TestGame.Game();
        world.Step(10);
        world.Runtime.Pause(true);
        world.Step();
        var pause = world.Do(() => world.Scene.FindFirstActive<PauseControl>()!);
        Assert.False(pause.IsPaused);
        Assert.False(pause.PausePanel!.ActiveSelf);
    }
}
