/*
 * Checks how GenericS finds and keeps the one component that Instance returns. A test builds a
 * world with or without a Probe in its scene and reads Probe.Instance inside world.Do, which
 * decides the runtime being asked. A component in the scene is preferred, a hidden holder is made
 * when none is found, and the stored choice lasts until the scene is reloaded.
 */
using LaneLeap.Engine.Scenes;
using LaneLeap.Game.Core;

namespace LaneLeap.Game.Tests.Core;

public class GenericSTests
{
    /// <summary>
    /// An empty type of its own, so that no real manager's stored instance can mix with these
    /// tests.
    /// </summary>
    private sealed class Probe : GenericS<Probe>
    {
    }

    [Fact]
    public void The_scene_component_is_found_once_and_then_returned_without_searching()
    {
        Probe? inScene = null;
        using var world = TestGame.Custom((scene, _) => inScene = scene.CreateObject("p").AddComponent<Probe>());
        var first = world.Do(() => Probe.Instance);
        Assert.Same(inScene, first);
        // A second component appearing earlier in the scene does not replace the stored one.
        world.Do(() =>
        {
            var other = world.Runtime.CreateObject("other").AddComponent<Probe>();
            other.Owner.SetParent(null);
        });
        Assert.Same(first, world.Do(() => Probe.Instance));
    }

    [Fact]
    public void Without_a_scene_component_exactly_one_hidden_holder_is_made()
    {
        using var world = TestGame.Custom((_, _) => { });
        var a = world.Do(() => Probe.Instance);
        var b = world.Do(() => Probe.Instance);
        Assert.Same(a, b);
        // The holder lives among the persistent objects and not under the scene's roots, so it
        // does not show up as scene content.
        var holder = Assert.Single(world.Runtime.PersistentObjects);
        Assert.Same(holder, a.Owner);
        Assert.Equal("", holder.Name);
        Assert.Equal(HideFlags.HideAndDontSave, holder.HideFlags);
        Assert.Empty(world.Scene.Roots);
    }

    [Fact]
    public void After_a_scene_reload_the_new_scenes_component_is_returned()
    {
        var built = new List<Probe>();
        using var world = TestGame.Custom((scene, _) => built.Add(scene.CreateObject("p").AddComponent<Probe>()));
        // Reading Instance before the reload matters: it stores the old component, which the
        // reload must then displace.
        Assert.Same(built[0], world.Do(() => Probe.Instance));
        world.Do(() => world.Runtime.Scenes.LoadScene(0));
        world.Step();
        Assert.Same(built[1], world.Do(() => Probe.Instance));
    }

    [Fact]
    public void An_inactive_object_is_not_found()
    {
        Probe? hidden = null;
        using var world = TestGame.Custom((scene, _) =>
        {
            var obj = scene.CreateObject("p");
            hidden = obj.AddComponent<Probe>();
            obj.SetActive(false);
        });
        // The search skips the inactive object, so Instance falls back to a component other than
        // the hidden one.
        Assert.NotSame(hidden, world.Do(() => Probe.Instance));
    }

    [Fact]
    public void Each_runtime_has_its_own_instance()
    {
        using var a = TestGame.Custom((scene, _) => scene.CreateObject("p").AddComponent<Probe>());
        using var b = TestGame.Custom((scene, _) => scene.CreateObject("p").AddComponent<Probe>());
        // Instance is static, yet the two worlds are alive together and must not share a value, so
        // it has to be kept per runtime.
        Assert.NotSame(a.Do(() => Probe.Instance), b.Do(() => Probe.Instance));
    }
}
