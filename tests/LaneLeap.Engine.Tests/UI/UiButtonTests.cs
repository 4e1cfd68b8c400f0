/*
 * Checks UiButton together with the pointer routing: which button gets a click, how a pressed one
 * looks, and which presses the game's own input still sees. Tests drive a UiStage with Press,
 * Drag, Release, Tap or QuickClick at canvas positions. TwoButtons lays out A and B, counts their
 * clicks and adds a GameInputProbe that tallies what gets past the widgets. A press is claimed by
 * what lies under it when it starts, and that holds until the release, wherever the pointer goes
 * meanwhile.
 */
using System.Numerics;
using LaneLeap.Engine.Input;
using LaneLeap.Engine.Rendering;
using LaneLeap.Engine.Scenes;
using LaneLeap.Engine.UI;

namespace LaneLeap.Engine.Tests.UI;

public class UiButtonTests
{
    /// <summary>
    /// A covers x 100 to 300 and B 400 to 600, both y 100 to 200; Off lies outside both.
    /// </summary>
    private static readonly Vector2 OnA = new(150f, 150f);
    private static readonly Vector2 OnB = new(450f, 150f);
    private static readonly Vector2 Off = new(800f, 1500f);

    /// <summary>What the game's own input reads, every frame and every step, after the widgets had their turn.</summary>
    private sealed class GameInputProbe : Component, IUpdate, IFixedUpdate
    {
        public int HeldFrames;
        public int Downs;
        public int Ups;
        /// <summary>
        /// Counted per fixed step, not per frame, so it need not match HeldFrames.
        /// </summary>
        public int DrivingSteps;
        public int Swipes;

        public void Update()
        {
            if (Runtime.Input.GetMouseButton(0)) HeldFrames++;
            if (Runtime.Input.GetMouseButtonDown(0)) Downs++;
            if (Runtime.Input.GetMouseButtonUp(0)) Ups++;
        }

        public void FixedUpdate()
        {
            var actions = Runtime.Input.Actions;
            if (actions.Held(GameAction.Drive)) DrivingSteps++;
            while (actions.TryTakeSwipe(out _)) Swipes++;
        }
    }

    private sealed class TwoButtons : IDisposable
    {
        public readonly UiStage Stage;
        public UiButton A = null!;
        public UiButton B = null!;
        public GameInputProbe Probe = null!;
        public int ClicksA;
        public int ClicksB;

        public TwoButtons()
        {
            // The callback runs inside the UiStage constructor, so A and B are set by the time the
            // click handlers are hooked up below.
            Stage = new UiStage((s, _) =>
            {
                A = UiStage.Button(s.Canvas.Owner, "A", new Vector2(100f, 100f), new Vector2(200f, 100f));
                B = UiStage.Button(s.Canvas.Owner, "B", new Vector2(400f, 100f), new Vector2(200f, 100f));
                Probe = s.Canvas.Owner.AddChild(new SceneObject("probe")).AddComponent<GameInputProbe>();
            });
            A.OnClick += () => ClicksA++;
            B.OnClick += () => ClicksB++;
        }

        public void Dispose() => Stage.Dispose();
    }

    public static TheoryData<string, Vector2, Vector2, int, int> Gestures => new()
    {
        { "press and release on A", OnA, OnA, 1, 0 },
        { "press on A, release on B", OnA, OnB, 0, 0 },
        { "press on A, release off every button", OnA, Off, 0, 0 },
        { "press off every button, release on A", Off, OnA, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Gestures))]
    public void A_click_needs_the_release_over_the_button_that_was_pressed(string gesture, Vector2 press, Vector2 release, int clicksA, int clicksB)
    {
        using var t = new TwoButtons();
        t.Stage.Press(press);
        // Passes through the midpoint, giving the routing a frame with the button held between
        // press and release.
        t.Stage.Drag((press + release) * 0.5f);
        Assert.Equal(0, t.ClicksA + t.ClicksB); // nothing before the release
        t.Stage.Release(release);
        Assert.True(clicksA == t.ClicksA && clicksB == t.ClicksB, $"{gesture}: A {t.ClicksA}, B {t.ClicksB}");
    }

    [Fact]
    public void A_press_on_a_button_never_reaches_the_game_and_a_press_elsewhere_does()
    {
        using var t = new TwoButtons();
        t.Stage.Press(OnA);
        t.Stage.Drag(Off);
        t.Stage.Release(Off);
        // Extra frames would let through any input that was merely delayed.
        t.Stage.Game.Step(2);
        Assert.Equal((0, 0, 0, 0, 0), (t.Probe.HeldFrames, t.Probe.Downs, t.Probe.Ups, t.Probe.DrivingSteps, t.Probe.Swipes));

        // The very next frame: a new press, no longer the button's.
        t.Stage.Press(Off);
        t.Stage.Drag(OnA);
        t.Stage.Release(OnA);
        t.Stage.Game.Step(2);
        // Held on the press and drag frames, while the release frame reports only the up. Ending
        // over A does not click it, because the press began elsewhere.
        Assert.Equal((2, 1, 1, 1), (t.Probe.HeldFrames, t.Probe.Downs, t.Probe.Ups, t.Probe.Swipes));
        // Fixed steps do not line up with frames, so the exact number is left open.
        Assert.InRange(t.Probe.DrivingSteps, 1, 3);
        Assert.Equal(0, t.ClicksA);
    }

    [Fact]
    public void A_click_shorter_than_a_frame_clicks_its_button_once_and_elsewhere_reaches_the_game_once()
    {
        using var t = new TwoButtons();
        t.Stage.QuickClick(OnA);
        t.Stage.Game.Step(3);
        // Press and release fall within one frame, yet the click is counted, and the game sees no
        // down.
        Assert.Equal((1, 0), (t.ClicksA, t.Probe.Downs));

        t.Stage.QuickClick(Off);
        t.Stage.Game.Step(3);
        Assert.Equal((1, 1, 1, 1), (t.ClicksA, t.Probe.Downs, t.Probe.Ups, t.Probe.Swipes));
        // The press was over before the frame ended, but driving still registers for one fixed
        // step.
        Assert.Equal(1, t.Probe.DrivingSteps);
    }

    [Fact]
    public void A_held_button_shrinks_and_darkens_only_while_the_pointer_is_over_it_and_then_rests_exactly()
    {
        using var t = new TwoButtons();
        var image = t.A.GetComponent<UiImage>()!;
        // Colour and scale differ from the defaults, so restoring plain white or a scale of 1
        // would be caught.
        image.Color = new Color(0.5f, 1f, 0.25f, 0.75f);
        t.A.Transform.LocalScale = new Vector3(2f, 2f, 1f);

        t.Stage.Press(OnA);
        Assert.True(t.A.IsPressed);
        // Pressed scale is 0.94 of the button's own, 2 to 1.88, with z left alone. Colour goes to
        // 0.8, so 0.5, 1, 0.25 become 0.4, 0.8, 0.2 while alpha stays.
        Assert.Equal(new Vector3(1.88f, 1.88f, 1f), t.A.Transform.LocalScale);
        Assert.Equal(new Color(0.4f, 0.8f, 0.2f, 0.75f), image.Color);

        t.Stage.Drag(Off);
        Assert.False(t.A.IsPressed);
        Assert.Equal(new Vector3(2f, 2f, 1f), t.A.Transform.LocalScale);
        Assert.Equal(new Color(0.5f, 1f, 0.25f, 0.75f), image.Color);

        // Coming back before the release restores the claim, so this still ends in one click.
        t.Stage.Drag(OnA);
        t.Stage.Release(OnA);
        Assert.Equal(new Vector3(2f, 2f, 1f), t.A.Transform.LocalScale);
        Assert.Equal(new Color(0.5f, 1f, 0.25f, 0.75f), image.Color);
        Assert.Equal(1, t.ClicksA);
    }

    [Fact]
    public void A_button_that_is_not_interactable_swallows_the_press_without_clicking()
    {
        using var t = new TwoButtons();
        t.A.Interactable = false;
        t.Stage.Tap(OnA);
        Assert.Equal(0, t.ClicksA);
        // The disabled button still blocks the press, so the game does not act on a tap meant for
        // it.
        Assert.Equal(0, t.Probe.Downs);
        Assert.Equal(new Vector3(1f), t.A.Transform.LocalScale);
    }

    [Fact]
    public void A_button_switched_off_mid_press_does_not_click_and_loses_its_pressed_look()
    {
        using var t = new TwoButtons();
        t.Stage.Press(OnA);
        t.A.Interactable = false;
        // Lets a frame pass while the button is off, which is when the press is dropped.
        t.Stage.Drag(OnA);
        Assert.False(t.A.IsPressed);
        // Switched on again before the release, so the missing click shows that the press itself
        // was cancelled, not that the button was off at the end.
        t.A.Interactable = true;
        t.Stage.Release(OnA);
        Assert.Equal(0, t.ClicksA);
        Assert.Equal(new Vector3(1f), t.A.Transform.LocalScale);
    }

    public enum Cover { LaterSibling, InactiveLaterSibling, HigherCanvasMadeFirst, LowerCanvasMadeLater }

    [Theory]
    [InlineData(Cover.LaterSibling, "top")]
    [InlineData(Cover.InactiveLaterSibling, "bottom")]
    [InlineData(Cover.HigherCanvasMadeFirst, "top")]
    [InlineData(Cover.LowerCanvasMadeLater, "bottom")]
    public void Of_two_overlapping_buttons_the_one_drawn_on_top_takes_the_click(Cover cover, string expected)
    {
        var clicked = new List<string>();
        using var stage = new UiStage((s, scene) =>
        {
            // The stage's canvas is always made first.
            Canvas first = s.Canvas, bottomCanvas = s.Canvas, topCanvas = s.Canvas;
            if (cover == Cover.HigherCanvasMadeFirst)
            {
                // The first canvas, which holds the top button, gets the higher order, so sort
                // order has to win over creation order.
                first.SortOrder = 5;
                bottomCanvas = UiStage.NewCanvas(scene, "later", 0);
            }
            if (cover == Cover.LowerCanvasMadeLater) topCanvas = UiStage.NewCanvas(scene, "later", -5);
            var bottom = UiStage.Button(bottomCanvas.Owner, "bottom", new Vector2(100f, 100f), new Vector2(300f, 300f));
            var top = UiStage.Button(topCanvas.Owner, "top", new Vector2(150f, 150f), new Vector2(100f, 100f));
            // An inactive button is not drawn and must not catch the press, so it falls to the one
            // beneath.
            if (cover == Cover.InactiveLaterSibling) top.Owner.SetActive(false);
            bottom.OnClick += () => clicked.Add("bottom");
            top.OnClick += () => clicked.Add("top");
        });
        // This point lies in both buttons: bottom spans 100 to 400 and top 150 to 250 on each
        // axis.
        stage.Tap(new Vector2(200f, 200f));
        Assert.Equal(new[] { expected }, clicked);
    }
}
