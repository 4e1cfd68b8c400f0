/*
 * Tests the stored list of notifications against damaged content, links in its place and a whole
 * game start. The tests plant a file at ListPath first and then open a store on the folder.
 * Results are read through a new store, so they come from the disk and not from the memory of the
 * store that wrote them. Log lines are collected in a list to count the complaints.
 */
using System.Diagnostics;
using LaneLeap.Game.Core;
using LaneLeap.Game.Services;

namespace LaneLeap.Game.Tests.Services;

public sealed class LocalNotificationStoreTests : IDisposable
{
    private readonly ScratchFolder _folder = new();
    private readonly List<string> _log = [];

    /// <summary>
    /// The folder has to exist before a test runs, because the tests plant files in it before a
    /// store is made.
    /// </summary>
    public LocalNotificationStoreTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => _folder.Dispose();

    private string ListPath => Path.Combine(_folder, LocalNotificationStore.FileName);

    private LocalNotificationStore Store() =>
        new(_folder, () => new DateTimeOffset(2026, 12, 23, 13, 15, 0, TimeSpan.Zero), _log.Add);

    private static ReminderNotification Reminder() =>
        new(1, 1000, "Lane Leap", "Come back", 255, 68, 68, 255, true, true, true, "app_icon", null, "default");

    [SkippableTheory]
    [InlineData("[null]")]
    [InlineData("null")]
    [InlineData("[{\"Notification\":null,\"DueAt\":\"2026-12-23T13:15:00+00:00\",\"Shown\":false}]")]
    [InlineData("{\"not\":\"a list\"}")]
    [InlineData("[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]")]
    [InlineData("huge")]
    [InlineData("fifo")]
    public void A_damaged_or_hostile_list_is_kept_aside_and_the_store_carries_on_empty(string content)
    {
        if (content == "fifo")
        {
            Skip.IfNot(OperatingSystem.IsLinux(), "the fifo is planted with mkfifo");
            using var mkfifo = Process.Start("mkfifo", ListPath);
            mkfifo.WaitForExit();
        }
        else if (content == "huge")
        {
            using var huge = File.Create(ListPath);
            // Sets a length of 200 MiB without writing any content, so the case is cheap to set up
            // but costly for a store that reads the whole file.
            huge.SetLength(200L << 20);
        }
        else
        {
            File.WriteAllText(ListPath, content);
        }
        var store = Store();

        // Opening a fifo that has no writer blocks on Linux, so the read goes through NoHang.
        Assert.Empty(NoHang.Run(() => store.Pending));
        Assert.Contains("kept it as", Assert.Single(_log));
        Assert.Single(Directory.GetFileSystemEntries(_folder, LocalNotificationStore.FileName + ".damaged-*"));

        store.Schedule(Reminder());
        // Reminder() builds a new object on each call, so this compares values, and the second
        // store shows that the list was written to a usable file.
        Assert.Equal(Reminder(), Assert.Single(Store().Pending).Notification);
    }

    [Fact]
    public void Writing_the_list_replaces_a_planted_link_instead_of_writing_through_it()
    {
        string outside = Path.Combine(_folder, "outside.txt");
        File.WriteAllText(outside, "not the game's");
        File.CreateSymbolicLink(ListPath, outside);
        // The temporary name is linked as well, so a write that followed either link would change
        // outside.txt.
        File.CreateSymbolicLink(ListPath + ".tmp", outside);

        Store().Schedule(Reminder());

        Assert.Equal("not the game's", File.ReadAllText(outside));
        Assert.Null(new FileInfo(ListPath).LinkTarget);
        Assert.Single(Store().Pending);
    }

    [Fact]
    public void A_game_starts_loads_its_save_and_plays_with_a_null_list_in_the_folder()
    {
        using (var first = TestGame.Game(_folder))
        {
            first.Do(() => DataManager.Instance.data!.Coin = 4321);
            first.Runtime.Quit();
        }
        // Written after the first game has quit and been disposed, so nothing it saves on the way
        // out can replace the null list.
        File.WriteAllText(ListPath, "[null]");

        using var world = TestGame.Game(_folder);
        world.StartRun();
        world.Step(120);

        Assert.Equal(4321, world.Do(() => DataManager.Instance.data!.Coin));
        Assert.Equal(0, world.Log.ErrorCount);
        world.Runtime.Quit();
        Assert.Single(new LocalNotificationStore(_folder, () => DateTimeOffset.Now, _ => { }).Pending);
    }
}
