using System.Numerics;
using LaneLeap.Engine.Scenes;
using LaneLeap.Engine.UI;

namespace LaneLeap.Engine.Tests.UI;

/// <summary>
/// A game with one canvas in a letterboxed 1000 x 960 window (scale 0.5, 230 px bars at the sides),
/// so every test also goes through the window-to-canvas mapping. Positions are canvas units.
/// </summary>
internal sealed class UiStage : IDisposable
{
    public const int WindowWidth = 1000;
    public const int WindowHeight = 960;
    private static readonly Vector2 Bars = new(230f, 0f);

    public UiStage(Action<UiStage, Scene>? build = null)
    {
        Game = TestGame.Custom((scene, _) =>
        {
            Canvas = NewCanvas(scene, "Canvas", 0);
            build?.Invoke(this, scene);
        });
        Game.Runtime.App.ScreenWidth = WindowWidth;
        Game.Runtime.App.ScreenHeight = WindowHeight;
        Game.Step();
    }

    public TestGame Game { get; }
    public Canvas Canvas { get; private set; } = null!;
    public Runtime Runtime => Game.Runtime;

    public static Canvas NewCanvas(Scene scene, string name, int sortOrder)
    {
        var canvas = scene.CreateObject(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An object whose rectangle has its bottom-left corner at <paramref name="corner"/> of its parent.</summary>
    public static SceneObject Box(SceneObject parent, string name, Vector2 corner, Vector2 size)
    {
        var obj = parent.AddChild(new SceneObject(name));
        obj.AddComponent<UiRect>().Anchor(Vector2.Zero, corner, size);
        return obj;
    }

    public static UiButton Button(SceneObject parent, string name, Vector2 corner, Vector2 size)
    {
        var obj = Box(parent, name, corner, size);
        obj.AddComponent<UiImage>();
        return obj.AddComponent<UiButton>();
    }

    public void Press(Vector2 at)
    {
        MoveTo(at);
        Game.Input.PointerHeld = true;
        Game.Step();
    }

    public void Drag(Vector2 to)
    {
        MoveTo(to);
        Game.Step();
    }

    public void Release(Vector2 at)
    {
        MoveTo(at);
        Game.Input.PointerHeld = false;
        Game.Step();
    }

    public void Tap(Vector2 at)
    {
        Press(at);
        Release(at);
    }

    /// <summary>A click that goes down and up between two polls, as a touchpad tap does.</summary>
    public void QuickClick(Vector2 at)
    {
        Game.Input.TapPointer(at * 0.5f + Bars);
        Game.Step();
    }

    private void MoveTo(Vector2 at) => Game.Input.PointerPosition = at * 0.5f + Bars;

    public void Dispose() => Game.Dispose();
}
