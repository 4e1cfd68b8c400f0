/*
 * Steps a test game through its start-up screen and checks what is ready before the game scene
 * takes over: meshes and interface textures queued for upload, and the leaderboard opened. Frames
 * are stepped by hand while loading runs in real time, so each test starts the work with a frame,
 * waits for it and then goes on. The queues are emptied through their TryTake calls, so an item
 * taken out is the proof that it was queued.
 */
using LaneLeap.Engine.Rendering;
using LaneLeap.Game.Art;
using LaneLeap.Game.Scene;
using LaneLeap.Game.Services;
using LaneLeap.TestKit;

namespace LaneLeap.Game.Tests.Services;

public class AssetPreloaderTests
{
    [Fact]
    public async Task The_start_up_screen_has_every_mesh_of_the_game_queued_for_upload_before_the_game_scene()
    {
        using var game = TestGame.Game(firstScene: GameScenes.Startup);
        // Compares by reference, so a mesh taken twice counts once and two separate meshes never
        // merge.
        var queued = new HashSet<Mesh>(ReferenceEqualityComparer.Instance);
        game.Step();
        // The worker runs in real time, while these frames take next to none: wait for it here.
        await GameAssets.BeginLoading().WaitAsync(TimeSpan.FromSeconds(60));
        game.Step(2);
        Assert.Equal("Startup", game.Scene.Name);
        while (game.Runtime.Rendering.TryTakePreload(out var mesh)) queued.Add(mesh);

        var assets = GameAssets.Shared;
        Assert.Contains(assets.SceneryBlocks[0][0].Far, queued);
        Assert.Contains(assets.PlayerCars[0].Body, queued);
        Assert.Contains(assets.BlobShadow, queued);
        // Meshes shared between assets count once on both sides, so a missing or an extra mesh
        // changes the count.
        Assert.Equal(assets.Meshes().Distinct(ReferenceEqualityComparer.Instance).Count(), queued.Count);
    }

    [Fact]
    public async Task The_start_up_screen_has_the_interface_icons_and_the_shop_pictures_queued_for_upload()
    {
        using var game = TestGame.Game(firstScene: GameScenes.Startup);
        game.Step();
        var pictures = await ShopSetup.BeginDrawing().WaitAsync(TimeSpan.FromSeconds(60));
        var icons = await Task.Run(static () => InterfaceArt.Shared.Icons()).WaitAsync(TimeSpan.FromSeconds(60));
        // The preloader's own tasks may finish a little after the test's: it queues on the frame it sees them done.
        var expected = new HashSet<Texture>(icons.Concat(pictures), ReferenceEqualityComparer.Instance);
        var queued = new HashSet<Texture>(ReferenceEqualityComparer.Instance);
        // Well inside the start-up screen's 300 frames, with time between them for a busy machine.
        for (int frame = 0; frame < 240 && !queued.IsSupersetOf(expected); frame++)
        {
            game.Step();
            while (game.Runtime.Rendering.TryTakeInterfacePreload(out var texture)) queued.Add(texture);
            // Sleeps only while something is missing: at 25 ms a frame, the 240 frames give the
            // workers about six seconds.
            if (!queued.IsSupersetOf(expected)) Thread.Sleep(25);
        }

        Assert.Equal("Startup", game.Scene.Name);
        Assert.Superset(expected, queued);
        Assert.DoesNotContain(InterfaceArt.Shared.IndicatorRoad, queued);
    }

    [Fact]
    public async Task The_start_up_screen_opens_the_leaderboard_and_the_game_scene_signs_in_to_it()
    {
        using var game = TestGame.Game(firstScene: GameScenes.Startup);
        var store = game.Runtime.Services.Get<LeaderboardStore>();
        game.Step();
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!store.IsOpen && waited.Elapsed < TimeSpan.FromSeconds(30)) await Task.Delay(10);
        // The wait above lets real time pass without stepping the game, so the screen has had just
        // one frame.
        Assert.Equal("Startup", game.Scene.Name);
        Assert.True(store.IsOpen, "the leaderboard was not opened during the start-up screen");

        // Half a second past the screen's length, so the change of scene and the sign-in both have
        // frames to happen in.
        game.StepSeconds(SceneTuning.Startup.Seconds + 0.5);

        Assert.Equal("Game", game.Scene.Name);
        Assert.Contains(game.Log.Lines, line => line.Contains(LeaderboardHandler.LoginSucceeded, StringComparison.Ordinal));
        Assert.True(File.Exists(store.Path));
    }
}
