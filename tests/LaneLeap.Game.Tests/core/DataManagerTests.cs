/*
 * Runs the game headless and checks how the player's record is created, saved and loaded, along
 * with the reminder scheduled when play stops. Two launches on one folder stand for closing and
 * reopening the game, so what the second one reads must have come from disk. Pausing and quitting
 * write the record, resuming does not, and log messages show which path was taken.
 * DataManager.Instance is read inside world.Do or MakeCurrent, which select the runtime it belongs
 * to.
 */
using System.Globalization;
using LaneLeap.Engine;
using LaneLeap.Game.Core;
using LaneLeap.Game.Scene;
using LaneLeap.Game.Services;

namespace LaneLeap.Game.Tests.Core;

public class DataManagerTests
{
    private static string SaveFile(TestGame world) => Path.Combine(world.DataFolder, DataManager.FileName);

    [Fact]
    public void A_first_run_builds_the_first_run_record_and_leaves_an_empty_file()
    {
        using var world = TestGame.Game();
        var data = world.Do(() => DataManager.Instance.data!);
        Assert.Equal(100, data.Coin);
        Assert.Equal(2500, data.DimondValue);
        Assert.Equal(new[] { 1, 1, 1, 1, 1, 1, 1, 1, 0, 1, 3 }, data.MissionDifficalty);
        // Fifteen cars, of which the first alone is unlocked and selected.
        Assert.Equal(new[] { true }.Concat(Enumerable.Repeat(false, 14)), data.UnlockCarlist);
        Assert.Equal(new[] { true }.Concat(Enumerable.Repeat(false, 14)), data.currentselect);
        Assert.Equal(data.Coin, data.CoinCollection);
        Assert.True(File.Exists(SaveFile(world)));
        // The file exists but stays empty: the first-run values are in memory until something
        // triggers a save.
        Assert.Equal(0, new FileInfo(SaveFile(world)).Length);
        Assert.True(world.Runtime.Log.Contains("PathCreate"));
        Assert.False(world.Runtime.Log.Contains("Load Succes."));
    }

    [Fact]
    public void The_game_clock_dates_the_first_run_record_a_mended_claim_time_and_a_score()
    {
        var now = new DateTime(2026, 7, 4, 9, 30, 15, DateTimeKind.Local);
        using var folder = new ScratchFolder();
        // The lambda captures the variable and not its value, so assigning now later moves the
        // clock of runtimes already launched as well.
        Runtime Launch() => GameSetup.CreateRuntime(new GameOptions
        {
            DataFolder = folder, Seed = 1, FirstScene = GameScenes.Game,
            LogToConsole = false, LogToFile = false, ThrowOnComponentError = true, LocalNow = () => now,
        });
        using (var first = Launch())
        using (first.MakeCurrent())
        {
            var data = DataManager.Instance.data!;
            Assert.Equal(now.ToString("G", CultureInfo.CurrentCulture), data.lastopentime);
            // With the first-run flag off, the next launch has to use the stored time, and this
            // text cannot be parsed, so it must be replaced.
            data.Firsttimeopen = false;
            data.lastopentime = "not a time";
            // Pausing writes the broken time to disk; the second launch then finds it there.
            first.Pause(true);
        }
        now = now.AddDays(3);
        using var again = Launch();
        // A mended time is stored in the invariant binary form, unlike the first-run record, which
        // holds the culture's "G" text.
        using (again.MakeCurrent())
            Assert.Equal(now.ToBinary().ToString(CultureInfo.InvariantCulture), DataManager.Instance.data!.lastopentime);
        // A score is dated by the same clock.
        var board = again.Services.Get<LeaderboardStore>();
        Assert.True(board.IsOpen || board.Open());
        Assert.True(board.Post("player", 42));
        Assert.Equal(new DateTimeOffset(now), board.Top()[0].Achieved);
    }

    [Fact]
    public void A_pause_then_a_relaunch_restores_every_field_exactly()
    {
        using var folder = new ScratchFolder();
        GameData saved;
        using (var world = TestGame.Game(folder))
        {
            // This reference outlives the first world, so the values in memory can be compared
            // with those the second launch loads.
            saved = world.Do(() => DataManager.Instance.data!);
            saved.Coin = 12345;
            saved.Powerupupgradetime = 7.3f;
            saved._Sensor = 0.1f + 0.2f;
            // Setting entries at and next to the end of the arrays shows that they come back in
            // full length and order.
            saved.UnlockCarlist[14] = true;
            saved.currentselect[13] = true;
            saved.MissionDifficalty[9] = 6;
            saved.lastopentime = "638000000000000000";
            world.Runtime.Pause(true);
            Assert.True(world.Runtime.Log.Contains("yes"));
        }
        using var again = TestGame.Game(folder);
        var loaded = again.Do(() => DataManager.Instance.data!);
        Assert.True(again.Runtime.Log.Contains("Load Succes."));
        TestRecords.AssertSame(saved, loaded);
    }

    [Fact]
    public void Resuming_does_not_write_and_quitting_writes_even_when_nothing_changed()
    {
        using var world = TestGame.Game();
        world.Runtime.Pause(true);
        var written = File.GetLastWriteTimeUtc(SaveFile(world));
        long size = new FileInfo(SaveFile(world)).Length;
        // Moving the file time back an hour makes a later write plain to see, even where two
        // writes would fall within the clock's resolution.
        File.SetLastWriteTimeUtc(SaveFile(world), written.AddHours(-1));
        world.Runtime.Pause(false);
        Assert.True(world.Runtime.Log.Contains("No"));
        Assert.Equal(written.AddHours(-1), File.GetLastWriteTimeUtc(SaveFile(world)));

        world.Runtime.Quit();
        Assert.True(world.Runtime.Log.Contains("Application Quit."));
        Assert.True(File.GetLastWriteTimeUtc(SaveFile(world)) > written.AddHours(-1));
        // The record did not change between pause and quit, so a rewrite must give the same number
        // of bytes.
        Assert.Equal(size, new FileInfo(SaveFile(world)).Length);
        // One save from the pause and one from the quit; the resume between them adds none.
        Assert.Equal(2, world.Runtime.Log.Count("Savedata"));
        Assert.Equal(2, world.Runtime.Log.Count("SavedataAfter"));
    }

    [Fact]
    public void Pause_and_quit_schedule_the_reminder_and_a_new_game_scene_clears_shown_ones()
    {
        using var folder = new ScratchFolder();
        using (var world = TestGame.Game(folder))
        {
            world.Runtime.Quit();
            var store = (LocalNotificationStore)world.Runtime.Services.Get<ILocalNotifications>();
            var pending = Assert.Single(store.Pending);
            var n = pending.Notification;
            // The delay of 43,200,000 milliseconds is 12 hours.
            Assert.Equal((1, 43_200_000L, "Lane Leap", "Hey Noob, become a Pro at Flipping Cars"), (n.Id, n.DelayMilliseconds, n.Title, n.Message));
            Assert.Equal((255, 68, 68, 255), (n.AccentRed, n.AccentGreen, n.AccentBlue, n.AccentAlpha));
            Assert.Equal(("app_icon", (string?)null, "default"), (n.LargeIcon, n.SoundName, n.Channel));
            Assert.True(n.Sound && n.Vibration && n.Lights);
            // Some time passes between scheduling and this check, so slightly less than 12 hours
            // is left.
            Assert.InRange(pending.DueAt - DateTimeOffset.Now, TimeSpan.FromHours(11.9), TimeSpan.FromHours(12));
            world.Runtime.Pause(true);
            Assert.Single(store.Pending); // same id: replaced, not added
        }
        // A reminder that has fallen due is on display; the next start clears it.
        var file = new LocalNotificationStore(folder, () => DateTimeOffset.Now.AddHours(13), _ => { });
        file.ClearShowingNotifications();
        Assert.Empty(file.Pending);
    }

    [Fact]
    public void Returning_to_the_menu_writes_the_record_before_the_scene_reloads()
    {
        using var world = TestGame.Game();
        // Lets the scene run a step before its record is changed.
        world.Step();
        world.Do(() => DataManager.Instance.data!.Coin = 999);
        // Nothing pauses or quits here, so the save has to come from leaving the scene. The next
        // step carries out the load.
        world.Do(() => world.Runtime.Scenes.LoadScene(GameScenes.Game));
        world.Step();
        // A fresh folder starts with 100 coins, so 999 after the reload shows that the change
        // survived it.
        Assert.Equal(999, world.Do(() => DataManager.Instance.data!.Coin));
    }
}
