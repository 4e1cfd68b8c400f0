/*
 * Drives the program's command line in process and judges it as a shell would, by exit code, text
 * output and the files left behind. The tests go through Run, which captures both writers, so
 * nothing is started as a separate process.
 */
namespace LaneLeap.Window.Tests;

public class CommandLineTests
{
    private static (int Code, string Out, string Err) Run(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        int code = CommandLine.Run(args, output, error);
        return (code, output.ToString(), error.ToString());
    }

    [Theory]
    [InlineData("--no-such-option")]
    [InlineData("--frames", "abc")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-5")]
    [InlineData("--seed", "1.5")]
    [InlineData("--screenshot", "shot.jpeg")]
    [InlineData("--data-dir", " ")]
    [InlineData("--antialias", "maybe")]
    [InlineData("--antialias", "3")]
    [InlineData("--headless", "--screenshot", "shot.png")]
    public void Bad_options_and_values_give_one_line_and_exit_code_two(params string[] args)
    {
        var (code, _, err) = Run(args);
        Assert.Equal(2, code);
        // Empty entries are dropped, so the newline that ends the message does not count as a
        // second line.
        Assert.Single(err.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void Help_lists_every_option_and_version_prints_the_version()
    {
        var (helpCode, help, _) = Run("--help");
        Assert.Equal(0, helpCode);
        foreach (var option in new[] { "--data-dir", "--frames", "--screenshot", "--headless", "--seed", "--uncapped", "--antialias", "--version" })
            Assert.Contains(option, help);
        var (versionCode, version, _) = Run("--version");
        Assert.Equal(0, versionCode);
        // Anchored only at the start, so 1.2.3 passes and so does 1.2.3 with a suffix.
        Assert.Matches(@"^\d+\.\d+\.\d+", version.Trim());
    }

    [Fact]
    public void A_headless_run_plays_its_frames_quits_as_a_player_would_and_saves()
    {
        // The folder is only named here, not made, so the run itself has to create it before it
        // can save or log.
        using var folder = new ScratchFolder();
        var (code, _, _) = Run("--headless", "--frames", "600", "--seed", "3", "--data-dir", folder);
        Assert.Equal(0, code);
        // Checked after Run returns, as the save and the quit line are wanted from a finished run.
        Assert.True(new FileInfo(folder.File("gameData.Wn")).Length > 0);
        Assert.Contains("Application Quit.", File.ReadAllText(folder.File("lane-leap.log")));
    }
}
