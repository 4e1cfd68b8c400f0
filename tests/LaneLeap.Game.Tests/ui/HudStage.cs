using System.Numerics;
using LaneLeap.Engine.Input;
using LaneLeap.Engine.Scenes;
using LaneLeap.Engine.UI;
using LaneLeap.Game.Core;
using LaneLeap.Game.Scene;
using LaneLeap.Game.UI;

namespace LaneLeap.Game.Tests.UI;

/// <summary>The real game scene after its first frame, with sound on, and a player's hand on the pointer and keys.</summary>
internal sealed class HudStage : IDisposable
{
    public HudStage(string? dataFolder = null)
    {
        World = TestGame.Game(dataFolder);
        World.Do(() => DataManager.Instance.data!.SoundStatus = true);
        World.Step();
    }

    public TestGame World { get; }
    public UIManager Ui => World.Manager<UIManager>();
    public Gamemanager Manager => World.Manager<Gamemanager>();
    public SceneObject Interface => World.Scene.Find(HudBuilder.RootName)!;
    public SceneObject MainScreen => Interface.FindChild(HudMenus.MainScreenName)!;
    public SceneObject PausePanel => Interface.FindChild(HudMenus.PausePanelName)!;
    public SceneObject Panel(PanelNames panel) => Ui.UIpenal[(int)panel];

    public int ClicksHeard => World.Audio.Events.FindAll(e => e.ClipName == "uibtnClick").Count;

    /// <summary>Presses and releases the pointer over the middle of <paramref name="widget"/>, as a player would.</summary>
    public void Tap(SceneObject widget)
    {
        MoveTo(widget.GetComponent<UiRect>()!.CanvasRect.Center);
        World.Input.PointerHeld = true;
        World.Step();
        World.Input.PointerHeld = false;
        World.Step();
    }

    /// <summary>Puts the pointer over a point of the canvas, in the window's pixels.</summary>
    public void MoveTo(Vector2 canvasPoint)
    {
        var app = World.Runtime.App;
        var (scale, offset) = Canvas.Fit(app.ScreenWidth, app.ScreenHeight);
        World.Input.PointerPosition = canvasPoint * scale + offset;
    }

    public void PressKey(Key key)
    {
        World.Input.SetKey(key, true);
        World.Step();
        World.Input.SetKey(key, false);
        World.Step();
    }

    /// <summary>PLAY, the tutorial's NEXT when it shows, then GO: a level under way, pressed as a player would.</summary>
    public void Play()
    {
        Tap(MainScreen.FindChild(HudMenus.PlayButtonName)!);
        // The tutorial's NEXT shows the shop hint, then closes it.
        for (int step = 0; step < 2 && Panel(PanelNames.Tutorial).ActiveSelf; step++) TapOnPanel(PanelNames.Tutorial, "Nextbuttontutorial");
        TapOnPanel(PanelNames.Misiionpopup, "Go");
        World.Step(PanelOpenFrames); // the popup fades out, holding presses until it has gone
    }

    /// <summary>Lets the panel's card pop open, then taps one of its buttons.</summary>
    public void TapOnPanel(PanelNames panel, string button)
    {
        World.Step(PanelOpenFrames);
        Tap(Panel(panel).FindChild("Card")!.FindChild(button)!);
    }

    public const int PanelOpenFrames = 30;

    public void Dispose() => World.Dispose();
}
