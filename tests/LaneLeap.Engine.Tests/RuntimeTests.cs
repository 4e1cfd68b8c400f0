/*
 * Exercises a whole Runtime: isolation between two games, scene reload, quit and pause messages,
 * random draws, component errors and the in-memory log. Most tests build a scene through TestGame,
 * step it by frames and read what a Counter component tallied. The error test builds its Runtime
 * directly, because TestGame turns ThrowOnComponentError on and a failure would then surface in
 * the test instead of the log.
 */
using System.Collections;
using LaneLeap.Engine.Hosting;
using LaneLeap.Engine.Scenes;
using LaneLeap.Engine.Time;

namespace LaneLeap.Engine.Tests;

public class RuntimeTests
{
    private sealed class Counter : Component, IUpdate
    {
        public int Frames;
        public int Quits;
        public readonly List<bool> Pauses = new();
        public void Update() => Frames++;
        protected internal override void OnApplicationQuit() => Quits++;
        protected internal override void OnApplicationPause(bool paused) => Pauses.Add(paused);
    }

    /// <summary>
    /// ClassWide hands out one instance of this per runtime, starting with Value at 0, which is how
    /// the tests tell two games' state apart.
    /// </summary>
    private sealed class SharedState
    {
        public int Value;
    }

    [Fact]
    public void Two_games_side_by_side_share_no_state()
    {
        Counter? c1 = null, c2 = null;
        using var g1 = TestGame.Custom((s, _) => c1 = s.CreateObject("a").AddComponent<Counter>(), seed: 7);
        using var g2 = TestGame.Custom((s, _) => c2 = s.CreateObject("b").AddComponent<Counter>(), seed: 7);
        g1.Do(() => g1.Runtime.ClassWide<SharedState>().Value = 42);
        g1.Step(5);
        g2.Step(2);
        Assert.Equal(5, c1!.Frames);
        Assert.Equal(2, c2!.Frames);
        Assert.Equal(42, g1.Runtime.ClassWide<SharedState>().Value);
        Assert.Equal(0, g2.Runtime.ClassWide<SharedState>().Value);
        Assert.Equal(5, g1.Runtime.Time.FrameCount);
        Assert.Equal(2, g2.Runtime.Time.FrameCount);
        // Same seed, separate streams: drawing from one does not move the other.
        int a = g1.Runtime.Random.Range(0, 1_000_000);
        g1.Runtime.Random.Range(0, 1_000_000);
        int b = g2.Runtime.Random.Range(0, 1_000_000);
        Assert.Equal(a, b);
    }

    [Fact]
    public void Scene_reload_rebuilds_every_component_and_keeps_class_wide_state()
    {
        var built = new List<Counter>();
        using var game = TestGame.Custom((s, _) => built.Add(s.CreateObject("c").AddComponent<Counter>()));
        game.Runtime.ClassWide<SharedState>().Value = 3;
        // Made outside the scene's build callback, so a reload does not make it again; it has to
        // survive by itself.
        var persistent = game.Do(() => game.Runtime.CreatePersistentObject("keep", HideFlags.HideAndDontSave));
        game.Step();
        game.Do(() => game.Runtime.Scenes.LoadScene(0));
        Assert.Single(built); // not before the end of the frame
        game.Step();
        Assert.Equal(2, built.Count);
        // The list still holds the old reference; it equals null because the component's own
        // comparison treats a destroyed one as null.
        Assert.True(built[0] == null);
        Assert.False(built[1] == null);
        Assert.Equal(3, game.Runtime.ClassWide<SharedState>().Value);
        Assert.False(persistent == null);
        // The rebuilt "c" is the one root; the persistent object is not counted among the scene's
        // roots.
        Assert.Single(game.Runtime.Scenes.ActiveScene.Roots);
    }

    [Fact]
    public void Quit_reaches_every_active_component_once_and_pause_reports_both_states()
    {
        Counter? c = null;
        using var game = TestGame.Custom((s, _) => c = s.CreateObject("c").AddComponent<Counter>());
        game.Runtime.Pause(true);
        game.Runtime.Pause(false);
        // Frames makes Run return after three frames, so Quit below comes once the loop has ended
        // and the total of quit messages must still be one.
        var host = new HeadlessHost(game.Runtime) { Frames = 3 };
        Assert.Equal(IHost.ExitOk, host.Run());
        Assert.Equal(3, host.FramesRun);
        game.Runtime.Quit();
        Assert.Equal(new[] { true, false }, c!.Pauses);
        Assert.Equal(1, c.Quits);
        Assert.Equal(3, c.Frames);
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-2, 2)]
    [InlineData(5, 6)]
    public void Integer_draws_cover_the_half_open_range(int min, int max)
    {
        var random = new GameRandom(3);
        var seen = new HashSet<int>();
        for (int i = 0; i < 2000; i++) seen.Add(random.Range(min, max));
        // The upper bound is left out: (-2, 2) must give exactly -2, -1, 0 and 1. With four values
        // at most, 2000 draws leave practically no chance of missing one.
        Assert.Equal(Enumerable.Range(min, max - min), seen.Order());
    }

    [Fact]
    public void Float_draws_stay_in_the_closed_range_and_an_empty_range_gives_its_bound()
    {
        var random = new GameRandom(3);
        for (int i = 0; i < 10_000; i++) Assert.InRange(random.Range(-1f, 1f), -1f, 1f);
        Assert.Equal(2.5f, random.Range(2.5f, 2.5f));
        // The integer range would be empty here, yet it gives its bound as the float one does.
        Assert.Equal(4, random.Range(4, 4));
    }

    /// <summary>
    /// "AtOnce" cases fail in the sequence's first step, inside StartCoroutine; "Later" cases fail
    /// after a yield, when the runtime resumes the sequence. The two take different paths to the
    /// error handling.
    /// </summary>
    public enum Failure { Update, SequenceThrowsAtOnce, SequenceThrowsLater, SequenceYieldsANumberAtOnce, SequenceYieldsTextLater }

    [Theory]
    [InlineData(Failure.Update)]
    [InlineData(Failure.SequenceThrowsAtOnce)]
    [InlineData(Failure.SequenceThrowsLater)]
    [InlineData(Failure.SequenceYieldsANumberAtOnce)]
    [InlineData(Failure.SequenceYieldsTextLater)]
    public void A_failing_component_is_logged_and_the_frame_goes_on_when_the_game_is_not_under_test(Failure failure)
    {
        var log = new GameLog { WriteToConsole = false };
        using var runtime = new Runtime(new RuntimeOptions { Log = log, ThrowOnComponentError = false });
        Counter? after = null;
        Thrower? bad = null;
        runtime.Scenes.AddToBuild(new SceneDefinition("s", (s, _) =>
        {
            bad = s.CreateObject("bad").AddComponent(new Thrower { Failure = failure });
            after = s.CreateObject("good").AddComponent<Counter>();
        }));
        runtime.Scenes.LoadSceneNow(0);
        for (int i = 0; i < 3; i++) runtime.Tick(1 / 60.0);

        Assert.Equal(3, after!.Frames);
        // Update throws again in each of the three ticks, since the component stays in play. A
        // failing sequence is ended by its first error and so logs just one.
        Assert.Equal(failure == Failure.Update ? 3 : 1, log.ErrorCount);
        Assert.Equal(0, runtime.Sequences.RunningCount);
        // In the Update case no sequence was started, so there is no handle to check.
        Assert.True(failure == Failure.Update || !bad!.Sequence.IsRunning);
    }

    private sealed class Thrower : Component, IUpdate
    {
        public Failure Failure;
        public Sequence Sequence;

        protected internal override void Start()
        {
            if (Failure != Failure.Update) Sequence = StartCoroutine(Fail());
        }

        public void Update()
        {
            if (Failure == Failure.Update) throw new InvalidOperationException("boom");
        }

        private IEnumerator Fail()
        {
            // Passing one frame first moves the failure from the starting call to a resumed step.
            if (Failure is Failure.SequenceThrowsLater or Failure.SequenceYieldsTextLater) yield return null;
            if (Failure is Failure.SequenceThrowsAtOnce or Failure.SequenceThrowsLater) throw new InvalidOperationException("boom");
            // Neither a number nor a text is something a sequence can wait for, so the yielded
            // value itself is the error.
            yield return Failure == Failure.SequenceYieldsANumberAtOnce ? 3 : "soon";
            yield return null;
        }
    }

    [Fact]
    public void The_in_memory_log_keeps_the_latest_lines_without_growing()
    {
        var log = new GameLog { WriteToConsole = false };
        for (int i = 0; i < GameLog.MemoryLines * 3; i++) log.Info("line " + i);
        var lines = log.Lines;
        // The log may drop old lines in batches, so any count from half the cap up to the cap will
        // do, as long as the newest line is kept.
        Assert.InRange(lines.Count, GameLog.MemoryLines / 2, GameLog.MemoryLines);
        Assert.Equal("line " + (GameLog.MemoryLines * 3 - 1), lines[^1]);
    }
}
