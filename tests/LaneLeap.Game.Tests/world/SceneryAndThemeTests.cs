/*
 * Checks two parts of the world: the pool of scenery blocks that is moved ahead as the car drives,
 * and the colour themes that fade from one to the next. The pool's laying and recycling rules are
 * tested on a bare world made by Pool, with small round numbers, and then in a real run, where
 * Covered looks for gaps between camera and fog on every frame. The theme tests go through Themes,
 * which plays two games in turn on one folder, so the second starts from the theme the first one
 * saved. Callers own the returned world and dispose it.
 */
using LaneLeap.Engine.Rendering;
using LaneLeap.Engine.Scenes;
using LaneLeap.Game.Core;
using LaneLeap.Game.World;

namespace LaneLeap.Game.Tests.World;

public class SceneryAndThemeTests
{
    /// <summary>
    /// The component exists only once the scene callback has run, so it is caught in a local and
    /// handed out after the first step, by which time the blocks are laid.
    /// </summary>
    private static TestGame Pool(out Enviroment1 pool)
    {
        Enviroment1? made = null;
        var world = TestGame.Custom((scene, _) =>
        {
            made = scene.CreateObject("pool").AddComponent<Enviroment1>();
            made.RoadBlocks = new[] { "a", "b", "c" }.Select(n => new Template(n, () => new SceneObject(n))).ToArray();
            // Ten blocks asked of three templates give 10 / 3 = 3 whole copies each, so nine are
            // laid and the remainder is dropped.
            made.NumberOfRoadblock = 10;
            made.DistanceBetweenRoad = 5f;
            made.maximumEnable = 4;
        });
        world.Step();
        pool = made!;
        return world;
    }

    [Fact]
    public void Load_lays_whole_copies_template_by_template_in_slots_from_one()
    {
        using var world = Pool(out var pool);
        Assert.Equal(new[] { "a", "a", "a", "b", "b", "b", "c", "c", "c" }, pool.loadedRoadBlocks.Select(b => b.Name));
        // Slots count from one: the nine blocks stand at z = 5, 10 and so on up to 45, leaving z =
        // 0 empty.
        Assert.Equal(Enumerable.Range(1, 9).Select(s => s * 5f), pool.loadedRoadBlocks.Select(b => b.Transform.Position.Z));
        // The limit is inclusive: with maximumEnable at 4, list positions 0 to 4 are active, which
        // makes five blocks and not four.
        Assert.Equal(Enumerable.Range(0, 9).Select(p => p <= 4), pool.loadedRoadBlocks.Select(b => b.ActiveSelf));
        Assert.Same(pool.loadedRoadBlocks, pool.OriginalList);
    }

    [Fact]
    public void Recycling_moves_the_nearest_block_to_slot_ten_inactive_and_slides_the_window()
    {
        using var world = Pool(out var pool);
        var first = pool.loadedRoadBlocks[0];
        world.Do(() => pool.DoPolling());
        // Nine slots are taken, so the recycled block goes to the tenth, at 10 * 5 = 50.
        Assert.Equal(50f, first.Transform.Position.Z);
        Assert.False(first.ActiveSelf);
        var activeSlots = pool.loadedRoadBlocks.Where(b => b.ActiveSelf).Select(b => (int)(b.Transform.Position.Z / 5f));
        // Still five active blocks: slot 1 has left the window and slot 6, inactive until now, has
        // joined it.
        Assert.Equal(new[] { 2, 3, 4, 5, 6 }, activeSlots);
    }

    [Fact]
    public void In_a_run_active_scenery_stands_from_the_camera_to_the_fog_at_every_frame()
    {
        using var world = TestGame.GameWithRun();
        var car = world.Do(() => LaneLeap.Game.Vehicle.Carcuntroller.Instance);
        var pool = world.Do(() => Enviroment1.Instance);
        // The stretch is measured from the car: it starts at the camera's distance behind it and
        // ends where the fog does.
        float from = -LaneLeap.Game.Scene.SceneTuning.Follow.CameraBehind, to = LaneLeap.Game.Scene.SceneTuning.World.FogEnd;
        int bare = 0;
        // The slot counter does not start at zero once the blocks are laid, so recyclings are
        // counted as the difference from here.
        int firstSlot = pool.currentRoad;
        for (int frame = 0; frame < 1500; frame++)
        {
            // Slow and fast stretches: the rig must keep pace with either.
            world.Input.PointerHeld = frame / 300 % 2 == 0;
            // Topped up on every frame, so that neither crashes nor an empty tank can end the run
            // before its 1500 frames are over.
            world.Do(() => { car.lifereset(); car.resetfualfunc(); });
            world.Step();
            float z = car.Transform.Position.Z;
            if (!Covered(pool, z + from, z + to)) bare++;
        }
        int recyclings = pool.currentRoad - firstSlot;
        // Without this the coverage check could pass on a car that hardly moved and never needed a
        // block recycled.
        Assert.True(recyclings >= 5, $"only {recyclings} scenery recyclings");
        Assert.Equal(0, bare);
    }

    /// <summary>Whether active blocks, each covering a spacing from its origin, leave no gap over [from, to].</summary>
    private static bool Covered(Enviroment1 pool, float from, float to)
    {
        // Sorted by start, because the walk below extends the covered stretch block by block. With
        // spacing 5 and starts 5, 10 and 15, the stretch 7 to 18 is reached at 10, then 15, then
        // 20, so it is covered. Without the block at 10, the walk stops at 10 since 15 lies beyond
        // it, and the answer is false.
        var spans = pool.loadedRoadBlocks.Where(b => b.ActiveSelf).Select(b => b.Transform.Position.Z).OrderBy(z => z);
        float reached = from;
        foreach (float start in spans)
        {
            if (start > reached) break;
            // The maximum keeps a block that ends before the stretch begins from pulling the
            // reached point back.
            reached = Math.Max(reached, start + pool.DistanceBetweenRoad);
        }
        return reached >= to;
    }

    private static TestGame Themes(string folder, int savedTheme, float duration, out ColorEnviroment themes, out Material road, out Camera sky)
    {
        // The first game must quit and be disposed before the second opens the same folder, since
        // the saved theme travels between them through that folder alone.
        using (var first = TestGame.Game(folder))
        {
            first.Do(() => DataManager.Instance.data!.levelcolor = savedTheme);
            first.Runtime.Quit();
        }
        var world = TestGame.Game(folder);
        themes = world.Manager<ColorEnviroment>();
        themes.durationcolor = duration;
        road = themes.roadColor.Roadmatirial!;
        sky = themes.skyboxColor.Skymetirial!;
        return world;
    }

    [Fact]
    public void The_first_activation_fades_to_the_saved_theme_and_the_next_mission_wraps_round_and_saves()
    {
        using var folder = new ScratchFolder();
        using var world = Themes(folder, savedTheme: 4, duration: 30f, out var themes, out var road, out var sky);
        Assert.Equal(5, themes.ThemeCount);
        world.Step(200);
        Assert.Equal(4, themes.level);
        AssertClose(themes.roadColor._roadcolor[4], road.Color);
        AssertClose(themes.skyboxColor._skcolor[4], sky.BackgroundColor);
        AssertClose(themes.fogColour._skcolor[4], world.Scene.RenderSettings.FogColor);

        // Theme 4 is the last of five, so the next one is 0. The level and the saved value change
        // at once, while the colours need the steps that follow.
        world.Do(() => GameEventHendler.Instance.NewMissioncreated());
        Assert.Equal(0, themes.level);
        Assert.Equal(0, world.Do(() => DataManager.Instance.data!.levelcolor));
        world.Step(200);
        AssertClose(themes.obsEnviromentColor._obscolor[0], themes.obsEnviromentColor.Obsmatirial!.Color);
    }

    [Fact]
    public void A_transition_of_no_length_changes_no_colour()
    {
        using var folder = new ScratchFolder();
        using var world = Themes(folder, savedTheme: 2, duration: 0f, out var themes, out var road, out _);
        world.Step(); // the interface puts the indicators out at start, which paints the lanes once
        // Read after the step above, so that the painting at start does not count as a change made
        // by the transition.
        var before = road.Color;
        world.Do(() => themes.ChangeTheem());
        world.Step(10);
        Assert.Equal(before, road.Color);
    }

    private static void AssertClose(Color expected, Color actual)
    {
        // The three channel differences are added up and may come to 0.01 in total; alpha is not
        // compared.
        Assert.InRange(MathF.Abs(expected.R - actual.R) + MathF.Abs(expected.G - actual.G) + MathF.Abs(expected.B - actual.B), 0f, 0.01f);
    }
}
