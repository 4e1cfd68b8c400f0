/*
 * Runs the game as a child process against data folders that are unusable, already in use or hold
 * an obstacle, and judges it by exit code, output and the files left behind. GameProcess starts
 * the game and collects its output, while ScratchFolder supplies a separate path for each test.
 * All of the tests depend on Linux paths, signals or tools and are skipped elsewhere.
 */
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

    [SkippableTheory]
    [MemberData(nameof(UnusableFolders))]
    public void An_unusable_data_folder_gives_one_line_and_exit_code_two_before_anything_runs(string kind)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the unusable folders are Linux paths");
        using var scratch = new ScratchFolder();
        Directory.CreateDirectory(scratch);
        string blocker = Path.Combine(scratch, "blocker");
        File.WriteAllText(blocker, "a file");
        // The first two names are turned into paths inside the scratch folder, since those exist
        // only at run time; the /proc entries are already paths and pass through unchanged. No
        // directory can be made below blocker because it is a regular file.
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
        // The refused run must leave no trace: blocker is still the sole entry and its text is
        // unchanged.
        Assert.Equal(["blocker"], Directory.GetFileSystemEntries(scratch).Select(Path.GetFileName));
        Assert.Equal("a file", File.ReadAllText(blocker));
    }

    [SkippableTheory]
    [InlineData("TERM", 143)]
    [InlineData("INT", 130)]
    public async Task A_second_game_on_the_folder_says_so_and_a_signal_ends_the_first_with_its_save(string signal, int exitCode)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the game is ended with a Linux signal");
        using var folder = new ScratchFolder();
        using var first = GameProcess.Start("--headless", "--autoplay", "--seed", "4", "--data-dir", folder);
        // Both pipes are read from the start, because a child blocks once a redirected pipe fills
        // up.
        var firstOutput = first.StandardOutput.ReadToEndAsync();
        var firstError = first.StandardError.ReadToEndAsync();
        // The second game may start only after the first has reached its scene; earlier, the first
        // might not hold the folder yet.
        await GameProcess.WaitForGameScene(first, folder, firstError);

        var (secondCode, secondOutput, secondError) = GameProcess.Run("--headless", "--frames", "60", "--data-dir", folder);
        Assert.Equal(4, secondCode);
        Assert.Contains("already playing", Assert.Single(secondError.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        Assert.Empty(secondOutput);

        using (var kill = System.Diagnostics.Process.Start("kill", $"-{signal} {first.Id}")) kill.WaitForExit();
        Assert.True(first.WaitForExit(GameProcess.Patience), "the game did not end on the signal");
        Assert.True(exitCode == first.ExitCode, await firstError);
        Assert.StartsWith("autoplay: ", await firstOutput);
        GameProcess.AssertQuitWithSave(folder);
    }

    [SkippableFact]
    public void A_fifo_planted_as_the_lock_file_is_replaced_instead_of_waited_on()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the fifo is planted with mkfifo");
        using var folder = new ScratchFolder();
        Directory.CreateDirectory(folder);
        string lockFile = Path.Combine(folder, "lane-leap.lock");
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", lockFile)) mkfifo.WaitForExit();

        // A game that waited on the fifo would be killed by Run once Patience runs out, and the
        // test would fail instead of hanging.
        var (code, _, error) = GameProcess.Run("--headless", "--frames", "400", "--data-dir", folder);

        Assert.True(code == 0, error);
        Assert.True(new FileInfo(Path.Combine(folder, "gameData.Wn")).Length > 0);
    }
}
