/*
 * Checks that background saving ends with the newest record on disk. The first test drives a
 * GameDataSaver directly against a scratch file; the second goes through a whole game world, where
 * pause, scene load and quit trigger the saves. Both read the result back through a fresh
 * SaveStore or a reloaded scene, so a value still held in memory cannot pass for a saved one.
 */
using LaneLeap.Game.Core;

namespace LaneLeap.Game.Tests.Core;

public sealed class GameDataSaverTests : IDisposable
{
    private readonly ScratchFolder _folder = new(create: true);

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_burst_of_saves_coalesces_and_the_last_record_is_on_disk_once_the_saves_are_waited_for()
    {
        var store = new SaveStore(_folder.File("gameData.Wn"));
        var saved = new List<string>();
        // The callback may run off the test thread, hence the lock. The count below is read
        // without it, which relies on WaitForSaves having returned first.
        using var saver = new GameDataSaver(path => { lock (saved) saved.Add(path); });
        const int Saves = 200;

        for (int i = 1; i <= Saves; i++) saver.Save(store.File, GameDataWriter.Encode(TestRecords.Sample(i)));
        saver.WaitForSaves();

        // Each save flushes to disk, far slower than asking: most are replaced while one is written.
        Assert.True(saver.Coalesced > 0, $"{saver.Written} written, {saver.Coalesced} coalesced");
        // Each of the 200 requests must end as written or replaced, so none is lost or counted
        // twice.
        Assert.Equal(Saves, saver.Written + saver.Coalesced);
        Assert.Equal(saver.Written, saved.Count);
        TestRecords.AssertSame(TestRecords.Sample(Saves), new SaveStore(store.File.FilePath).File.Load().Data!);
        Assert.Empty(store.Log);
        Assert.False(File.Exists(store.File.FilePath + ".tmp"));
    }

    [Fact]
    public void Quitting_and_reloading_the_scene_wait_for_the_save_so_the_next_load_reads_it()
    {
        using var folder = new ScratchFolder();
        using (var world = TestGame.Game(folder))
        {
            world.Do(() => DataManager.Instance.data!.Coin = 1111);
            world.Runtime.Pause(true);
            world.Do(() => DataManager.Instance.data!.Coin = 2222);
            // 2222 was set after the pause had saved 1111, so reading 2222 back shows that the
            // scene load saved too.
            world.Do(() => world.Runtime.Scenes.LoadScene(LaneLeap.Game.Scene.GameScenes.Game));
            world.Step();
            Assert.Equal(2222, world.Do(() => DataManager.Instance.data!.Coin));
            world.Do(() => DataManager.Instance.data!.Coin = 3333);
            world.Runtime.Quit();
            Assert.Equal(3333, new SaveStore(Path.Combine(folder, DataManager.FileName)).File.Load().Data!.Coin);
        }
    }
}
