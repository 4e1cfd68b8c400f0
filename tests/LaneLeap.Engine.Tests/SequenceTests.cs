/*
 * Checks how sequences (coroutines) start, wait, stop and get reused. Make builds a game with one
 * Host component; tests start Host.Waits or a hand-written IEnumerator inside game.Do, so that
 * static accessors find the right runtime, and then step frames. Host logs each step with its
 * frame and both clocks, and the assertions compare those entries. Frames last 1/60 s, so a frame
 * count converts directly to seconds of unscaled time.
 */
using System.Collections;
using LaneLeap.Engine.Scenes;
using LaneLeap.Engine.Time;

namespace LaneLeap.Engine.Tests;

public class SequenceTests
{
    private sealed class Host : Component
    {
        public readonly List<(string Step, int Frame, double Time, double Unscaled)> Log = new();

        /// <summary>
        /// Logs once before each wait and once at the end, so two steps leave step0, step1 and end.
        /// The same wait object is yielded every time, and null waits one frame.
        /// </summary>
        public IEnumerator Waits(object wait, int steps)
        {
            for (int i = 0; i < steps; i++)
            {
                Mark("step" + i);
                yield return wait;
            }
            Mark("end");
        }

        public void Mark(string step) => Log.Add((step, Time.FrameCount, Time.TimeAsDouble, Time.UnscaledTimeAsDouble));
    }

    /// <summary>
    /// Steps one frame before returning, so sequences start on a host that is already running. The
    /// caller owns the game and must dispose it.
    /// </summary>
    private static (TestGame Game, Host Host) Make()
    {
        Host? host = null;
        var game = TestGame.Custom((scene, _) => host = scene.CreateObject("h").AddComponent<Host>());
        game.Step();
        return (game, host!);
    }

    [Fact]
    public void First_step_runs_at_once_and_next_frame_waits_resume_one_frame_later()
    {
        var (game, host) = Make();
        using var _ = game;
        int startFrame = game.Runtime.Time.FrameCount;
        var handle = game.Do(() => host.StartCoroutine(host.Waits(null!, 2)));
        Assert.Single(host.Log);
        Assert.Equal(startFrame, host.Log[0].Frame);
        game.Step(2);
        // Three entries on three successive frames: the first during StartCoroutine itself, then
        // one for each null yielded.
        Assert.Equal(new[] { startFrame, startFrame + 1, startFrame + 2 }, host.Log.Select(l => l.Frame));
        Assert.False(handle.IsRunning);
        handle.Stop(); // stopping an ended sequence does nothing
    }

    [Theory]
    [InlineData(1.0f)]
    [InlineData(0.55f)]
    public void Scaled_waits_follow_the_time_scale_and_unscaled_waits_do_not(float timeScale)
    {
        var (game, host) = Make();
        using var _ = game;
        game.Runtime.Time.TimeScale = timeScale;
        var scaled = new WaitForSeconds(1f);
        var unscaled = new WaitForSecondsRealtime(1f);
        game.Do(() => host.StartCoroutine(host.Waits(scaled, 1)));
        var scaledStart = host.Log[^1];
        // 200 frames are 3.33 s, enough for the slowest case: one scaled second at 0.55 takes
        // about 1.82 s.
        game.Step(200);
        var scaledEnd = host.Log.Last(l => l.Step == "end");
        // Scaled: resumes at the first frame with one scaled second gone, i.e. 1/timeScale real seconds.
        double realElapsed = scaledEnd.Unscaled - scaledStart.Unscaled;
        // A wait can end only on a frame, so it may run over by up to one frame of 1/60 s; the
        // 1e-6 absorbs rounding.
        Assert.InRange(realElapsed, 1.0 / timeScale - 1e-6, 1.0 / timeScale + 1.0 / 60 + 1e-6);

        host.Log.Clear();
        game.Do(() => host.StartCoroutine(host.Waits(unscaled, 1)));
        var unscaledStart = host.Log[^1];
        game.Step(200);
        var unscaledEnd = host.Log.Last(l => l.Step == "end");
        // The time scale is still set here, but the window does not depend on it.
        Assert.InRange(unscaledEnd.Unscaled - unscaledStart.Unscaled, 1.0 - 1e-6, 1.0 + 1.0 / 60 + 1e-6);
    }

    [Fact]
    public void A_sequence_dies_with_its_object_and_a_stopped_one_does_not_resume()
    {
        var (game, host) = Make();
        using var _ = game;
        var wait = new WaitForSeconds(0.1f);
        var a = game.Do(() => host.StartCoroutine(host.Waits(wait, 100)));
        var b = game.Do(() => host.StartCoroutine(host.Waits(wait, 100)));
        // Ten frames are 0.167 s, past the first 0.1 s wait, so both sequences have resumed before
        // one is stopped.
        game.Step(10);
        b.Stop();
        int countAfterStop = host.Log.Count;
        // Deactivating ends the sequence for good; switching the object back on must not revive
        // it.
        host.Owner.SetActive(false);
        Assert.False(a.IsRunning);
        host.Owner.SetActive(true);
        // A full second is ten times the wait, so a survivor would certainly have logged again.
        game.Step(60);
        Assert.Equal(countAfterStop, host.Log.Count);
        Assert.Equal(0, game.Runtime.Sequences.RunningCount);
    }

    [Fact]
    public void Repeating_calls_fire_at_the_interval_in_scaled_time_and_stop_with_the_handle()
    {
        var (game, host) = Make();
        using var _ = game;
        int calls = 0;
        // The first number is the delay to the first call, the second the interval after it.
        var handle = game.Do(() => host.InvokeRepeating(() => calls++, 0.5f, 0.25f));
        game.Step(30); // 0.5 s
        Assert.Equal(1, calls);
        game.Step(60); // 1.5 s in all: calls at 0.5, 0.75, 1.0, 1.25, 1.5
        Assert.Equal(5, calls);
        handle.Stop();
        game.Step(60);
        Assert.Equal(5, calls);
    }

    [Fact]
    public void A_sequence_can_wait_for_another_to_end()
    {
        var (game, host) = Make();
        using var _ = game;
        IEnumerator Outer(Sequence inner)
        {
            yield return inner;
            host.Mark("outer done");
        }
        var inner = game.Do(() => host.StartCoroutine(host.Waits(new WaitForSeconds(0.5f), 1)));
        game.Do(() => host.StartCoroutine(Outer(inner)));
        // 40 frames are 0.67 s, leaving time for the inner 0.5 s wait and then for the outer
        // sequence to resume.
        game.Step(40);
        int end = host.Log.FindIndex(l => l.Step == "end");
        int outer = host.Log.FindIndex(l => l.Step == "outer done");
        Assert.True(end >= 0 && outer > end);
    }

    [Fact]
    public void A_handle_kept_after_its_sequence_ended_cannot_stop_a_later_one_and_restarting_allocates_nothing()
    {
        var (game, host) = Make();
        using var _ = game;
        var old = game.Do(() => host.StartCoroutine(host.Waits(null!, 1)));
        game.Step(3);
        Assert.False(old.IsRunning);
        // The ten-second wait keeps this one running, so only the stale handle's Stop could end
        // it.
        var fresh = game.Do(() => host.StartCoroutine(host.Waits(new WaitForSeconds(10f), 1)));
        old.Stop();
        Assert.True(fresh.IsRunning);
        Assert.NotEqual(old, fresh);

        // A routine object the caller keeps and re-arms can be run again and again without garbage.
        var routine = new Countdown();
        // Held in a variable because a capturing lambda written inside the loop could allocate on
        // each pass and spoil the measurement.
        Action start = () => host.StartCoroutine(routine);
        // Five unmeasured rounds let buffers and other one-off allocations settle before the meter
        // starts.
        for (int i = 0; i < 5; i++) { routine.Arm(2); game.Do(start); game.Step(4); }
        var meter = AllocationMeter.Start();
        for (int i = 0; i < 50; i++) { routine.Arm(2); game.Do(start); game.Step(4); }
        Assert.Equal(0, meter.Bytes);
        // Arm(2) gives three MoveNext calls: _left is 2, then 1, then 0, where it returns false.
        // With 5 warm-up and 50 measured rounds that makes 165 steps.
        Assert.Equal(55 * 3, routine.Steps);
    }

    /// <summary>A pooled routine's first step runs before its run is known; a routine it asks the pool for must be another one.</summary>
    [Fact]
    public void A_pooled_routine_asked_for_from_another_ones_first_step_is_a_different_one()
    {
        var (game, host) = Make();
        using var _ = game;
        var pool = new RoutinePool<FirstStep>(() => new FirstStep());
        FirstStep? inner = null;
        var outer = pool.Free();
        // A routine handed out but not started yet must already count as taken.
        Assert.NotSame(outer, pool.Free());
        // Runs inside pool.Start, during outer's first MoveNext, when StartCoroutine has not yet
        // returned the handle that would show outer as running.
        outer.OnFirst = () => inner = pool.Free();
        game.Do(() => pool.Start(host, outer));
        Assert.NotNull(inner);
        Assert.NotSame(outer, inner);
    }

    /// <summary>
    /// Stays running, since MoveNext returns true each time, and calls OnFirst in its first step
    /// alone.
    /// </summary>
    private sealed class FirstStep : IEnumerator
    {
        public Action? OnFirst;
        public object? Current => null;
        public bool MoveNext()
        {
            OnFirst?.Invoke();
            OnFirst = null;
            return true;
        }
        public void Reset() { }
    }

    /// <summary>
    /// Takes one step more than the frames it was armed with and ends with _left at -1, so Arm must
    /// be called before each new run.
    /// </summary>
    private sealed class Countdown : IEnumerator
    {
        private int _left;
        public int Steps;
        public void Arm(int frames) => _left = frames;
        public object? Current => null;
        public bool MoveNext()
        {
            Steps++;
            return _left-- > 0;
        }
        public void Reset() { }
    }
}
