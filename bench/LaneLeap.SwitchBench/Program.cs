using System.Globalization;
using LaneLeap.SwitchBench;

// The real window from the start-up screen into the game scene and through a few reloads,
// printing the frames around each scene switch beside that scene's ordinary frames.
int seed = 7, frames = 240, reloads = 3;
bool uncapped = false, times = false, jit = false;
string? frameFile = null;
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--uncapped": uncapped = true; break;
        case "--times": times = true; break;
        case "--jit": jit = true; break;
        case "--seed" when i + 1 < args.Length: seed = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--frames" when i + 1 < args.Length: frames = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--reloads" when i + 1 < args.Length: reloads = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--frame-file" when i + 1 < args.Length: frameFile = args[++i]; break;
        default:
            Console.Error.WriteLine($"switch bench: unknown option '{args[i]}' (--seed N, --frames N per game scene, --reloads N, --uncapped, --times, --jit, --frame-file FILE.csv).");
            return 2;
    }
}
var measured = SwitchRun.Measure(seed, frames, reloads, uncapped, times ? Console.Error : null, jit ? Console.Error : null);
SwitchRun.Report(measured, Console.Out);
if (frameFile is not null)
{
    using var file = new StreamWriter(frameFile);
    SwitchRun.WriteFrames(measured, file);
}
return 0;
