/*
 * Follows the pooled traffic cars, pickups and diamonds through their life: built during the
 * start-up screen, placed by the game scene, and taken back on a reload or when the road is
 * destroyed. The tests compare sets of objects by reference, so a copy destroyed and built again
 * would show up as a different one. Waiting gives the copies in the pools, Placed the pickups and
 * diamonds on the road and LiveCars the cars; together they have to add up to CopiesInAll. The
 * last test checks that the moment of filling doesn't change a seeded run.
 */
using LaneLeap.Engine;
using LaneLeap.Engine.Rendering;
using LaneLeap.Engine.Scenes;
using LaneLeap.Game.Scene;
using LaneLeap.Game.Services;
using LaneLeap.Game.World;
using LaneLeap.TestKit;

namespace LaneLeap.Game.Tests.Services;

public class GamePoolsTests
{
    /// <summary>
    /// Cars of each kind, four kinds of pickup and the diamonds: what all the full pools hold
    /// together.
    /// </summary>
    private static readonly int CopiesInAll = GameAssets.Shared.TrafficCars.Count * TrafficTuning.PooledCarsEach
        + 4 * PickupTuning.PooledPickupsEach + PickupTuning.PooledDiamonds;

    /// <summary>The start-up screen until its pools are full, with time between frames for the assets' worker.</summary>
    private static async Task<TestGame> StartupWithFullPools()
    {
        var game = TestGame.Game(firstScene: GameScenes.Startup);
        game.Step();
        await GameAssets.BeginLoading().WaitAsync(TimeSpan.FromSeconds(60));
        // The warm-up starts a moment after the meshes are queued, and the pools fill once it is done.
        game.StepSeconds(SceneTuning.Startup.WarmUpDelay + 0.1);
        await GameSceneWarmUp.Begin().WaitAsync(TimeSpan.FromSeconds(60));
        // Gives up after 100 frames without failing, so a caller that needs full pools has to
        // check for itself.
        for (int frame = 0; frame < 100 && !GamePools.AreFull(game.Runtime); frame++) game.Step();
        return game;
    }

    [Fact]
    public async Task The_start_up_screen_fills_the_pools_and_the_game_scene_places_only_their_copies()
    {
        using var game = await StartupWithFullPools();
        Assert.Equal("Startup", game.Scene.Name);
        Assert.True(GamePools.AreFull(game.Runtime), "the pools were not full 100 frames after the warm-up");
        var built = Waiting(game);
        Assert.Equal(CopiesInAll, built.Count);

        game.StepSeconds(SceneTuning.Startup.Seconds);

        Assert.Equal("Game", game.Scene.Name);
        var placed = Placed(game);
        Assert.NotEmpty(placed);
        Assert.Subset(built, placed);
        // Cars are not in Placed, so this total also means that they are all still waiting.
        Assert.Equal(CopiesInAll, Waiting(game).Count + placed.Count);
    }

    [Fact]
    public async Task A_pooled_copy_is_drawn_with_the_game_scenes_own_materials_before_and_after_a_reload()
    {
        using var game = await StartupWithFullPools();
        game.StepSeconds(SceneTuning.Startup.Seconds);
        Assert.Equal("Game", game.Scene.Name);
        AssertCopiesShareTheScenesMaterials(game);

        game.Do(() => game.Runtime.Scenes.LoadScene(GameScenes.Game));
        game.Step();
        // Start-up screen, game scene, reload: the third load shows that the reload really took
        // place.
        Assert.Equal(3, game.Runtime.Scenes.LoadCount);
        AssertCopiesShareTheScenesMaterials(game);
    }

    [Fact]
    public void A_reload_takes_back_the_cars_and_pickups_out_on_the_road_and_its_pickups_turn_and_cast_shadows()
    {
        using var game = TestGame.GameWithRun();
        var spawner = game.Manager<Cargenerate>();
        // Steps until traffic has put a car on the road, with 6,000 frames as the bound.
        for (int frame = 0; frame < 6000 && LiveCars(spawner).Count == 0; frame++) game.Step();
        var cars = LiveCars(spawner);
        Assert.NotEmpty(cars);
        var before = Waiting(game);
        before.UnionWith(Placed(game));
        // Placed covers pickups and diamonds only; without the cars the total would fall short.
        before.UnionWith(cars);
        Assert.Equal(CopiesInAll, before.Count);

        game.Do(() => game.Runtime.Scenes.LoadScene(GameScenes.Game));
        game.Step();

        // Back in their pool, not destroyed with the scene: no copy was built again.
        Assert.All(cars, car => Assert.Equal(TrafficSetup.PoolName, car.Parent?.Name));
        var after = Waiting(game);
        var placed = Placed(game);
        after.UnionWith(placed);
        Assert.Equal(before, after);

        // The new scene's passes turn them and draw their shadows: a copy must not keep the batches of the scene before.
        for (int frame = 0; frame < 600 && placed.Count == 0; frame++)
        {
            game.Step();
            placed = Placed(game);
        }
        var art = placed.First().FindChild(PickupTemplates.ArtName)!.Transform;
        var turned = art.LocalRotation;
        game.Step(10);
        Assert.NotEqual(turned, art.LocalRotation);
        Assert.Equal(Placed(game).Count, game.Manager<PickupShadows>().Count);
    }

    [Fact]
    public void Destroying_the_road_while_playing_puts_the_pickups_on_its_blocks_back_in_their_pools()
    {
        using var game = TestGame.GameWithRun();
        var road = game.Manager<Pathgeneration>();
        var onBlocks = PickupsOnBlocks(road);
        for (int frame = 0; frame < 3000 && onBlocks.Count == 0; frame++)
        {
            game.Step();
            onBlocks = PickupsOnBlocks(road);
        }
        Assert.NotEmpty(onBlocks);
        // Counted just before the road goes, so the pools must grow by exactly the pickups on its
        // blocks.
        int waiting = Waiting(game).Count;

        game.Do(road.DistroyAllRoad);

        var after = Waiting(game);
        Assert.Equal(waiting + onBlocks.Count, after.Count);
        Assert.Subset(after, onBlocks);
        // These references are not null, and the pools hold them, yet == answers true: the type's
        // own operator treats a copy back in its pool as gone.
        Assert.All(onBlocks, pickup => Assert.True(pickup == null));
        Assert.DoesNotContain(road.PowerupList, onBlocks.Contains);
    }

    private static HashSet<SceneObject> PickupsOnBlocks(Pathgeneration road) =>
        road.pathlist.SelectMany(block => block.Children).Where(child => child.GetComponent<PickupShadow>() is not null).ToHashSet<SceneObject>(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// The pools are filled by FillAll before any tick, by the preloader during the start-up
    /// screen, or, with the preloader held at no copies a frame, not before the game scene.
    /// </summary>
    public enum FillTime { BeforeTheFirstFrame, OverTheStartupScreen, WithTheGameScene }

    /// <summary>When the copies are built depends on the assets' worker: a seeded run must not.</summary>
    [Fact]
    public async Task A_seeded_run_plays_the_same_whenever_the_pools_were_filled()
    {
        // Loading and warm-up are finished first, so the worker's speed can't decide when the
        // preloader fills the pools in the runs below.
        await GameAssets.BeginLoading().WaitAsync(TimeSpan.FromSeconds(60));
        await GameSceneWarmUp.Begin().WaitAsync(TimeSpan.FromSeconds(60));
        var hashes = Enum.GetValues<FillTime>().Select(SeededRunHash).Distinct().ToList();
        Assert.Single(hashes);
    }

    private static string SeededRunHash(FillTime fill)
    {
        const int seed = 5;
        using var folder = new ScratchFolder();
        using var runtime = SeededRun.Create(folder.Path, seed);
        var preloader = runtime.Scenes.ActiveScene.FindFirstActive<AssetPreloader>()!;
        if (fill == FillTime.WithTheGameScene) preloader.PoolCopiesPerFrame = 0;
        if (fill == FillTime.BeforeTheFirstFrame)
            using (runtime.MakeCurrent()) GamePools.For(runtime).FillAll();
        for (int i = 0; i < 1500; i++)
        {
            runtime.Tick(1.0 / 60.0);
            // Shortly before the start-up screen's 300 frames end, the pools must be full in two
            // cases and not in the third; otherwise the runs would not differ and equal hashes
            // would prove nothing.
            if (i == 290) Assert.Equal(fill != FillTime.WithTheGameScene, GamePools.AreFull(runtime));
        }
        Assert.Equal(GameScenes.Game, runtime.Scenes.ActiveScene.BuildIndex);
        return StateHash.Format(StateHash.Of(runtime));
    }

    /// <summary>
    /// Materials are paired by name and then have to be the same object, since one left from an
    /// earlier scene would still match by name.
    /// </summary>
    private static void AssertCopiesShareTheScenesMaterials(TestGame game)
    {
        var copies = Waiting(game);
        copies.UnionWith(Placed(game));
        // The road, scenery and player's car: built with the scene, never pooled.
        var scenes = new Dictionary<string, Material>();
        // Pooled copies placed in the scene are skipped, or they would be compared with
        // themselves.
        foreach (var renderer in Renderers(game.Scene.Roots))
            if (renderer.Material is { } material && PooledRoot(renderer.Owner, copies) is null) scenes.TryAdd(material.Name, material);

        var shared = new HashSet<string>();
        foreach (var renderer in Renderers(copies))
        {
            if (renderer.Material is not { } material || !scenes.TryGetValue(material.Name, out var own)) continue;
            Assert.Same(own, material);
            shared.Add(material.Name);
        }
        // Makes sure that something was compared: without it, a run with no matching names would
        // pass.
        Assert.Superset(new HashSet<string> { "Painted", "Lamp", "Shadow" }, shared);
    }

    /// <summary>
    /// Walks up from the object, itself included, to the nearest pooled copy; null when it belongs
    /// to none.
    /// </summary>
    private static SceneObject? PooledRoot(SceneObject obj, HashSet<SceneObject> copies)
    {
        for (var at = obj; at is not null; at = at.Parent)
            if (copies.Contains(at)) return at;
        return null;
    }

    private static List<MeshRenderer> Renderers(IEnumerable<SceneObject> roots)
    {
        var all = new List<MeshRenderer>();
        var each = new List<MeshRenderer>();
        foreach (var root in roots)
        {
            // Inactive objects are included, so copies switched off in their pools are checked
            // too.
            root.GetComponentsInChildren(each, includeInactive: true);
            all.AddRange(each);
        }
        return all;
    }

    /// <summary>The copies waiting in the runtime's pools, which sit outside every scene.</summary>
    private static HashSet<SceneObject> Waiting(TestGame game)
    {
        var copies = new HashSet<SceneObject>(ReferenceEqualityComparer.Instance);
        // The holder has a child for each pool, and the copies are below those. Single throws if
        // the holder is missing or doubled.
        var holder = game.Runtime.PersistentObjects.Single(o => o.Name == GamePools.HolderName);
        foreach (var pool in holder.Children)
            foreach (var copy in pool.Children) copies.Add(copy);
        return copies;
    }

    private static HashSet<SceneObject> Placed(TestGame game)
    {
        var road = game.Manager<Pathgeneration>();
        var placed = new HashSet<SceneObject>(ReferenceEqualityComparer.Instance);
        // Leaves out entries that compare equal to null, as a pickup back in its pool does.
        foreach (var pickup in road.PowerupList.Concat(road.DimondList))
            if (pickup != null) placed.Add(pickup);
        return placed;
    }

    /// <summary>
    /// Allcar is filtered twice: cars that compare equal to null are dropped, and a car listed more
    /// than once counts once.
    /// </summary>
    private static List<SceneObject> LiveCars(Cargenerate spawner) => spawner.Allcar.Where(car => car != null).Distinct().ToList();
}
