/*
 * Turns the command line into one immutable record that both the game run and the bare scene read.
 * Parse starts from the defaults and replaces one value per name and value pair, with Whole
 * checking the numbers. Bad input surfaces as an ArgumentException, whose message Program prints
 * before it returns 2.
 */
using System.Globalization;
using LaneLeap.Engine.Raylib;

namespace LaneLeap.RenderBench;

/// <summary>The render benchmark's few options, each "--name value".</summary>
internal sealed record BenchOptions(int Frames, int WarmUp, double WarmUpSeconds, int Width, int Height, int Seed, AntialiasingMode Antialiasing, string? Screenshot = null, string? FrameFile = null)
{
    // The runtime recompiles hot code optimised only after a few seconds of wall time; a frame
    // count alone can end the warm-up first, and the figures would be the first compiled code's.
    private const double DefaultWarmUpSeconds = 5;

    public static BenchOptions Parse(string[] args)
    {
        var o = new BenchOptions(1200, 180, DefaultWarmUpSeconds, 540, 960, 7, AntialiasingMode.Auto);
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            string value = args[i + 1];
            // Each match copies the record with one value changed, so a repeated option keeps its
            // last value. The seconds go through Whole as well, so 2.5 is refused.
            o = args[i] switch
            {
                "--frames" => o with { Frames = Whole(args[i], value, 1) },
                "--warmup" => o with { WarmUp = Whole(args[i], value, 0) },
                "--warmup-seconds" => o with { WarmUpSeconds = Whole(args[i], value, 0) },
                "--width" => o with { Width = Whole(args[i], value, 64) },
                "--height" => o with { Height = Whole(args[i], value, 64) },
                "--seed" => o with { Seed = Whole(args[i], value, int.MinValue) },
                "--screenshot" => o with { Screenshot = value.EndsWith(".png", StringComparison.OrdinalIgnoreCase) ? value : throw new ArgumentException($"--screenshot takes a file name ending in .png, not '{value}'.") },
                "--frame-file" => o with { FrameFile = value },
                "--antialias" => o with { Antialiasing = Enum.TryParse<AntialiasingMode>(value, true, out var mode) ? mode : throw new ArgumentException($"--antialias takes auto, on or off, not '{value}'.") },
                _ => throw new ArgumentException($"Unknown option '{args[i]}'."),
            };
        }
        // The loop steps over complete pairs only, so a name left alone at the end is caught here:
        // "--frames 10 --width" reports --width.
        if (args.Length % 2 != 0) throw new ArgumentException($"'{args[^1]}' needs a value.");
        return o;
    }

    /// <summary>
    /// Only digits and a leading sign are accepted, so "1,000", " 5" and numbers too large for an
    /// int fail like any other text.
    /// </summary>
    private static int Whole(string name, string text, int minimum) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v) && v >= minimum
            ? v
            : throw new ArgumentException($"{name} takes a whole number of at least {minimum}, not '{text}'.");
}
