/*
 * Covers what a run leaves behind: the best scores in a SQLite database, the events as JSON lines
 * in a file, and the network check that decides whether the game counts as online. EndARun takes a
 * headless game from the main screen to game over, which posts the score and writes the mission
 * events. Other tests use the leaderboard store or the events file directly with a fixed clock.
 * The fault tests plant an obstacle at the file's path first, then expect one complaint and a game
 * or caller that carries on.
 */
using System.Diagnostics;
using System.Text.Json;
using LaneLeap.Game.Core;
using LaneLeap.Game.Services;
using LaneLeap.Game.UI;
using Microsoft.Data.Sqlite;

namespace LaneLeap.Game.Tests.Services;

public class ReportingTests
{
    /// <summary>
    /// A fixed clock for the stores, so the time saved with a score can be compared exactly.
    /// </summary>
    private static readonly DateTimeOffset Noon = new(2026, 12, 23, 12, 0, 0, TimeSpan.Zero);

    /// <summary>A game whose run ends without a network, straight onto the game-over screen.</summary>
    private static void EndARun(TestGame world, int lifetimeCoins)
    {
        world.Runtime.Services.Register(new NetworkReachability(offline: true));
        world.Step(2);
        // The play control itself, which also reports the start; then the mission popup's GO.
        var main = world.Do(() => world.Manager<MainScreen>());
        var play = main.Owner.FindChild(LaneLeap.Game.Scene.HudMenus.PlayButtonName)!;
        world.Do(() => play.GetComponent<LaneLeap.Engine.UI.UiButton>()!.Click());
        world.Do(() => DataManager.Instance.data!.MissionDifficalty[0] = TestGame.UnreachableLevel);
        world.Do(main.Go);
        // Set after the run has begun, so the posted number is this one whatever the start did to
        // the count.
        world.Do(() => DataManager.Instance.data!.CoinCollection = lifetimeCoins);
        // An empty tank ends the run, so this comes last: the coins are posted at that moment.
        // Callers check the results without stepping further frames.
        world.Do(() => UIManager.Instance.Fualprogress = 0f);
    }

    [Fact]
    public void The_game_over_screen_posts_the_lifetime_coins_and_the_best_stays_on_the_leaderboard()
    {
        using var folder = new ScratchFolder();
        using (var world = TestGame.Game(folder))
        {
            EndARun(world, 1234);
            Assert.True(world.Runtime.Log.Contains(LeaderboardHandler.LoginSucceeded));
            Assert.True(world.Runtime.Log.Contains(LeaderboardHandler.ScoreUpdated));
        }
        using (var world = TestGame.Game(folder))
        {
            // A second launch on the same folder ends with fewer coins. The single row still at
            // 1234 shows that a lower score does not replace the best and that the player keeps
            // the same name between launches.
            EndARun(world, 900);
            var top = world.Runtime.Services.Get<LeaderboardStore>().Top();
            var row = Assert.Single(top);
            Assert.Equal(1234, row.Score);
            Assert.Equal(world.Do(() => LeaderboardHandler.Instance.LocalPlayer), row.Player);

            world.Do(() => LeaderboardHandler.Instance.OnShowLeaderboard());
            world.Step(30);
            var screen = world.Do(() => LeaderboardHandler.Instance.Screen!);
            Assert.True(screen.Owner.ActiveSelf);
            // There is one player, so the first row is filled and the second is switched off.
            Assert.Equal(("1234", true, false), (screen.Scores[0].Text, screen.Scores[0].Enabled, screen.Scores[1].Enabled));
            Assert.Equal(screen.Highlight, screen.Rows[0].Color);
        }
    }

    [Fact]
    public void The_top_ten_are_the_best_players_highest_first_and_names_from_outside_go_in_as_values()
    {
        using var folder = new ScratchFolder();
        using var store = new LeaderboardStore(folder, () => Noon, _ => { });
        Assert.True(store.Open());
        // Gives p0 to p11 the scores 0 to 110 in tens. The ten best are then 110 down to 20, which
        // makes p2 the last of them.
        for (int i = 0; i < 12; i++) store.Post("p" + i, i * 10);
        // Put into the SQL text, this name would end the statement and drop the table. As a value
        // it is just a thirteenth player, and the row count below confirms it.
        store.Post("x'); DROP TABLE best_scores; --", 5);

        var top = store.Top();

        Assert.Equal(LeaderboardStore.TopCount, top.Count);
        Assert.Equal(110, top[0].Score);
        Assert.Equal("p2", top[^1].Player);
        Assert.Equal(Noon, top[0].Achieved);
        Assert.Equal(13, CountRows(store.Path));
    }

    /// <summary>
    /// Prepare has no case named locked: it is what the default branch does.
    /// </summary>
    public static TheoryData<string> Faults => new() { "damaged", "locked", "link" };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_damaged_locked_or_linked_database_costs_one_log_line_and_the_game_goes_on(string fault)
    {
        using var folder = new ScratchFolder();
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, LeaderboardStore.FileName);
        // Holds the lock for the whole test and is released after the game, since using
        // declarations are disposed in reverse order. It is null for the faults that only need a
        // file, which using allows.
        using var locker = Prepare(fault, path, folder);
        using var world = TestGame.Game(folder);

        EndARun(world, 50);
        world.Do(() => DataManager.Instance.data!.CoinCollection = 60);
        world.Do(() => LeaderboardHandler.Instance.OnPostScore(60));
        world.Do(() => LeaderboardHandler.Instance.OnShowLeaderboard());

        Assert.True(world.Do(() => UIManager.Instance.UIpenal[(int)PanelNames.GameoverScreen].ActiveSelf));
        // The run's own post, the second post and opening the leaderboard all meet the fault, yet
        // only one line may name the database.
        Assert.Equal(1, world.Runtime.Log.Lines.Count(l => l.StartsWith("Leaderboard '", StringComparison.Ordinal)));
        Assert.True(world.Runtime.Log.Contains(LeaderboardHandler.ScoreUpdateFailed));
    }

    /// <summary>
    /// Puts the fault in place before the game opens the database. A returned connection belongs to
    /// the caller, and the lock lasts until it is disposed.
    /// </summary>
    private static IDisposable? Prepare(string fault, string path, string folder)
    {
        switch (fault)
        {
            case "damaged":
                // Fills a page with multiples of 7 cut to a byte (0, 7, 14 and so on, with 259
                // becoming 3), which does not begin with the header SQLite expects.
                File.WriteAllBytes(path, new byte[4096].Select((_, i) => (byte)(i * 7)).ToArray());
                return null;
            case "link":
                string elsewhere = Path.Combine(folder, "elsewhere.db");
                File.WriteAllText(elsewhere, "");
                // The target exists and can be opened, so the failure has to come from the path
                // being a link.
                File.CreateSymbolicLink(path, elsewhere);
                return null;
            default:
                // Without pooling, disposing the connection really closes the file and gives up
                // the lock.
                var other = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
                other.Open();
                using (var command = other.CreateCommand())
                {
                    // The table is created before the transaction starts. The transaction is left
                    // open on purpose, as the exclusive lock lasts only while it does.
                    command.CommandText = "CREATE TABLE IF NOT EXISTS best_scores (player TEXT PRIMARY KEY NOT NULL, score INTEGER NOT NULL, achieved TEXT NOT NULL); BEGIN EXCLUSIVE;";
                    command.ExecuteNonQuery();
                }
                return other;
        }
    }

    /// <summary>
    /// Counts over a connection of its own, because Top returns no more than TopCount rows.
    /// </summary>
    private static int CountRows(string path)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT COUNT(*) FROM best_scores";
        return Convert.ToInt32(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }

    [Fact]
    public void The_end_of_a_run_writes_its_mission_number_and_completed_mission_events_one_json_object_a_line()
    {
        using var folder = new ScratchFolder();
        using var world = TestGame.Game(folder);
        // Set before the run so that the same 4 can be recognised in both events, as score in one
        // and as Value in the other.
        world.Do(() => DataManager.Instance.data!.Currentmissionnumber = 4);
        EndARun(world, 10);
        // Events are written by a worker, so they must be flushed before the file is read.
        world.Runtime.Services.Get<EventsFile>().Flush();

        var lines = File.ReadAllLines(Path.Combine(folder, EventsFile.FileName));
        // Parse throws on a line that is not one complete JSON value, so this also checks the
        // format of each line.
        var events = lines.Select(l => JsonDocument.Parse(l).RootElement).ToList();
        var progression = Assert.Single(events, e => e.GetProperty("name").GetString() == CustomScriptOfAnalytics.MissionNumber);
        Assert.Equal(4, progression.GetProperty("score").GetInt32());
        Assert.Equal(CustomScriptOfAnalytics.StatusComplete, progression.GetProperty("status").GetString());
        var app = Assert.Single(events, e => e.GetProperty("name").GetString() == AppEventHandler.CompletedMission);
        Assert.Equal((AppEventHandler.CompletedMission, 4), (app.GetProperty("Type").GetString(), app.GetProperty("Value").GetInt32()));
        Assert.Contains(events, e => e.GetProperty("name").GetString() == CustomScriptOfAnalytics.GameStarts);
    }

    [Fact]
    public void Events_wait_until_the_file_opens_and_a_full_file_is_kept_aside()
    {
        using var folder = new ScratchFolder();
        Directory.CreateDirectory(folder);
        using var events = new EventsFile(folder, () => Noon, _ => { });
        // Reported before Open, so it can only be queued: no file exists yet. Open and Flush then
        // write it as the first line.
        events.Progression("start", "Game Starts");
        Assert.False(File.Exists(events.Path));
        Assert.Equal(1, events.QueuedCount);

        events.Open();
        events.Flush();
        Assert.Single(File.ReadAllLines(events.Path));

        // The filler and its newline come to nine bytes under the limit. The event line already in
        // the file is longer than that, so the total passes RotateAtBytes and the next write has
        // to start a new file.
        File.AppendAllText(events.Path, new string('x', (int)EventsFile.RotateAtBytes - 10) + "\n");
        events.AppEvent("Score", "Score", 7);
        events.Flush();

        Assert.True(File.Exists(Path.Combine(folder, EventsFile.RotatedName)));
        var fresh = Assert.Single(File.ReadAllLines(events.Path));
        Assert.Equal(7, JsonDocument.Parse(fresh).RootElement.GetProperty("Value").GetInt32());
    }

    [Fact]
    public void Events_reach_the_file_while_it_stays_open_and_the_last_ones_when_it_closes()
    {
        using var folder = new ScratchFolder();
        Directory.CreateDirectory(folder);
        // Disposed by hand further down, because the test is about what disposal still writes.
        var events = new EventsFile(folder, () => Noon, _ => { });
        events.Open();
        events.AppEvent("Score", "Score", 1);
        // Written by the worker a moment later: a killed game loses what a killed log would, no more.
        var waited = Stopwatch.StartNew();
        while (waited.Elapsed < TimeSpan.FromSeconds(10) && Values(events.Path).Count == 0) Thread.Sleep(10);
        Assert.Equal([1], Values(events.Path));

        events.AppEvent("Score", "Score", 2);
        // No Flush comes before this, so the second event reaches the file only if Dispose waits
        // for the worker to write it.
        events.Dispose();

        Assert.Equal([1, 2], Values(events.Path));
    }

    // Whole lines only: the worker may be writing the last one as the file is read.
    private static List<int> Values(string path) => File.Exists(path)
        ? File.ReadAllText(path).Split('\n').SkipLast(1).Select(l => JsonDocument.Parse(l).RootElement.GetProperty("Value").GetInt32()).ToList()
        : [];

    [SkippableTheory]
    [InlineData("folder")]
    [InlineData("fifo")]
    [InlineData("link")]
    public async Task An_events_file_that_is_not_a_plain_file_costs_one_warning_and_writes_nothing_elsewhere(string kind)
    {
        using var folder = new ScratchFolder();
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, EventsFile.FileName);
        string outside = Path.Combine(folder, "outside.txt");
        File.WriteAllText(outside, "not the game's");
        if (kind == "folder")
        {
            Directory.CreateDirectory(path);
        }
        else if (kind == "fifo")
        {
            Skip.IfNot(OperatingSystem.IsLinux(), "the fifo is planted with mkfifo");
            using var mkfifo = Process.Start("mkfifo", path);
            mkfifo.WaitForExit();
        }
        else
        {
            File.CreateSymbolicLink(path, outside);
        }
        var warnings = new List<string>();
        using var events = new EventsFile(folder, () => Noon, warnings.Add);

        var writing = Task.Run(() =>
        {
            events.Open();
            events.Progression("start", "Game Starts");
            events.AppEvent("Score", "Score", 1);
            events.Flush();
        });

        // Opening a fifo with no reader can block for good, so the calls run in a task and a hang
        // becomes a failure after ten seconds.
        Assert.Same(writing, await Task.WhenAny(writing, Task.Delay(TimeSpan.FromSeconds(10))));
        // Two events and a flush follow the failed open, and still there is only one warning.
        var warning = Assert.Single(warnings);
        Assert.StartsWith($"Events file '{path}' cannot be written, events are dropped: it is", warning, StringComparison.Ordinal);
        Assert.Equal("not the game's", File.ReadAllText(outside));
    }

    /// <summary>
    /// The tables have the layout of Linux's /proc/net/route. Destination 00000000 is the default
    /// route and the lowest flag bit means up: 0003 has it and 0002 does not. The third row is up
    /// but leads to one network only. A bare header or garbage gives false and does not throw.
    /// </summary>
    [Theory]
    [InlineData("Iface\tDestination\tGateway \tFlags\neth0\t00000000\t010200C0\t0003\n", true)]
    [InlineData("Iface\tDestination\tGateway \tFlags\neth0\t00000000\t010200C0\t0002\n", false)]
    [InlineData("Iface\tDestination\tGateway \tFlags\neth0\t000200C0\t00000000\t0001\n", false)]
    [InlineData("Iface\tDestination\tGateway \tFlags\n", false)]
    [InlineData("garbage", false)]
    public void A_default_route_that_is_up_means_a_network(string table, bool reachable) =>
        Assert.Equal(reachable, NetworkReachability.HasIpv4DefaultRoute(table));

    /// <summary>
    /// A default route here has an all-zero destination with prefix length 00. The other rows are
    /// the loopback address with prefix 80, hex for 128, and the link-local network with prefix 40,
    /// hex for 64, so neither counts although both are up.
    /// </summary>
    [Theory]
    [InlineData("00000000000000000000000000000000 00 00000000000000000000000000000000 00 fd000000000000000000000000000001 00000400 00000002 00000000 00000003     eth0", true)]
    [InlineData("00000000000000000000000000000001 80 00000000000000000000000000000000 00 00000000000000000000000000000000 00000000 00000002 00000000 80200001       lo", false)]
    [InlineData("fe800000000000000000000000000000 40 00000000000000000000000000000000 00 00000000000000000000000000000000 00000100 00000002 00000000 00000001     eth0", false)]
    public void An_ipv6_default_route_counts_too(string table, bool reachable) =>
        Assert.Equal(reachable, NetworkReachability.HasIpv6DefaultRoute(table));

    [Fact]
    public void Offline_means_no_network_whatever_the_machine_has()
    {
        var app = new LaneLeap.Engine.App.ApplicationServices();
        // The probe answers yes in both cases, so only the offline flag can make the difference.
        // Refresh returns the answer and also stores it in the application services.
        Assert.False(new NetworkReachability(offline: true, probe: static () => true).Refresh(app));
        Assert.False(app.InternetReachable);
        Assert.True(new NetworkReachability(offline: false, probe: static () => true).Refresh(app));
    }
}
