/*
 * Checks that the game treats the loss of its display as a quit. The test starts its own Xvfb
 * server, opens the game on it, waits for the game scene, kills the server, and then expects exit
 * code 6 and a written save.
 */
using System.Diagnostics;

namespace LaneLeap.Process.Tests;

public class DisplayLossTests
{
    private const string XServer = "/usr/bin/Xvfb";

    [SkippableFact]
    public async Task An_X_server_that_goes_away_is_a_quit_with_the_save_written_and_exit_code_six()
    {
        Skip.IfNot(OperatingSystem.IsLinux() && File.Exists(XServer), "needs Xvfb");
        using var folder = new ScratchFolder();
        // The upper bound is exclusive, so the display is 200 to 899, away from the low numbers
        // that desktops use.
        string display = $":{Random.Shared.Next(200, 900)}";
        using var server = System.Diagnostics.Process.Start(new ProcessStartInfo(XServer, $"{display} -screen 0 800x1000x24 -nolisten tcp")
        {
            RedirectStandardError = true,
            UseShellExecute = false,
        })!;
        try
        {
            await Task.Delay(TimeSpan.FromSeconds(1));
            using var game = GameProcess.StartOn(display, "--autoplay", "--data-dir", folder);
            var error = game.StandardError.ReadToEndAsync();
            _ = game.StandardOutput.ReadToEndAsync();
            await GameProcess.WaitForGameScene(game, folder, error);
            await Task.Delay(TimeSpan.FromSeconds(2));

            server.Kill();
            Assert.True(game.WaitForExit(GameProcess.Patience), "the game did not end when its display went away");

            Assert.True(game.ExitCode == 6, await error);
            GameProcess.AssertQuitWithSave(folder);
        }
        finally
        {
            // Reached with a live server only when a step before the kill failed.
            if (!server.HasExited) server.Kill();
        }
    }
}
