using System.Numerics;
using LaneLeap.Engine.Physics;
using LaneLeap.Engine.Scenes;

namespace LaneLeap.Engine.Tests;

public class ObjectPoolTests
{
    /// <summary>Counts lives and undoes its own mark when taken again.</summary>
    private sealed class Marked : Component, IPooledReset
    {
        public bool Scratched;
        public int Takes;
        public int Destroys;

        public void OnTakenFromPool()
        {
            Scratched = false;
            Takes++;
        }

        protected internal override void OnDestroy() => Destroys++;
    }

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
        Assert.True(first == null);
        Assert.False(first!.ActiveInHierarchy);
        Assert.Same(holder, first.Parent);
        Assert.Equal(new[] { first }, released);
        Assert.Equal(2, pool.FreeCount);

        var again = game.Do(() => game.Runtime.Instantiate(template, Vector3.Zero, Quaternion.Identity));
        var mark = again.GetComponent<Marked>()!;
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
        var made = game.Do(() => game.Runtime.Instantiate(template, Vector3.Zero, Quaternion.Identity));
        game.Do(() => game.Runtime.Destroy(made));
        game.Step();
        Assert.Equal(1, pool.FreeCount);
        Assert.Single(released);

        var live = game.Do(() => game.Runtime.Instantiate(template, Vector3.Zero, Quaternion.Identity));
        var mark = live.GetComponent<Marked>()!;
        game.Do(() => game.Runtime.Scenes.LoadSceneNow(0));
        Assert.True(live.IsDestroyed);
        Assert.Equal(1, mark.Destroys);
        Assert.Single(released);
    }

    [Fact]
    public void A_copys_first_time_in_the_world_allocates_nothing_once_a_body_waits_parked()
    {
        var (game, template, pool, _, _) = Pooled(warm: 1);
        using var _g = game;
        // The first copy's visit leaves a parked body behind; the copy added then has never been in the world.
        var first = Visit(game, template, out long firstVisit);
        pool.Warm(2);
        var second = Visit(game, template, out long secondVisit);
        Assert.NotSame(first, second);
        Assert.True(firstVisit > 0);
        Assert.Equal(0, secondVisit);
    }

    private static SceneObject Visit(TestGame game, Template template, out long allocated)
    {
        var runtime = game.Runtime;
        long before = GC.GetAllocatedBytesForCurrentThread();
        SceneObject copy;
        using (runtime.MakeCurrent()) copy = runtime.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        game.Step(5);
        runtime.Destroy(copy);
        game.Step(5);
        allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        return copy;
    }
}
