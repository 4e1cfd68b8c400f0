using System.Diagnostics;
using System.Globalization;
using System.Runtime;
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
    private readonly List<SwitchFrame> _frames = new();
    private readonly List<long> _stamps = new();
    private readonly List<DateTime> _clock = new();
    private double _cpuBefore = ThreadClock.Milliseconds();
    private TimeSpan _jitBefore = JitInfo.GetCompilationTime(currentThread: true);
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
    public static IReadOnlyList<SwitchFrame> Measure(int seed, int gameFrames, int reloads, bool uncapped, TextWriter? times = null, TextWriter? jit = null)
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
        double cpu = ThreadClock.Milliseconds();
        var jit = JitInfo.GetCompilationTime(currentThread: true);
        _frames.Add(new SwitchFrame(load, sample.Seconds * 1000.0, cpu - _cpuBefore, (jit - _jitBefore).TotalMilliseconds, sample.DrawCalls, sample.Triangles));
        _cpuBefore = cpu;
        _jitBefore = jit;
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

    /// <summary>Every frame as a row: its scene load, its number in that scene, wall, processor and compiling milliseconds, draws and triangles.</summary>
    public static void WriteFrames(IReadOnlyList<SwitchFrame> frames, TextWriter output)
    {
        output.WriteLine("load,frame,wall_ms,cpu_ms,jit_ms,draws,triangles");
        int inScene = 0;
        for (int i = 0; i < frames.Count; i++)
        {
            var f = frames[i];
            inScene = i > 0 && frames[i - 1].Load == f.Load ? inScene + 1 : 0;
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{f.Load},{inScene},{f.Milliseconds:F3},{f.CpuMilliseconds:F3},{f.JitMilliseconds:F3},{f.DrawCalls},{f.Triangles}"));
        }
    }

    private static double Seconds(long stamp) => stamp / (double)Stopwatch.Frequency;

    /// <summary>
    /// Per scene: its switch frame and the two after it, beside the median and worst of its ordinary
    /// frames; wall time first, then the main thread's processor time and its part compiling code.
    /// </summary>
    public static void Report(IReadOnlyList<SwitchFrame> frames, TextWriter output)
    {
        int i = 0;
        while (i < frames.Count)
        {
            int load = frames[i].Load;
            int end = i;
            while (end < frames.Count && frames[end].Load == load) end++;
            var wall = new List<double>();
            var cpu = new List<double>();
            var compiling = new List<double>();
            for (int k = i + 3; k < end; k++)
            {
                wall.Add(frames[k].Milliseconds);
                cpu.Add(frames[k].CpuMilliseconds);
                compiling.Add(frames[k].JitMilliseconds);
            }
            string label = load switch { 1 => "start-up", 2 => "game", _ => $"reload {load - 2}" };
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{label,-9} switch {First(frames, i, end, f => f.Milliseconds)} ms; {wall.Count} ordinary frames: {Spread(wall)} ms"));
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{"",-9}    cpu {First(frames, i, end, f => f.CpuMilliseconds)} ms; {cpu.Count} ordinary frames: {Spread(cpu)} ms"));
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{"",-9}    jit {First(frames, i, end, f => f.JitMilliseconds)} ms; {compiling.Count} ordinary frames: {Spread(compiling)} ms"));
            i = end;
        }
    }

    private static string First(IReadOnlyList<SwitchFrame> frames, int start, int end, Func<SwitchFrame, double> value)
    {
        string next = end - start >= 3 ? string.Create(CultureInfo.InvariantCulture, $"{value(frames[start + 1]),6:F1} {value(frames[start + 2]),6:F1}") : "";
        return string.Create(CultureInfo.InvariantCulture, $"{value(frames[start]),7:F1} ms, next {next}");
    }

    private static string Spread(List<double> values)
    {
        values.Sort();
        double median = values.Count == 0 ? double.NaN : values[values.Count / 2];
        double worst = values.Count == 0 ? double.NaN : values[^1];
        return string.Create(CultureInfo.InvariantCulture, $"median {median,5:F1} ms, worst {worst,6:F1}");
    }
}
