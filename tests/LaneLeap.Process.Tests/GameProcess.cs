using System.Diagnostics;

namespace LaneLeap.Process.Tests;

/// <summary>The game's executable started as a child process, with its output collected.</summary>
internal static class GameProcess
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

    public static string GamePath => Path.Combine(AppContext.BaseDirectory, "LaneLeap.dll");

    public static string LogPath(string folder) => Path.Combine(folder, "lane-leap.log");

    public static System.Diagnostics.Process Start(params string[] args) => StartOn(null, args);

    /// <param name="display">The X display for the game's window, or <see langword="null"/> for the test's own.</param>
    public static System.Diagnostics.Process StartOn(string? display, params string[] args)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (display is not null) start.Environment["DISPLAY"] = display;
        start.ArgumentList.Add(GamePath);
        foreach (string arg in args) start.ArgumentList.Add(arg);
        return System.Diagnostics.Process.Start(start)!;
    }

    /// <summary>Runs the game to its end.</summary>
    public static (int Code, string Out, string Err) Run(params string[] args)
    {
        using var child = Start(args);
        var output = child.StandardOutput.ReadToEndAsync();
        var error = child.StandardError.ReadToEndAsync();
        if (!child.WaitForExit(Patience))
        {
            child.Kill();
            Assert.Fail($"the game did not end: {string.Join(' ', args)}");
        }
        return (child.ExitCode, output.Result, error.Result);
    }

    /// <summary>
    /// Waits until the game's log says the game scene has opened. A game that ends first fails the test
    /// with its error output.
    /// </summary>
    public static async Task WaitForGameScene(System.Diagnostics.Process game, string folder, Task<string> error)
    {
        string log = LogPath(folder);
        var clock = Stopwatch.StartNew();
        while (!(File.Exists(log) && File.ReadAllText(log).Contains("PathCreate")))
        {
            if (game.HasExited) Assert.Fail($"the game ended early with {game.ExitCode}: {await error}");
            Assert.True(clock.Elapsed < Patience, "the game scene did not open");
            await Task.Delay(50);
        }
    }

    /// <summary>The game ended as a player's quit ends it: the save written and the quit logged.</summary>
    public static void AssertQuitWithSave(string folder)
    {
        Assert.True(new FileInfo(Path.Combine(folder, "gameData.Wn")).Length > 0);
        string[] lines = File.ReadAllLines(LogPath(folder));
        Assert.Contains(lines, line => line.EndsWith(" Application Quit.", StringComparison.Ordinal));
        Assert.Contains(lines, line => line.EndsWith(" SavedataAfter", StringComparison.Ordinal));
    }
}
