using System.Diagnostics;

namespace LaneLeap.Process.Tests;

public class DataFolderTests
{
    public static TheoryData<string> UnusableFolders => new()
    {
        "a file",
        "a folder under a file",
        "/proc/lane-leap-cannot-be-created",
        "/proc/self",
    };

    [Theory]
    [MemberData(nameof(UnusableFolders))]
    public void An_unusable_data_folder_gives_one_line_and_exit_code_two_before_anything_runs(string kind)
    {
        if (!OperatingSystem.IsLinux()) return;
        using var scratch = new ScratchFolder();
        Directory.CreateDirectory(scratch);
        string blocker = Path.Combine(scratch, "blocker");
        File.WriteAllText(blocker, "a file");
        string folder = kind switch
        {
            "a file" => blocker,
            "a folder under a file" => Path.Combine(blocker, "data"),
            _ => kind,
        };

        var (code, output, error) = GameProcess.Run("--headless", "--frames", "60", "--data-dir", folder);

        Assert.Equal(2, code);
        Assert.Contains("cannot be used", Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        Assert.Empty(output);
        Assert.Equal(["blocker"], Directory.GetFileSystemEntries(scratch).Select(Path.GetFileName));
        Assert.Equal("a file", File.ReadAllText(blocker));
    }

    [Theory]
    [InlineData("TERM", 143)]
    [InlineData("INT", 130)]
    public async Task A_second_game_on_the_folder_says_so_and_a_signal_ends_the_first_with_its_save(string signal, int exitCode)
    {
        if (!OperatingSystem.IsLinux()) return;
        using var folder = new ScratchFolder();
        using var first = GameProcess.Start("--headless", "--autoplay", "--seed", "4", "--data-dir", folder);
        var firstOutput = first.StandardOutput.ReadToEndAsync();
        var firstError = first.StandardError.ReadToEndAsync();
        string log = Path.Combine(folder, "lane-leap.log");
        if (!WaitFor(() => File.Exists(log) && File.ReadAllText(log).Contains("PathCreate"), first))
            Assert.Fail($"the game ended early with {first.ExitCode}: {await firstError}");

        var (secondCode, secondOutput, secondError) = GameProcess.Run("--headless", "--frames", "60", "--data-dir", folder);
        Assert.Equal(4, secondCode);
        Assert.Contains("already playing", Assert.Single(secondError.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        Assert.Empty(secondOutput);

        using (var kill = System.Diagnostics.Process.Start("kill", $"-{signal} {first.Id}")) kill.WaitForExit();
        Assert.True(first.WaitForExit(GameProcess.Patience), "the game did not end on the signal");
        Assert.True(exitCode == first.ExitCode, await firstError);
        Assert.StartsWith("autoplay: ", await firstOutput);
        Assert.True(new FileInfo(Path.Combine(folder, "gameData.Wn")).Length > 0);
        string[] lines = File.ReadAllLines(log);
        Assert.Contains(lines, line => line.EndsWith(" Application Quit.", StringComparison.Ordinal));
        Assert.Contains(lines, line => line.EndsWith(" SavedataAfter", StringComparison.Ordinal));
    }

    [Fact]
    public void A_fifo_planted_as_the_lock_file_is_replaced_instead_of_waited_on()
    {
        if (!OperatingSystem.IsLinux()) return;
        using var folder = new ScratchFolder();
        Directory.CreateDirectory(folder);
        string lockFile = Path.Combine(folder, "lane-leap.lock");
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", lockFile)) mkfifo.WaitForExit();

        var (code, _, error) = GameProcess.Run("--headless", "--frames", "400", "--data-dir", folder);

        Assert.True(code == 0, error);
        Assert.True(new FileInfo(Path.Combine(folder, "gameData.Wn")).Length > 0);
    }

    private static bool WaitFor(Func<bool> condition, System.Diagnostics.Process child)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (child.HasExited) return false;
            Assert.True(clock.Elapsed < GameProcess.Patience, "the game did not start");
            Thread.Sleep(50);
        }
        return true;
    }
}
