using System.Numerics;
using LaneLeap.Engine;
using LaneLeap.Engine.Rendering;
using LaneLeap.Engine.Scenes;
using LaneLeap.Engine.UI;
using LaneLeap.Game.Services;
using Tuning = LaneLeap.Game.Scene.SceneTuning.Startup;

namespace LaneLeap.Game.Scene;

/// <summary>Build index 0: the game's name on a plain screen while the game scene waits its turn.</summary>
public static class StartupSceneBuilder
{
    public static void Build(LaneLeap.Engine.Scenes.Scene scene, Runtime runtime)
    {
        var camera = scene.CreateObject("Main Camera").AddComponent<Camera>();
        camera.BackgroundColor = Tuning.Background;

        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<UiRect>().Stretch();

        HudWidgets.Paint(HudWidgets.Fill(canvas, "Backdrop"), Tuning.Background);
        HudWidgets.PlainText(HudWidgets.Node(canvas, "Title", new Vector2(0.5f, 0.58f), Vector2.Zero, new Vector2(1000f, 220f)),
            SceneTuning.ProductName, Tuning.TitleSize, Tuning.Title, bold: true);
        HudWidgets.PlainText(HudWidgets.Node(canvas, "Subtitle", new Vector2(0.5f, 0.48f), Vector2.Zero, new Vector2(1000f, 100f)),
            "Hold to speed up, swipe to leap", Tuning.SubtitleSize, Tuning.Subtitle);

        scene.CreateObject("Startup").AddComponent<Testscript>().Delay = Tuning.Seconds;
    }
}
