/*
 * Checks that activating a panel opens every UiTween in its AnimationList, and that
 * AnimationPenal(false) closes them and ends with their objects inactive. The scene is built by
 * hand with the panel and its parts inactive, so the opener has to do both the activating and the
 * opening.
 */
using System.Numerics;
using LaneLeap.Engine.Scenes;
using LaneLeap.Engine.UI;
using LaneLeap.Game.UI;

namespace LaneLeap.Game.Tests.UI;

public class AnimationListTests
{
    [Fact]
    public void Showing_the_panel_activates_and_opens_every_part_and_closing_the_list_puts_them_all_away()
    {
        SceneObject panel = null!;
        var parts = new UiTween[3];
        AnimationList list = null!;
        using var world = TestGame.Custom((scene, _) =>
        {
            var canvas = scene.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            panel = canvas.AddChild(new SceneObject("Revive"));
            panel.AddComponent<UiRect>().Stretch();
            for (int i = 0; i < parts.Length; i++)
            {
                var part = panel.AddChild(new SceneObject("part" + i));
                part.AddComponent<UiRect>();
                parts[i] = part.AddComponent<UiTween>();
                parts[i].OpenOnEnable = false; // the opener alone must start the animation
                // Parts start inactive, so finding them active later proves that the list switched
                // them on.
                part.SetActive(false);
            }
            list = panel.AddComponent<AnimationList>();
            list.Listofanimation = parts;
            panel.AddComponent<AnimationListOpener>().animation = list;
            panel.SetActive(false);
        });
        // At this scale the 30 frames below are 0.5 s of real time but only 0.275 s of game time.
        world.Runtime.Time.TimeScale = 0.55f;

        world.Do(() => panel.SetActive(true));
        Assert.All(parts, p => Assert.True(p.Owner.ActiveSelf && p.IsAnimating && p.IsOpen));
        Assert.All(parts, p => Assert.Equal(0f, p.Transform.LocalScale.X));
        world.Step(30); // half a second of real time
        Assert.All(parts, p => Assert.Equal((false, Vector3.One), (p.IsAnimating, p.Transform.LocalScale)));

        world.Do(() => list.AnimationPenal(false));
        // IsOpen drops with the call itself; the objects are checked only after the closing
        // animation has had time to run.
        Assert.All(parts, p => Assert.False(p.IsOpen));
        world.Step(30);
        Assert.All(parts, p => Assert.False(p.Owner.ActiveSelf));
    }
}
