using System.Globalization;
using LaneLeap.RenderBench;

// The game's real window for a number of frames of a demo run, then a bare Raylib-cs scene of
// the same draws in the same process, and the ratio of their frame rates.
BenchOptions options;
try
{
    options = BenchOptions.Parse(args);
}
catch (ArgumentException e)
{
    Console.Error.WriteLine($"render bench: {e.Message}");
    return 2;
}

var game = GameRun.Measure(options);
var gameSummary = game.Summarise();
if (options.FrameFile is { } frameFile) game.WriteFrames(frameFile);
var bare = BareScene.Measure(options, (int)Math.Round(gameSummary.MeanDrawCalls), (int)Math.Round(gameSummary.MeanTriangles), game.Antialiased);
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"render bench {options.Width}x{options.Height}, GL {game.Renderer ?? "unknown"}, anti-aliasing {(game.Antialiased ? "on" : "off")}, counted from game frame {game.FirstCountedFrame} (warm-up {options.WarmUp} frames and {options.WarmUpSeconds:F0} s)"));
Console.WriteLine(gameSummary.Line("game"));
Console.WriteLine(bare.Line("bare"));
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"ratio  {gameSummary.FramesPerSecond / bare.FramesPerSecond:F2} of the bare scene's frame rate"));
return 0;
