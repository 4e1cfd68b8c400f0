using System.Diagnostics;
using System.Globalization;
using LaneLeap.Engine;
using LaneLeap.Engine.Hosting;
using LaneLeap.Engine.Raylib;
using LaneLeap.Game.Scene;
using LaneLeap.Game.Services;

namespace LaneLeap.SwitchBench;

/// <summary>
/// The game in its real window from the start-up screen on, with the demo player: every frame's
/// time is kept with the scene it ended in, and the game scene is reloaded a few times (as going
/// back to the menu does), so the frames around each switch can be set beside ordinary ones.
/// </summary>
internal sealed class SwitchRun : IFrameRecorder
{
    private readonly Runtime _runtime;
    private readonly int _gameFrames;
    private readonly int _reloads;
    private readonly List<(int Load, double Milliseconds)> _frames = new();
    private readonly List<long> _stamps = new();
    private readonly List<DateTime> _clock = new();
    private int _framesInScene;
    private int _lastLoad = -1;

    private SwitchRun(Runtime runtime, int gameFrames, int reloads)
    {
        _runtime = runtime;
        _gameFrames = gameFrames;
        _reloads = reloads;
    }

    /// <param name="times">Where to write the spans of each switch frame and the frame after it on the monotonic clock (seconds), to cut a profile to them.</param>
    /// <param name="jit">Where to write the methods compiled on the main thread in each switch frame and the frame after it.</param>
    public static IReadOnlyList<(int Load, double Milliseconds)> Measure(int seed, int gameFrames, int reloads, bool uncapped, TextWriter? times = null, TextWriter? jit = null)
    {
        using var watch = jit is null ? null : new JitWatch();
        string data = Path.Combine(Path.GetTempPath(), $"lane-leap-switch-bench-{Environment.ProcessId}");
        try
        {
            using var runtime = GameSetup.CreateRuntime(new GameOptions { DataFolder = data, Seed = seed, Input = new AutoplayDriver(seed), LogToConsole = false });
            var run = new SwitchRun(runtime, gameFrames, reloads);
            var host = new RaylibHost(runtime, new RaylibHostOptions
            {
                Uncapped = uncapped,
                Audio = false,
                KeepRuntimeInput = true,
                Recorder = run,
            });
            if (host.Run() != IHost.ExitOk) throw new InvalidOperationException("The game's window did not open.");
            if (times is not null) run.WriteSwitchSpans(times);
            if (watch is not null && jit is not null) run.WriteSwitchCompiles(watch, jit);
            return run._frames;
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }

    public void Record(in FrameSample sample)
    {
        int load = _runtime.Scenes.LoadCount;
        _frames.Add((load, sample.Seconds * 1000.0));
        _stamps.Add(Stopwatch.GetTimestamp());
        _clock.Add(DateTime.UtcNow);
        if (load != _lastLoad)
        {
            _lastLoad = load;
            _framesInScene = 0;
        }
        if (_runtime.Scenes.ActiveScene.BuildIndex != GameScenes.Game || ++_framesInScene < _gameFrames) return;
        // Load 1 is the start-up screen, 2 the first game scene, then one per reload.
        if (load - 1 > _reloads) _runtime.App.Quit();
        else _runtime.Scenes.LoadScene(GameScenes.Game);
    }

    private void WriteSwitchSpans(TextWriter output)
    {
        for (int i = 1; i + 1 < _frames.Count; i++)
        {
            if (_frames[i].Load == _frames[i - 1].Load) continue;
            // A frame's sample is taken at its end, so the switch frame runs from the previous stamp.
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"load {_frames[i].Load}: switch {Seconds(_stamps[i - 1]):F6},{Seconds(_stamps[i]):F6} next {Seconds(_stamps[i]):F6},{Seconds(_stamps[i + 1]):F6}"));
        }
    }

    private void WriteSwitchCompiles(JitWatch watch, TextWriter output)
    {
        for (int i = 1; i + 1 < _frames.Count; i++)
        {
            if (_frames[i].Load == _frames[i - 1].Load) continue;
            foreach (var (name, from, to) in new[] { ("switch", i - 1, i), ("next", i, i + 1) })
            {
                var methods = watch.CompiledBetween(_clock[from], _clock[to]);
                output.WriteLine($"load {_frames[i].Load} {name}: {methods.Count} methods compiled on the main thread");
                foreach (string method in methods) output.WriteLine("  " + method);
            }
        }
    }

    private static double Seconds(long stamp) => stamp / (double)Stopwatch.Frequency;

    /// <summary>Per scene: its switch frame and the two after it, beside the median and worst of its ordinary frames.</summary>
    public static void Report(IReadOnlyList<(int Load, double Milliseconds)> frames, TextWriter output)
    {
        int i = 0;
        while (i < frames.Count)
        {
            int load = frames[i].Load;
            int end = i;
            while (end < frames.Count && frames[end].Load == load) end++;
            var ordinary = new List<double>();
            for (int k = i + 3; k < end; k++) ordinary.Add(frames[k].Milliseconds);
            ordinary.Sort();
            string label = load switch { 1 => "start-up", 2 => "game", _ => $"reload {load - 2}" };
            string next = end - i >= 3 ? string.Create(CultureInfo.InvariantCulture, $"{frames[i + 1].Milliseconds,6:F1} {frames[i + 2].Milliseconds,6:F1}") : "";
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{label,-9} switch {frames[i].Milliseconds,7:F1} ms, next {next} ms; {ordinary.Count} ordinary frames: median {Median(ordinary),5:F1} ms, worst {(ordinary.Count > 0 ? ordinary[^1] : double.NaN),6:F1} ms"));
            i = end;
        }
    }

    private static double Median(List<double> sorted) => sorted.Count == 0 ? double.NaN : sorted[sorted.Count / 2];
}
