/*
 * Builds the tutorial's hint card and gives the UIManager the controls it drives: the fade, the
 * hint text, the next button's caption. The hint travels through two labels: the manager holds a
 * disabled one, and a LabelMirror links it to the visible one with a limit on line length. The
 * panel starts inactive, with a TutorialOpener that holds the play button.
 */
using System.Numerics;
using LaneLeap.Engine.Scenes;
using LaneLeap.Engine.UI;
using LaneLeap.Game.UI;
using static LaneLeap.Game.Scene.HudWidgets;
using Colors = LaneLeap.Game.Scene.HudStyle.Colors;
using Fonts = LaneLeap.Game.Scene.HudStyle.Fonts;
using Panels = LaneLeap.Game.Scene.HudStyle.Panels;
using TutorialStyle = LaneLeap.Game.Scene.HudStyle.Tutorial;

namespace LaneLeap.Game.Scene;

/// <summary>
/// The tutorial: a hint card over the title that leaves the upgrades and the shop button free to press,
/// since the hints point at them.
/// </summary>
public static class TutorialPanel
{
    public static SceneObject Build(SceneObject root, UIManager ui, SceneObject? playButton)
    {
        var panel = Fill(root, nameof(PanelNames.Tutorial));
        var fade = panel.AddComponent<UiTween>();
        fade.Effects = UiTweenEffect.Fade;
        fade.OpenSeconds = Panels.FadeOpenSeconds;
        fade.CloseSeconds = Panels.FadeCloseSeconds;
        // The manager's field named after the next button receives the panel's fade tween, not the
        // button created below.
        ui.Nextbuttontutorial = fade;

        var card = Node(panel, "Card", TutorialStyle.At, Vector2.Zero, TutorialStyle.Card);
        // Only the card blocks presses, not the full-size panel around it, which keeps the
        // controls outside the card usable.
        BlockPresses(card);
        card.AddComponent<UiTween>().Effects = UiTweenEffect.Pop;
        PaintCard(card);
        Label(card, "Heading", "TUTORIAL", Fonts.Small, Top, new Vector2(0f, TutorialStyle.HeadingY),
            new Vector2(TutorialStyle.Card.X, TutorialStyle.HeadingHeight), Colors.Gold);

        var text = new Vector2(TutorialStyle.Card.X - TutorialStyle.TextInset, TutorialStyle.TextHeight);
        // A source of text only: it has zero size and is disabled, and what the player reads is
        // the "Hint" label.
        ui.Tutorialtxt = Label(card, "Tutorialtxt", "", Fonts.Body, Centre, new Vector2(0f, TutorialStyle.TextY), Vector2.Zero);
        ui.Tutorialtxt.Enabled = false;
        var mirror = card.AddComponent<LabelMirror>();
        mirror.Source = ui.Tutorialtxt;
        mirror.Target = Label(card, "Hint", "", Fonts.Body, Centre, new Vector2(0f, TutorialStyle.TextY), text);
        // The limit is worked out from the width and font used for "Hint", so a change to either
        // there must be made here too.
        mirror.MaxCharsPerLine = LabelMirror.CharsThatFit(text.X, Fonts.Body);

        var next = TextButton(card, "Nextbuttontutorial", "NEXT", Colors.Green, Bottom, new Vector2(0f, TutorialStyle.ButtonY), TutorialStyle.Button, ui.Tutorialbtn);
        var caption = next.FindChild("Caption")!;
        // Renamed only after the lookup, which needs the name "Caption"; later searches must use
        // the new name.
        caption.Name = "Nextbrn";
        ui.Nextbrn = caption.GetComponent<UiText>();
        panel.AddComponent<TutorialOpener>().PlayButton = playButton;
        // Deactivated last, once the whole tree and its references are in place.
        panel.SetActive(false);
        return panel;
    }
}
