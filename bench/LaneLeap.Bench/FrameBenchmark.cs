using System.Diagnostics;
using System.Globalization;
using LaneLeap.Engine;
using LaneLeap.Engine.Hosting;
using LaneLeap.Game.Scene;
using LaneLeap.Game.Services;
using LaneLeap.Game.UI;

namespace LaneLeap.Bench;

/// <summary>
/// Runs the game scene headless on a fixed 60 Hz clock and reports wall-clock frame rate, mean and
/// 99th-percentile frame cost, and managed bytes allocated per frame after a warm-up: for all frames,
/// and apart for steady driving frames, frames in which a traffic car appears, frames in which a road
/// block is recycled with its pickup and diamonds, and frames between runs (a won level's popups).
/// The log file is written as in the game.
/// </summary>
public static class FrameBenchmark
{
    public const int DefaultFrames = 20_000;
    // Long enough for the car to pass every pooled road block once: the physics engine sizes its
    // per-body contact lists on first touch.
    public const int DefaultWarmup = 12_000;
    // The runtime compiles hot code again, optimised, a few seconds of wall time after it first runs:
    // in the game that happens on the start-up screen. At thousands of frames a second the frame
    // count alone ends the warm-up before it has, and the figures would be the unoptimised code's.
    public const double DefaultWarmupSeconds = 5;

    public static int Run(string[] args)
    {
        int frames = DefaultFrames, warmup = DefaultWarmup, seed = 1, extraTraffic = 0;
        double warmupSeconds = DefaultWarmupSeconds;
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            double value = double.Parse(args[i + 1], CultureInfo.InvariantCulture);
            switch (args[i])
            {
                case "--frames": frames = (int)value; break;
                case "--warmup": warmup = (int)value; break;
                case "--warmup-seconds": warmupSeconds = value; break;
                case "--seed": seed = (int)value; break;
                case "--extra-traffic": extraTraffic = (int)value; break;
                default: Console.Error.WriteLine($"Unknown option {args[i]}; use --frames N --warmup N --warmup-seconds S --seed N --extra-traffic N."); return 2;
            }
        }
        var result = Measure(frames, warmup, warmupSeconds, seed, extraTraffic);
        Console.WriteLine(result.Report());
        return 0;
    }

    /// <param name="extraTraffic">More cars after each one the game spawns (see <see cref="ExtraTraffic"/>), to measure the cost of a car.</param>
    public static FrameBenchmarkResult Measure(int frames, int warmup, double warmupSeconds, int seed, int extraTraffic = 0)
    {
        string dataFolder = Path.Combine(Path.GetTempPath(), "lane-leap-bench-" + Environment.ProcessId);
        using var runtime = GameSetup.CreateRuntime(new GameOptions
        {
            DataFolder = dataFolder,
            Seed = seed,
            FirstScene = GameScenes.Game,
            // The log file is written as in the real game; only the console is spared.
            LogToConsole = false,
            LogToFile = true,
            // The demo player drives as a player would: holding, changing lane, jumping traffic.
            Input = new AutoplayDriver(seed),
        });
        var host = new HeadlessHost(runtime);
        host.Step();
        // Measure driving, not the main screen: start the run as the play control does.
        using (runtime.MakeCurrent()) runtime.Scenes.ActiveScene.FindFirstActive<MainScreen>()!.PlayThrough();
        var traffic = new ExtraTraffic(runtime, extraTraffic);
        var probe = new FrameProbe(runtime, traffic);
        WarmUp(probe, host, warmup, warmupSeconds);

        var kinds = new[]
        {
            new FrameKindStats(FrameKind.Steady, frames), new FrameKindStats(FrameKind.Spawn, frames),
            new FrameKindStats(FrameKind.Reload, frames), new FrameKindStats(FrameKind.BetweenRuns, frames),
        };
        var ticks = new long[frames];
        var cpuBefore = Process.GetCurrentProcess().TotalProcessorTime;
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < frames; i++)
        {
            probe.Before(measured: true);
            long bytes0 = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            runtime.Tick(HeadlessHost.DefaultFrameSeconds);
            ticks[i] = Stopwatch.GetTimestamp() - t0;
            long bytes = GC.GetAllocatedBytesForCurrentThread() - bytes0;
            kinds[(int)probe.After()].Add(ticks[i], bytes);
        }
        long elapsed = Stopwatch.GetTimestamp() - start;
        // On a busy machine wall time includes waiting for a core; processor time does not.
        double cpuMean = (Process.GetCurrentProcess().TotalProcessorTime - cpuBefore).TotalMicroseconds / frames;
        long allocated = 0;
        foreach (var kind in kinds) allocated += kind.AllocatedBytes;
        runtime.Quit();
        try { Directory.Delete(dataFolder, recursive: true); } catch (IOException) { }

        Array.Sort(ticks);
        double toMicros = FrameKindStats.ToMicros;
        double mean = 0;
        foreach (long t in ticks) mean += t;
        mean = mean / frames * toMicros;
        double median = FrameKindStats.AtFraction(ticks, 0.5) * toMicros;
        double p99 = FrameKindStats.AtFraction(ticks, 0.99) * toMicros;
        double fps = frames / (elapsed / (double)Stopwatch.Frequency);
        return new FrameBenchmarkResult(frames, fps, mean, median, p99, cpuMean, allocated, kinds, traffic.MeanCars, extraTraffic);
    }

    /// <summary>At least <paramref name="frames"/> frames and at least <paramref name="seconds"/> of wall time, the run kept going.</summary>
    private static void WarmUp(FrameProbe probe, HeadlessHost host, int frames, double seconds)
    {
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < frames || Stopwatch.GetElapsedTime(start).TotalSeconds < seconds; i++)
        {
            probe.Before();
            host.Step();
        }
    }
}
