using System.Diagnostics;

namespace LaneLeap.Process.Tests;

/// <summary>The game's executable started as a child process, with its output collected.</summary>
internal static class GameProcess
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

    public static string GamePath => Path.Combine(AppContext.BaseDirectory, "LaneLeap.dll");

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
}
