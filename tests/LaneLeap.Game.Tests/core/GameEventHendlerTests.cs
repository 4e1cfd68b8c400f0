/*
 * Exercises the static events of GameEventHendler and the instance methods that raise them.
 * Handlers subscribe on the type, and a raise goes through GameEventHendler.Instance inside
 * world.Do, so each test sets up its own world first. The tests fix the rules other components
 * lean on: which registration an unsubscribe removes, what a handler may change during a raise,
 * that a warmed-up raise allocates nothing, and that a scene reload drops old handlers. A table
 * then pairs each raise method with its event.
 */
using LaneLeap.Engine.Scenes;
using LaneLeap.Game.Core;

namespace LaneLeap.Game.Tests.Core;

public class GameEventHendlerTests
{
    /// <summary>
    /// Subscribes while enabled and counts what it hears. The pairing in OnEnable and OnDisable is
    /// what the toggling and reload tests rely on.
    /// </summary>
    private sealed class Listener : Component
    {
        public int Heard;
        public void Hear() => Heard++;
        protected override void OnEnable() => GameEventHendler.OnMissionCompleted += Hear;
        protected override void OnDisable() => GameEventHendler.OnMissionCompleted -= Hear;
    }

    private static TestGame WithListener(out Listener listener)
    {
        // A lambda cannot assign an out parameter, so the component goes through a local first.
        // The scene has been built by the time Custom returns, which makes the null-forgiving read
        // below valid.
        Listener? made = null;
        var world = TestGame.Custom((scene, _) =>
        {
            scene.CreateObject("hub").AddComponent<GameEventHendler>();
            made = scene.CreateObject("l").AddComponent<Listener>();
        });
        listener = made!;
        return world;
    }

    [Fact]
    public void Raising_events_without_subscribers_does_nothing()
    {
        using var world = TestGame.Custom((_, _) => { });
        world.Do(() =>
        {
            var hub = GameEventHendler.Instance;
            hub.MissionFail();
            hub.Fualcompleted();
            hub.GameOverfunc();
        });
    }

    [Fact]
    public void A_component_disabled_and_enabled_again_hears_each_raise_once()
    {
        using var world = WithListener(out var listener);
        // Creation subscribed once, disabling removes that and enabling adds it again, so one
        // registration should remain. A missed removal would make the first raise count 2.
        listener.Enabled = false;
        listener.Enabled = true;
        world.Do(() => GameEventHendler.Instance.MissionComfunc());
        Assert.Equal(1, listener.Heard);
        listener.Enabled = false;
        world.Do(() => GameEventHendler.Instance.MissionComfunc());
        Assert.Equal(1, listener.Heard);
    }

    [Fact]
    public void Unsubscribing_removes_the_most_recent_equal_registration_and_an_absent_one_changes_nothing()
    {
        using var world = TestGame.Custom((_, _) => { });
        var calls = new List<string>();
        void A() => calls.Add("a");
        void B() => calls.Add("b");
        world.Do(() =>
        {
            // The list grows to A, B, A. Removing A drops the last entry and leaves A, B, so the
            // calls are "a", "b"; dropping the first instead would give "b", "a".
            GameEventHendler.OnBoostCollect += A;
            GameEventHendler.OnBoostCollect += B;
            GameEventHendler.OnBoostCollect += A;
            GameEventHendler.OnBoostCollect -= A;
            // This delegate is equal to no registered one, so removing it must neither throw nor
            // disturb the list.
            GameEventHendler.OnBoostCollect -= (Action)(() => calls.Add("never subscribed"));
            GameEventHendler.Instance.FreesPowerCollect();
        });
        Assert.Equal(new[] { "a", "b" }, calls);
    }

    [Fact]
    public void A_handler_that_changes_the_list_during_a_raise_affects_only_later_raises()
    {
        using var world = TestGame.Custom((_, _) => { });
        var calls = new List<string>();
        void Late() => calls.Add("late");
        void First()
        {
            calls.Add("first");
            // Second is removed and Late added while the raise is under way. The running raise
            // still calls Second and does not reach Late, which gives "first", "second".
            GameEventHendler.OnShildCollect -= Second;
            GameEventHendler.OnShildCollect += Late;
        }
        void Second() => calls.Add("second");
        world.Do(() =>
        {
            GameEventHendler.OnShildCollect += First;
            GameEventHendler.OnShildCollect += Second;
            GameEventHendler.Instance.ShiledPowerCollect();
            Assert.Equal(new[] { "first", "second" }, calls);
            calls.Clear();
            // Without this, First would run again and add a second Late. With it the list holds
            // Late alone, so the next raise records one "late".
            GameEventHendler.OnShildCollect -= First;
            GameEventHendler.Instance.ShiledPowerCollect();
        });
        Assert.Equal(new[] { "late" }, calls);
    }

    [Fact]
    public void Subscribing_unsubscribing_and_raising_allocate_nothing_once_the_list_has_room()
    {
        using var world = WithListener(out var listener);
        // Kept in a variable because writing listener.Hear at each += would create a new delegate
        // and spoil the zero-byte count.
        Action hear = listener.Hear;
        world.Do(() =>
        {
            // One full round first: the first raise may initialise what it touches.
            GameEventHendler.OnMissionCompleted += hear;
            GameEventHendler.Instance.MissionComfunc();
            GameEventHendler.OnMissionCompleted -= hear;
            // Started after the warm-up round, so one-time setup and any growth of the list stay
            // outside the measurement.
            var meter = AllocationMeter.Start();
            for (int i = 0; i < 50; i++)
            {
                GameEventHendler.OnMissionCompleted += hear;
                GameEventHendler.Instance.MissionComfunc();
                GameEventHendler.OnMissionCompleted -= hear;
            }
            Assert.Equal(0, meter.Bytes);
        });
        // The listener's own registration and the passing one, fifty-one times each.
        Assert.Equal(102, listener.Heard);
    }

    [Fact]
    public void After_a_scene_reload_the_lists_hold_only_the_new_scenes_handlers()
    {
        var listeners = new List<Listener>();
        // The builder runs again when the scene is reloaded, so index 0 is the listener of the old
        // scene and index 1 that of the new one.
        using var world = TestGame.Custom((scene, _) => listeners.Add(scene.CreateObject("l").AddComponent<Listener>()));
        world.Do(() => world.Runtime.Scenes.LoadScene(0));
        // The load takes effect during this step; raising before it would still address the old
        // scene.
        world.Step();
        world.Do(() => GameEventHendler.Instance.MissionComfunc());
        Assert.Equal(0, listeners[0].Heard);
        Assert.Equal(1, listeners[1].Heard);
    }

    [Theory]
    [MemberData(nameof(RaiseTable))]
    public void Every_raise_operation_calls_its_own_event(string name, Action<GameEventHendler> raise, Action<Action> subscribe)
    {
        using var world = TestGame.Custom((_, _) => { });
        int heard = 0;
        world.Do(() =>
        {
            subscribe(() => heard++);
            raise(GameEventHendler.Instance);
        });
        // A raise method wired to a different event leaves the count at 0, and one that raises its
        // event twice gives 2. The name serves as the failure message, since the delegates say
        // little in test output.
        Assert.True(heard == 1, name);
    }

    /// <summary>
    /// An event cannot be passed as a value, so each row wraps += in a lambda. This also delays
    /// subscribing until the test has its world running. A new raise method needs a row here to be
    /// covered.
    /// </summary>
    public static TheoryData<string, Action<GameEventHendler>, Action<Action>> RaiseTable() => new()
    {
        { "GameOverfunc", h => h.GameOverfunc(), a => GameEventHendler.OnGameOverEvent += a },
        { "MissionComfunc", h => h.MissionComfunc(), a => GameEventHendler.OnMissionCompleted += a },
        { "NewMissioncreated", h => h.NewMissioncreated(), a => GameEventHendler.OnNewMissionCreate += a },
        { "Fualcompleted", h => h.Fualcompleted(), a => GameEventHendler.OnFualCompleted += a },
        { "MissionFail", h => h.MissionFail(), a => GameEventHendler.OnMissionFail += a },
        { "SoundOfffuc", h => h.SoundOfffuc(), a => GameEventHendler.Onsoundoff += a },
        { "ShiledPowerCollect", h => h.ShiledPowerCollect(), a => GameEventHendler.OnShildCollect += a },
        { "ShiledPowerCompleted", h => h.ShiledPowerCompleted(), a => GameEventHendler.OnStopShildCollect += a },
        { "FreesPowerCollect", h => h.FreesPowerCollect(), a => GameEventHendler.OnBoostCollect += a },
        { "FreesPowerCompleted", h => h.FreesPowerCompleted(), a => GameEventHendler.OnStopBoostCollect += a },
        { "CoinPowerCollect", h => h.CoinPowerCollect(), a => GameEventHendler.On2xCoinCollect += a },
        { "CoinPowerCompleted", h => h.CoinPowerCompleted(), a => GameEventHendler.OnStop2xCoinCollect += a },
    };
}
