/*
 * Declares the options, parses the arguments and hands the values to Launcher.Launch as one
 * LaunchOptions record. Checks run while parsing: the custom parsers for numbers and the
 * validators for text add errors to the parse result, and Run looks at those before it invokes
 * anything. The launcher therefore starts only with arguments that passed these checks, and what
 * it returns becomes the exit code.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace LaneLeap;

/// <summary>The executable's options; bad input gives one line on stderr and exit code 2.</summary>
internal static class CommandLine
{
    /// <summary>
    /// Launcher returns it too, for options that clash and for a data folder that cannot be used.
    /// </summary>
    public const int UsageError = 2;

    /// <summary>
    /// The null returned on failure is also what an option left out yields, so only the error added
    /// to the result tells the two apart.
    /// </summary>
    private static int? ParseWholeNumber(ArgumentResult result, string name, int minimum)
    {
        string text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        // Only digits and a leading sign pass: spaces, separators, decimals and numbers too large
        // for an int fail. For --frames, "0" parses but falls below the minimum of 1.
        if (int.TryParse(text, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out int value) && value >= minimum)
            return value;
        // A minimum of 1 reads as "above 0". The seed's int.MinValue takes the other wording, as
        // subtracting 1 from it would wrap round.
        result.AddError(minimum > 0 ? $"{name} takes a whole number above {minimum - 1}, not '{text}'." : $"{name} takes a whole number, not '{text}'.");
        return null;
    }

    public static int Run(string[] args, TextWriter? output = null, TextWriter? error = null)
    {
        // The same two writers serve the parse error, the library's help and the launcher's
        // messages.
        output ??= Console.Out;
        error ??= Console.Error;

        var dataDir = new Option<string?>("--data-dir") { Description = "Folder for the saved game and the log (default: the platform's per-user data folder).", HelpName = "DIR" };
        var frames = new Option<int?>("--frames") { Description = "Run this many frames, then quit as a player would.", HelpName = "N" };
        var screenshot = new Option<string?>("--screenshot") { Description = "Save a PNG of the last frame before quitting.", HelpName = "FILE" };
        var headless = new Option<bool>("--headless") { Description = "No window and no sound: a fixed 60 Hz clock, as fast as possible." };
        var seed = new Option<int?>("--seed") { Description = "Seed of the game's random source.", HelpName = "N" };
        var offline = new Option<bool>("--offline") { Description = "Play as if there were no network: no ad is ready, so no revive is offered." };
        var autoplay = new Option<bool>("--autoplay") { Description = "A demo player drives, jumps and taps the buttons by itself through the pointer; prints a summary at exit." };
        var uncapped = new Option<bool>("--uncapped") { Description = "No vsync and no frame cap: draw as fast as the machine can, for measuring." };
        var antialias = new Option<string>("--antialias") { Description = "Four-sample anti-aliasing: auto (on unless the GL draws in software), on or off.", HelpName = "auto|on|off", DefaultValueFactory = _ => "auto" };
        var stateHash = new Option<bool>("--state-hash") { Description = "Print a hash of the simulation's state at exit, to compare two runs of one seed." };

        frames.CustomParser = r => ParseWholeNumber(r, "--frames", minimum: 1);
        seed.CustomParser = r => ParseWholeNumber(r, "--seed", minimum: int.MinValue);
        // Catches a blank folder given outright. With the option left out the value is null and
        // the launcher takes the default folder.
        dataDir.Validators.Add(r =>
        {
            if (string.IsNullOrWhiteSpace(r.GetValueOrDefault<string?>())) r.AddError("--data-dir needs a folder.");
        });
        antialias.Validators.Add(r =>
        {
            string? value = r.GetValueOrDefault<string>();
            // Compared with the names because Enum.Parse would also take a number such as "1";
            // after this check the Enum.Parse below cannot throw.
            if (!Array.Exists(Enum.GetNames<LaneLeap.Engine.Raylib.AntialiasingMode>(), name => name.Equals(value, StringComparison.OrdinalIgnoreCase)))
                r.AddError($"--antialias takes auto, on or off, not '{value}'.");
        });
        screenshot.Validators.Add(r =>
        {
            if (r.GetValueOrDefault<string?>() is not { } s || !s.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                r.AddError("--screenshot needs a file name ending in .png.");
        });

        var root = new RootCommand("Lane Leap: an endless arcade drive. Hold to speed up, swipe up to leap over traffic, swipe sideways to change lane.")
        {
            dataDir, frames, screenshot, headless, seed, autoplay, stateHash, uncapped, antialias, offline,
        };
        // Runs only from Invoke at the end, so the values read here have already been checked.
        root.SetAction(parse => Launcher.Launch(new LaunchOptions(
            parse.GetValue(dataDir),
            parse.GetValue(frames),
            parse.GetValue(screenshot),
            parse.GetValue(headless),
            parse.GetValue(seed),
            parse.GetValue(autoplay),
            parse.GetValue(stateHash))
        {
            Uncapped = parse.GetValue(uncapped),
            Offline = parse.GetValue(offline),
            Antialiasing = Enum.Parse<LaneLeap.Engine.Raylib.AntialiasingMode>(parse.GetValue(antialias) ?? "auto", ignoreCase: true),
        }, output, error));

        var result = root.Parse(args);
        // Must come before Invoke, which would answer errors with the library's own output and
        // exit code. Only the first error is shown, to keep to one line.
        if (result.Errors.Count > 0)
        {
            error.WriteLine($"LaneLeap: {result.Errors[0].Message} (see --help)");
            return UsageError;
        }
        return result.Invoke(new InvocationConfiguration { Output = output, Error = error });
    }
}
