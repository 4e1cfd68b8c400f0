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
            string log = Path.Combine(folder, "lane-leap.log");
            var clock = Stopwatch.StartNew();
            while (!(File.Exists(log) && File.ReadAllText(log).Contains("PathCreate")))
            {
                if (game.HasExited) Assert.Fail(await error);
                Assert.True(clock.Elapsed < GameProcess.Patience, "the game scene did not open");
                await Task.Delay(100);
            }
            await Task.Delay(TimeSpan.FromSeconds(2));

            server.Kill();
            Assert.True(game.WaitForExit(GameProcess.Patience), "the game did not end when its display went away");

            Assert.True(game.ExitCode == 6, await error);
            Assert.True(new FileInfo(Path.Combine(folder, "gameData.Wn")).Length > 0);
            string[] lines = File.ReadAllLines(log);
            Assert.Contains(lines, line => line.EndsWith(" Application Quit.", StringComparison.Ordinal));
            Assert.Contains(lines, line => line.EndsWith(" SavedataAfter", StringComparison.Ordinal));
        }
        finally
        {
            if (!server.HasExited) server.Kill();
        }
    }
}
