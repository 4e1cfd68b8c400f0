/*
 * Fills the manager's panel list with the revive, game over, mission, mission complete and
 * tutorial panels, all hung under one root. The main screen must be built first, because its play
 * button is looked up for the tutorial and its Go method starts the run from the mission panel.
 * Mission texts reach the screen in two steps: the manager writes to a source label, and a
 * LabelMirror on the card shows that text in a visible one.
 */
using System.Numerics;
using LaneLeap.Engine.Scenes;
using LaneLeap.Engine.UI;
using LaneLeap.Game.Art;
using LaneLeap.Game.UI;
using static LaneLeap.Game.Scene.HudWidgets;
using Colors = LaneLeap.Game.Scene.HudStyle.Colors;
using Fonts = LaneLeap.Game.Scene.HudStyle.Fonts;
using Mission = LaneLeap.Game.Scene.HudStyle.MissionPanels;
using Panels = LaneLeap.Game.Scene.HudStyle.Panels;

namespace LaneLeap.Game.Scene;

/// <summary>
/// The five panels of <see cref="PanelNames"/>, in that order in the manager's panel list. Parts
/// that later features fill in carry the names those features look them up by.
/// </summary>
public static class HudPanels
{
    /// <summary>
    /// List position is what identifies a panel, from revive at 0 to the tutorial at 4, so a new
    /// panel must not be slipped in between. Clearing first keeps a second build from appending
    /// five more.
    /// </summary>
    public static void Build(SceneObject root, UIManager ui, InterfaceArt art, MainScreen main)
    {
        ui.UIpenal.Clear();
        ui.UIpenal.Add(HudEndOfRun.Revive(root, ui, art));
        ui.UIpenal.Add(HudEndOfRun.GameOver(root, ui, art));
        ui.UIpenal.Add(MissionPopup(root, ui, main));
        ui.UIpenal.Add(MissionComplete(root, ui));
        ui.UIpenal.Add(TutorialPanel.Build(root, ui, main.Owner.FindChild(HudMenus.PlayButtonName)));
    }

    private static SceneObject MissionPopup(SceneObject root, UIManager ui, MainScreen main)
    {
        var (panel, card) = Modal(root, nameof(PanelNames.Misiionpopup), "MISSION", Colors.Sky, Mission.PopupHeight, out var heading);
        // The ribbon's label is shared with the manager, so "MISSION" is only the starting text.
        ui.Missionperamitor = heading;
        var description = Label(card, "Description", "", Fonts.Header, Centre, new Vector2(0f, Mission.PopupTextY), Mission.TextBox);
        // The source label is not made here, so ui.Missiondiscription has to be assigned before
        // this build; the ! adds no check at run time.
        Mirror(card, ui.Missiondiscription!, description);
        TextButton(card, "Go", "GO!", Colors.Green, Centre, new Vector2(0f, Mission.GoY), Panels.Button, () =>
        {
            // The fade is started first and Go follows within the same press.
            Close(panel);
            main.Go();
        });
        return panel;
    }

    private static SceneObject MissionComplete(SceneObject root, UIManager ui)
    {
        var (panel, card) = Modal(root, nameof(PanelNames.MissionCompletedpopup), "COMPLETE!", Colors.Green, Mission.CompleteHeight, out _);
        Label(card, "Stars", "\u2605 \u2605 \u2605", Mission.StarsFont, Centre, new Vector2(0f, Mission.StarsY), Mission.StarsBox, Colors.Gold);
        // This panel makes its own source label, which must exist before the mirror on the next
        // step takes it.
        ui.MissiondiscCompleted = HiddenSource(card, "MissiondiscCompleted");
        Mirror(card, ui.MissiondiscCompleted, Label(card, "Description", "", Fonts.Body, Centre, new Vector2(0f, 0f), Mission.TextBox));
        TextButton(card, "NextMission", "NEXT MISSION", Colors.Green, Centre, new Vector2(0f, Mission.NextY), Panels.Button, () =>
        {
            Close(panel);
            ui.NewMissionPopUp();
        }, fontSize: Mission.NextFont);
        return panel;
    }

    // The manager writes whole texts into a label that is not drawn; a mirror shows them broken into lines.
    private static UiText HiddenSource(SceneObject card, string name)
    {
        // Disabling the component stops the drawing but leaves Text writable, so the zero-sized
        // box does no harm.
        var source = Label(card, name, "", Fonts.Body, Centre, Vector2.Zero, Vector2.Zero);
        source.Enabled = false;
        return source;
    }

    private static void Mirror(SceneObject card, UiText source, UiText target)
    {
        var mirror = card.AddComponent<LabelMirror>();
        mirror.Source = source;
        mirror.Target = target;
        // The limit is worked out once from the target's width and font size, so changing either
        // afterwards needs a new limit. The target must have a UiRect, which Label provides
        // through Node.
        mirror.MaxCharsPerLine = LabelMirror.CharsThatFit(target.GetComponent<UiRect>()!.SizeDelta.X, target.FontSize);
    }
}
