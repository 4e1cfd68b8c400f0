using LaneLeap.Engine;
using LaneLeap.Engine.Raylib;
using LaneLeap.Engine.Scenes;
using LaneLeap.Game.Scene;
using LaneLeap.Game.UI;

namespace LaneLeap.Window.Tests;

/// <summary>
/// The real game in a window, photographed at planned frames: each picture notes whether what it
/// should show was on screen. Pictures go to LANE_LEAP_WINDOW_TEST_OUTPUT when set, else to the game's
/// data folder, which goes with the game.
/// </summary>
internal sealed class PhotoShoot : IDisposable
{
    private readonly FrameScript _script;
    private readonly string _prefix;
    private readonly List<(string Name, bool Shown)> _seen = new();
    private UIManager? _ui;

    /// <param name="firstScene">
    /// Where the game starts; away from the game scene the script outlives the scene change. The
    /// interface is looked up on first use, once its scene is loaded.
    /// </param>
    public PhotoShoot(string prefix, bool offline = false, Func<bool>? networkProbe = null, int firstScene = GameScenes.Game)
    {
        _prefix = prefix;
        Game = TestGame.Game(firstScene: firstScene, offline: offline, networkProbe: networkProbe);
        using (Runtime.MakeCurrent())
        {
            var holder = firstScene == GameScenes.Game ? Runtime.CreateObject("Script") : Runtime.CreatePersistentObject("Script", HideFlags.None);
            _script = holder.AddComponent<FrameScript>();
        }
    }

    public TestGame Game { get; }
    public Runtime Runtime => Game.Runtime;
    public UIManager Ui => _ui ??= Game.Manager<UIManager>();

    /// <summary>Where a picture of the game in a window is kept.</summary>
    public static string PathFor(TestGame game, string file)
    {
        string? keep = Environment.GetEnvironmentVariable("LANE_LEAP_WINDOW_TEST_OUTPUT");
        return Path.Combine(string.IsNullOrEmpty(keep) ? game.DataFolder : keep, file);
    }

    public string Shot(string name) => PathFor(Game, $"{_prefix}-{name}.png");

    /// <summary>The host of the run, once <see cref="RunAndCheck"/> has made it.</summary>
    public RaylibHost? Host { get; private set; }

    public void Plan(int frame, Action act) => _script.Steps.Add((frame, act));

    /// <summary>Runs <paramref name="act"/> in every frame, before that frame's planned steps.</summary>
    public void EveryFrame(Action<int> act) => _script.EveryFrame += act;

    public void Photo(int frame, string name, Func<bool> shown) => Plan(frame, () => Take(name, shown()));

    /// <summary>Photographs this frame, for moments found while the game runs rather than planned.</summary>
    public void Take(string name, bool shown)
    {
        _seen.Add((name, shown));
        Runtime.App.CaptureScreenshot(Shot(name));
    }

    public SceneObject Root(string name) => Runtime.Scenes.ActiveScene.Find(HudBuilder.RootName)!.FindChild(name)!;

    public SceneObject Panel(PanelNames panel) => Ui.UIpenal[(int)panel];

    /// <summary>Runs the planned frames, then checks every picture: taken, of what it should show, at the window's size, not blank.</summary>
    /// <param name="keepInput">Keeps the game's scripted input, for pictures of the player's own controls held.</param>
    public void RunAndCheck(int frames, int photos, int width = 540, int height = 960, bool keepInput = false)
    {
        Host = new RaylibHost(Runtime, TestWorld.PhotoRun(frames, width, height, keepInput));
        Assert.Equal(0, Host.Run());

        Assert.Equal(photos, _seen.Count);
        foreach (var (name, shown) in _seen)
        {
            Assert.True(shown, name + " was not on screen when photographed");
            var picture = Pixels.Load(Shot(name));
            Assert.Equal((width, height), (picture.Width, picture.Height));
            Assert.True(picture.DistinctColors() > 50, name + " looks blank");
        }
    }

    public void Dispose() => Game.Dispose();
}
