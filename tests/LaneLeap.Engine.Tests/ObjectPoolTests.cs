/*
 * Checks that copies made from a template are parked and reused instead of destroyed, and that
 * their physics bodies are reused as well. Once a pool exists for a template, Runtime.Instantiate
 * draws from it and destroying a copy returns it, so the tests go through the runtime and only
 * read the pool's counts. Marked tells reuse from destruction: Takes rises with each take,
 * Destroys only when a copy is really gone. Plain destroys take effect in a later frame, so a Step
 * must come before the checks. The later tests cover scene reloads, allocation and memory held by
 * parked bodies.
 */
using System.Numerics;
using LaneLeap.Engine.Physics;
using LaneLeap.Engine.Scenes;

namespace LaneLeap.Engine.Tests;

public class ObjectPoolTests
{
    /// <summary>Counts lives and undoes its own mark when taken again.</summary>
    private sealed class Marked : Component, IPooledReset
    {
        /// <summary>
        /// Set by a test to stand for state left over from a copy's last use.
        /// </summary>
        public bool Scratched;
        public int Takes;
        public int Destroys;

        /// <summary>
        /// Runs at each take, the first included, so a copy used twice has Takes at 2.
        /// </summary>
        public void OnTakenFromPool()
        {
            Scratched = false;
            Takes++;
        }

        protected internal override void OnDestroy() => Destroys++;
    }

    /// <summary>
    /// Builds a game whose scene owns the pool, so a scene load ends the pool too. Released is
    /// subscribed after warming and lists only copies that come back later. The caller disposes the
    /// game.
    /// </summary>
    private static (TestGame Game, Template Template, ObjectPool Pool, SceneObject Holder, List<SceneObject> Released) Pooled(int warm)
    {
        Template? template = null;
        ObjectPool? pool = null;
        SceneObject? holder = null;
        var game = TestGame.Custom((scene, _) =>
        {
            template = new Template("crate", () =>
            {
                var crate = new SceneObject("crate");
                crate.AddComponent<Marked>();
                crate.AddComponent(new BoxCollider { IsTrigger = true });
                return crate;
            });
            holder = scene.CreateObject("pool");
            // Creating the pool ties it to the template; nothing more is passed to Instantiate for
            // copies to come from here.
            pool = new ObjectPool(template, holder);
            pool.Warm(warm);
        });
        var released = new List<SceneObject>();
        pool!.Released += released.Add;
        return (game, template!, pool, holder!, released);
    }

    [Fact]
    public void A_destroyed_copy_reads_as_absent_until_it_is_taken_again_whole()
    {
        var (game, template, pool, holder, released) = Pooled(warm: 2);
        using var _ = game;
        var parent = game.Runtime.CreateObject("road");
        var first = game.Do(() => game.Runtime.Instantiate(template, new Vector3(1f, 2f, 3f), Quaternion.Identity, parent));
        Assert.Equal(1, pool.FreeCount);
        Assert.True(first != null && first.ActiveInHierarchy);
        Assert.Same(parent, first.Parent);
        Assert.Equal(new Vector3(1f, 2f, 3f), first.Transform.Position);
        first.GetComponent<Marked>()!.Scratched = true;

        game.Do(() => game.Runtime.Destroy(first));
        game.Step();
        // The object still exists, parked and inactive under the holder, but must read as null so
        // that old references treat it as gone.
        Assert.True(first == null);
        Assert.False(first!.ActiveInHierarchy);
        Assert.Same(holder, first.Parent);
        Assert.Equal(new[] { first }, released);
        Assert.Equal(2, pool.FreeCount);

        var again = game.Do(() => game.Runtime.Instantiate(template, Vector3.Zero, Quaternion.Identity));
        var mark = again.GetComponent<Marked>()!;
        // The same object returns with its scratch undone, taken twice and never destroyed.
        Assert.Same(first, again);
        Assert.True(again != null && again.ActiveInHierarchy);
        Assert.False(mark.Scratched);
        Assert.Equal(2, mark.Takes);
        Assert.Equal(0, mark.Destroys);
    }

    [Fact]
    public void A_dry_pool_builds_a_new_copy_that_goes_back_to_it_and_unloading_destroys_copies_for_good()
    {
        var (game, template, pool, _, released) = Pooled(warm: 0);
        using var _g = game;
        // Nothing was warmed, so this take has to build a copy; destroying it then leaves one
        // free.
        var made = game.Do(() => game.Runtime.Instantiate(template, Vector3.Zero, Quaternion.Identity));
        game.Do(() => game.Runtime.Destroy(made));
        game.Step();
        Assert.Equal(1, pool.FreeCount);
        Assert.Single(released);

        var live = game.Do(() => game.Runtime.Instantiate(template, Vector3.Zero, Quaternion.Identity));
        var mark = live.GetComponent<Marked>()!;
        // The pool's holder is in the scene being unloaded, so a live copy has nowhere to return
        // to: it is destroyed, and Released does not fire again.
        game.Do(() => game.Runtime.Scenes.LoadSceneNow(0));
        Assert.True(live.IsDestroyed);
        Assert.Equal(1, mark.Destroys);
        Assert.Single(released);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Destroying_a_live_parent_puts_its_pooled_child_back_and_destroys_its_own_children(bool immediately)
    {
        var (game, template, pool, holder, released) = Pooled(warm: 1);
        using var _ = game;
        var road = game.Runtime.CreateObject("road");
        // An ordinary child beside the pooled one: the same destroy must end this one and spare
        // the other.
        var sign = road.AddChild(new SceneObject("sign"));
        var signMark = sign.AddComponent<Marked>();
        var copy = game.Do(() => game.Runtime.Instantiate(template, Vector3.Zero, Quaternion.Identity, road));
        var copyMark = copy.GetComponent<Marked>()!;
        Assert.Equal(0, pool.FreeCount);

        // The immediate form must give the same result with no frame in between; the deferred one
        // needs a Step.
        if (immediately) game.Do(() => game.Runtime.DestroyImmediate(road));
        else
        {
            game.Do(() => game.Runtime.Destroy(road));
            game.Step();
        }

        Assert.Equal(1, pool.FreeCount);
        Assert.Equal(new[] { copy }, released);
        Assert.True(copy == null);
        Assert.Same(holder, copy!.Parent);
        Assert.Equal(0, copyMark.Destroys);
        Assert.Null(road.FindChild("crate"));
        // Inactive children are included, so a copy merely switched off under the dead parent
        // would be found here.
        Assert.Null(road.GetComponentInChildren<Marked>(includeInactive: true));
        Assert.Null(game.Scene.Find("crate"));
        Assert.True(road == null && sign == null);
        Assert.Equal(1, signMark.Destroys);

        // The next take is that copy, not a new build.
        var again = game.Do(() => game.Runtime.Instantiate(template, Vector3.Zero, Quaternion.Identity));
        Assert.Same(copy, again);
        Assert.Equal(2, copyMark.Takes);
    }

    [Fact]
    public void A_pool_outside_the_scenes_takes_its_copies_back_at_a_reload_and_the_next_scene_builds_no_copy_or_body()
    {
        Template? template = null;
        ObjectPool? pool = null;
        using var game = TestGame.Custom((scene, runtime) =>
        {
            // The next scene's walls take every body the last one left parked.
            for (int i = pool is null ? 1 : 4; i > 0; i--) scene.CreateObject("wall").AddComponent(new BoxCollider());
            // The callback runs again for the reloaded scene. The pool made the first time must
            // carry on, so only walls are added then.
            if (pool is not null) return;
            int built = 0;
            template = new Template("crate", () =>
            {
                built++;
                var crate = new SceneObject("crate " + built);
                crate.AddComponent<Marked>();
                crate.AddComponent(new BoxCollider());
                return crate;
            });
            // The holder hangs on a persistent object, which keeps the pool and its parked copies
            // through a scene load.
            var holder = runtime.CreatePersistentObject("pools", HideFlags.HideAndDontSave).AddChild(new SceneObject("crates"));
            pool = new ObjectPool(template, holder);
            pool.Warm(2);
        });
        Assert.True(pool!.OutlivesScenes);
        var physics = game.Runtime.Physics;
        var road = game.Runtime.CreateObject("road");
        // One at the scene's root, one under a scene object, as cars and pickups stand.
        var (atRoot, onRoad) = game.Do(() => (
            game.Runtime.Instantiate(template!, Vector3.Zero, Quaternion.Identity),
            game.Runtime.Instantiate(template!, new Vector3(3f, 0f, 0f), Quaternion.Identity, road)));
        game.StepPhysics();

        game.Do(() => game.Runtime.Scenes.LoadSceneNow(0));

        Assert.Equal(2, pool.FreeCount);
        Assert.All(new[] { atRoot, onRoad }, copy => Assert.Equal(0, copy.GetComponent<Marked>()!.Destroys));
        game.StepPhysics();
        // Read after the four new walls have their bodies, so any later growth could come only
        // from the two copies.
        int made = physics.BodiesMade;
        var again = game.Do(() => new[]
        {
            game.Runtime.Instantiate(template!, Vector3.Zero, Quaternion.Identity),
            game.Runtime.Instantiate(template!, new Vector3(3f, 0f, 0f), Quaternion.Identity),
        });
        game.StepPhysics();
        // Compared as sets, because the order in which the pool hands copies out does not matter.
        Assert.Equal(new HashSet<SceneObject> { atRoot, onRoad }, again.ToHashSet());
        // Four walls and two copies.
        Assert.Equal(6, physics.BodyCount);
        Assert.Equal(made, physics.BodiesMade);
    }

    [Fact]
    public void A_copys_first_time_in_the_world_allocates_nothing_once_a_body_waits_parked()
    {
        var (game, template, pool, _, _) = Pooled(warm: 1);
        using var _g = game;
        // The first copy's visit leaves a parked body behind; the copy added then has never been in the world.
        var first = Visit(game, template, out long firstVisit);
        // Warming stands outside the measured visits, so building the copy is not counted.
        pool.Warm(2);
        var second = Visit(game, template, out long secondVisit);
        Assert.NotSame(first, second);
        // Shows that the meter does register allocation, without which the zero below would prove
        // nothing.
        Assert.True(firstVisit > 0);
        Assert.Equal(0, secondVisit);
    }

    /// <summary>The scene's own colliders come to life after its pools reserved their bodies and once took them.</summary>
    [Fact]
    public void Every_pooled_copy_finds_a_parked_body_though_the_scene_took_some_for_its_own_colliders()
    {
        Template? template = null;
        using var game = TestGame.Custom((scene, _) =>
        {
            for (int i = 0; i < 4; i++) scene.CreateObject("wall").AddComponent(new BoxCollider());
            template = new Template("crate", () =>
            {
                var crate = new SceneObject("crate");
                crate.AddComponent(new BoxCollider());
                return crate;
            });
            // Warmed while the scene is still being built, before the walls have gone through a
            // physics step.
            new ObjectPool(template, scene.CreateObject("pool")).Warm(3);
        });
        var physics = game.Runtime.Physics;
        game.StepPhysics();
        Assert.Equal(4, physics.BodyCount);
        // The walls may have used bodies meant for the pool, so three or more must still be parked
        // for its three copies.
        Assert.True(physics.ParkedCount >= 3);

        int made = physics.BodiesMade;
        using (game.Runtime.MakeCurrent())
            for (int i = 0; i < 3; i++) game.Runtime.Instantiate(template!, new Vector3(3f * i, 5f, 0f), Quaternion.Identity);
        game.StepPhysics();
        // Four walls plus three copies; with the unchanged count of bodies made, each copy must
        // have found a parked one.
        Assert.Equal(7, physics.BodyCount);
        Assert.Equal(made, physics.BodiesMade);
    }

    /// <summary>Parked bodies wait across reloads: they must not hold the scene they served.</summary>
    [Fact]
    public void A_reloaded_scene_is_not_kept_alive_by_the_bodies_it_left_parked()
    {
        bool first = true;
        using var game = TestGame.Custom((scene, _) =>
        {
            // The scene after has no bodies: the old ones stay parked, unclaimed.
            if (!first) return;
            first = false;
            var car = scene.CreateObject("car");
            car.AddComponent<Rigidbody>();
            car.AddComponent(new BoxCollider());
            scene.CreateObject("wall").AddComponent(new BoxCollider());
        });
        game.StepPhysics();
        // Only weak references are kept, so the test itself does not hold the old objects.
        var oldScene = WeakRoots(game);
        game.Do(() => game.Runtime.Scenes.LoadSceneNow(0));
        game.StepPhysics();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The second collection frees objects that had to wait for their finalizers after the
        // first.
        GC.Collect();
        Assert.All(oldScene, root => Assert.False(root.IsAlive));
    }

    /// <summary>
    /// Kept out of line so that its local references to the roots are gone when it returns;
    /// inlined, they could keep the roots alive in the calling test.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static List<WeakReference> WeakRoots(TestGame game)
    {
        var roots = new List<WeakReference>();
        foreach (var root in game.Runtime.Scenes.ActiveScene.Roots) roots.Add(new WeakReference(root));
        return roots;
    }

    /// <summary>
    /// Measures one copy's whole stay: taking it, five frames in the world, destroying it and five
    /// frames after.
    /// </summary>
    private static SceneObject Visit(TestGame game, Template template, out long allocated)
    {
        var runtime = game.Runtime;
        var meter = AllocationMeter.Start();
        SceneObject copy;
        using (runtime.MakeCurrent()) copy = runtime.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        game.Step(5);
        runtime.Destroy(copy);
        // The destroy is deferred, so these frames let the copy and its body be parked before the
        // count is read and before the next visit.
        game.Step(5);
        allocated = meter.Bytes;
        return copy;
    }
}
