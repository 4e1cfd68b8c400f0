using System.Numerics;
using LaneLeap.Engine.Scenes;
using static LaneLeap.Game.Scene.HudWidgets;
using Colors = LaneLeap.Game.Scene.HudStyle.Colors;
using MetaButtons = LaneLeap.Game.Scene.HudStyle.MetaButtons;

namespace LaneLeap.Game.Scene;

/// <summary>The main screen's row of controls between runs: the daily reward and the car shop.</summary>
public static class MetaMenu
{
    public const string DailyButtonName = "DailyButton";

    public static void Build(SceneObject mainScreen, SceneObject dailyPanel)
    {
        TextButton(mainScreen, DailyButtonName, "DAILY", Colors.Gold, MetaButtons.RowAt, new Vector2(-MetaButtons.Spacing * 0.5f, 0f),
            MetaButtons.Button, () => dailyPanel.SetActive(true));
    }
}
