using System.Numerics;
using LaneLeap.Engine.Scenes;
using LaneLeap.Engine.UI;
using LaneLeap.Game.Art;
using LaneLeap.Game.UI;
using static LaneLeap.Game.Scene.HudWidgets;
using Colors = LaneLeap.Game.Scene.HudStyle.Colors;
using Fonts = LaneLeap.Game.Scene.HudStyle.Fonts;
using Panels = LaneLeap.Game.Scene.HudStyle.Panels;

namespace LaneLeap.Game.Scene;

/// <summary>
/// The five panels of <see cref="PanelNames"/>, in that order in the manager's panel list. Parts
/// that later features fill in carry the names those features look them up by.
/// </summary>
public static class HudPanels
{
    private static readonly Vector2 TextBox = new(Panels.CardWidth - 80f, 150f);

    public const string FirstHint = "Hold to drive faster. Swipe up to jump over cars, left or right to change lane. Every level is a mission!";

    public static void Build(SceneObject root, UIManager ui, InterfaceArt art, MainScreen main)
    {
        ui.UIpenal.Clear();
        ui.UIpenal.Add(Revive(root, art));
        ui.UIpenal.Add(GameOver(root, ui, art));
        ui.UIpenal.Add(MissionPopup(root, ui, main));
        ui.UIpenal.Add(MissionComplete(root, ui));
        ui.UIpenal.Add(Tutorial(root, ui, main));
    }

    private static SceneObject Revive(SceneObject root, InterfaceArt art)
    {
        var (panel, card) = Modal(root, nameof(PanelNames.Revivescreen), "REVIVE?", Colors.Pink, 880f, out _);
        var ring = Node(card, "Countdown", Centre, new Vector2(0f, 150f), Vector2.One * Panels.RingSize);
        Paint(Fill(ring, "RingBack"), Colors.Track, texture: art.Ring);
        var countdown = Paint(Fill(ring, "revivescreen"), Colors.Gold, texture: art.Ring);
        countdown.FillMethod = FillMethod.Radial360;
        Icon(ring, "Heart", art.Heart, Centre, Vector2.Zero, 130f);
        Label(card, "Message", "Keep your run going!", Fonts.Body, Centre, new Vector2(0f, -60f), TextBox);
        TextButton(card, "Revive", "REVIVE", Colors.Green, Centre, new Vector2(0f, -190f), Panels.Button, () => Close(panel));
        TextButton(card, "NoThanks", "NO THANKS", Colors.Slate, Centre, new Vector2(0f, -345f), Panels.Button, () => Close(panel));
        return panel;
    }

    private static SceneObject GameOver(SceneObject root, UIManager ui, InterfaceArt art)
    {
        var (panel, card) = Modal(root, nameof(PanelNames.GameoverScreen), "GAME OVER", Colors.Orange, 860f, out _);
        var withCoins = Fill(card, "GraterZero");
        Label(withCoins, "Caption", "Coins this run", Fonts.Body, Centre, new Vector2(0f, 250f), TextBox);
        Icon(withCoins, "CoinIcon", art.Coin, Centre, new Vector2(-110f, 115f), 110f);
        Label(withCoins, "GameOverTxt", "0", Fonts.Big, Centre, new Vector2(90f, 115f), new Vector2(260f, 120f), Colors.Gold, TextAlignment.Left);
        DoubleOffer(withCoins, art);

        var noCoins = Fill(card, "Zero");
        Label(noCoins, "Caption", "No coins this run", Fonts.Body, Centre, new Vector2(0f, 120f), TextBox);
        noCoins.SetActive(false);

        ui.MisiionFailText = Label(card, "MisiionFailText", "", Fonts.Body, Centre, new Vector2(0f, -180f), new Vector2(TextBox.X, 90f), Colors.Gold);
        TextButton(card, "Menu", "MENU", Colors.Green, Centre, new Vector2(0f, -300f), Panels.Button, ui.mainmenu);
        return panel;
    }

    // Doubling needs a rewarded ad; until that exists the offer shows but takes no press.
    private static void DoubleOffer(SceneObject parent, InterfaceArt art)
    {
        var (offer, button) = FramedButton(parent, "Doublecoin", Colors.Slate, Centre, new Vector2(0f, -60f), Panels.Button, static () => { });
        button.Interactable = false;
        Label(offer, "Caption", "DOUBLE", Fonts.Button, Centre, new Vector2(-100f, 0f), new Vector2(260f, 100f));
        Icon(offer, "CoinIcon", art.Coin, Centre, new Vector2(75f, 0f), 70f);
        Label(offer, "DoubleitTxt", "0", Fonts.Button, Centre, new Vector2(185f, 0f), new Vector2(130f, 100f), Colors.Gold, TextAlignment.Left);
    }

    private static SceneObject MissionPopup(SceneObject root, UIManager ui, MainScreen main)
    {
        var (panel, card) = Modal(root, nameof(PanelNames.Misiionpopup), "MISSION", Colors.Sky, 700f, out var heading);
        ui.Missionperamitor = heading;
        var description = Label(card, "Description", "", Fonts.Header, Centre, new Vector2(0f, 60f), TextBox);
        Mirror(card, ui.Missiondiscription!, description);
        TextButton(card, "Go", "GO!", Colors.Green, Centre, new Vector2(0f, -200f), Panels.Button, () =>
        {
            Close(panel);
            main.Go();
        });
        return panel;
    }

    private static SceneObject MissionComplete(SceneObject root, UIManager ui)
    {
        var (panel, card) = Modal(root, nameof(PanelNames.MissionCompletedpopup), "COMPLETE!", Colors.Green, 760f, out _);
        Label(card, "Stars", "\u2605 \u2605 \u2605", 150f, Centre, new Vector2(0f, 170f), new Vector2(600f, 160f), Colors.Gold);
        ui.MissiondiscCompleted = HiddenSource(card, "MissiondiscCompleted");
        Mirror(card, ui.MissiondiscCompleted, Label(card, "Description", "", Fonts.Body, Centre, new Vector2(0f, 0f), TextBox));
        TextButton(card, "NextMission", "NEXT MISSION", Colors.Green, Centre, new Vector2(0f, -230f), Panels.Button, () =>
        {
            Close(panel);
            ui.NewMissionPopUp();
        }, fontSize: 50f);
        return panel;
    }

    // The manager writes whole texts into a label that is not drawn; a mirror shows them broken into lines.
    private static UiText HiddenSource(SceneObject card, string name)
    {
        var source = Label(card, name, "", Fonts.Body, Centre, Vector2.Zero, Vector2.Zero);
        source.Enabled = false;
        return source;
    }

    private static void Mirror(SceneObject card, UiText source, UiText target)
    {
        var mirror = card.AddComponent<LabelMirror>();
        mirror.Source = source;
        mirror.Target = target;
        mirror.MaxCharsPerLine = LabelMirror.CharsThatFit(target.GetComponent<UiRect>()!.SizeDelta.X, target.FontSize);
    }

    private static SceneObject Tutorial(SceneObject root, UIManager ui, MainScreen main)
    {
        var (panel, card) = Modal(root, nameof(PanelNames.Tutorial), "TUTORIAL", Colors.Purple, 720f, out _);
        ui.Tutorialtxt = HiddenSource(card, "Tutorialtxt");
        ui.Tutorialtxt.Text = FirstHint; // until the tutorial types its own steps here
        Mirror(card, ui.Tutorialtxt, Label(card, "Hint", "", Fonts.Body, Centre, new Vector2(0f, 70f), new Vector2(TextBox.X, 260f)));
        var next = TextButton(card, "Nextbuttontutorial", "NEXT", Colors.Green, Centre, new Vector2(0f, -220f), Panels.Button, () =>
        {
            Close(panel);
            main.TutorialDone();
        });
        next.AddComponent<UiTween>().Effects = UiTweenEffect.Pop;
        next.FindChild("Caption")!.Name = "Nextbrn";
        return panel;
    }
}
