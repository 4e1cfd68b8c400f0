using System.Numerics;
using LaneLeap.Engine.Scenes;
using LaneLeap.Engine.UI;
using LaneLeap.Game.Art;
using LaneLeap.Game.Meta;
using LaneLeap.Game.Services;
using LaneLeap.Game.UI;
using static LaneLeap.Game.Scene.HudWidgets;
using Colors = LaneLeap.Game.Scene.HudStyle.Colors;
using Fonts = LaneLeap.Game.Scene.HudStyle.Fonts;
using Panels = LaneLeap.Game.Scene.HudStyle.Panels;

namespace LaneLeap.Game.Scene;

/// <summary>The revive offer, the game-over screen, the leaderboard screen and the rewarded ad.</summary>
public static class HudEndOfRun
{
    public const string ReviveButtonName = "Revive";
    public const string NoThanksName = "NoThanks";
    public const string PlayAgainName = "PlayAgain";
    public const string LeaderboardPanelName = "LeaderboardPanel";
    public const string LeaderboardButtonName = "LeaderboardButton";
    public const string AdPanelName = "AdPanel";
    public const string SkipName = "Skip";
    public const string ClaimName = "Claim";

    private static readonly Vector2 TextBox = new(Panels.CardWidth - 80f, 90f);
    private static readonly Vector2 HalfButton = new(400f, 120f);

    public static SceneObject Revive(SceneObject root, UIManager ui, InterfaceArt art)
    {
        var (panel, card) = Modal(root, nameof(PanelNames.Revivescreen), "REVIVE?", Colors.Pink, 880f, out _);
        var ring = Node(card, "Countdown", Centre, new Vector2(0f, 150f), Vector2.One * Panels.RingSize);
        Paint(Fill(ring, "RingBack"), Colors.Track, texture: art.Ring);
        ui.revivescreen = Paint(Fill(ring, "revivescreen"), Colors.Gold, texture: art.Ring);
        ui.revivescreen.FillMethod = FillMethod.Radial360;
        ui.Riviveduration = EndOfRunTuning.ReviveSeconds;
        Icon(ring, "Heart", art.Heart, Centre, Vector2.Zero, 130f);
        Label(card, "Message", "Watch an ad to keep your run going!", Fonts.Small, Centre, new Vector2(0f, -60f), TextBox);
        var revive = TextButton(card, ReviveButtonName, "REVIVE", Colors.Green, Centre, new Vector2(0f, -190f), Panels.Button, ui.AskRevive);
        ui.ReviveButton = revive.GetComponent<UiButton>();
        TextButton(card, NoThanksName, "NO THANKS", Colors.Slate, Centre, new Vector2(0f, -345f), Panels.Button, ui.DeclineRevive);
        panel.AddComponent<AnimationList>().Listofanimation = [panel.GetComponent<UiTween>()!];
        return panel;
    }

    public static SceneObject GameOver(SceneObject root, UIManager ui, InterfaceArt art)
    {
        var (panel, card) = Modal(root, nameof(PanelNames.GameoverScreen), "GAME OVER", Colors.Orange, 1180f, out _);
        ui.GameOverReason = Label(card, "GameOverReason", "", Fonts.Header, Centre, new Vector2(0f, 440f), TextBox, Colors.Pink);
        Label(card, "DistanceCaption", "DISTANCE", Fonts.Small, Centre, new Vector2(-195f, 345f), new Vector2(360f, 70f), Colors.Sky, TextAlignment.Right);
        ui.GameOverDistance = Label(card, "GameOverDistance", "0 m", Fonts.Body, Centre, new Vector2(205f, 345f), new Vector2(360f, 70f),
            alignment: TextAlignment.Left);
        // The mission's own progress line; the mission schedule writes it when the run ends.
        ui.MisiionFailText = Label(card, "MisiionFailText", "", Fonts.Small, Centre, new Vector2(0f, 270f), TextBox, Colors.Gold);

        var withCoins = Fill(card, "GraterZero");
        Label(withCoins, "Caption", "Coins this run", Fonts.Body, Centre, new Vector2(0f, 185f), TextBox);
        Icon(withCoins, "CoinIcon", art.Coin, Centre, new Vector2(-110f, 80f), 110f);
        ui.GameOverTxt = Label(withCoins, "GameOverTxt", "0", Fonts.Big, Centre, new Vector2(90f, 80f), new Vector2(260f, 120f), Colors.Gold, TextAlignment.Left);
        DoubleOffer(withCoins, ui, art);
        ui.GraterZero = withCoins;

        var noCoins = Fill(card, "Zero");
        Label(noCoins, "Caption", "No coins this run", Fonts.Body, Centre, new Vector2(0f, 110f), TextBox);
        noCoins.SetActive(false);
        ui.Zero = noCoins;

        TextButton(card, PlayAgainName, "PLAY AGAIN", Colors.Green, Centre, new Vector2(0f, -250f), Panels.Button, () =>
        {
            ui.ResetScore();
            RetryOnLoad.Request(ui.Runtime);
            ui.mainmenu();
        });
        TextButton(card, "Menu", "MENU", Colors.Orange, Centre, new Vector2(-215f, -420f), HalfButton, () =>
        {
            ui.ResetScore();
            ui.mainmenu();
        });
        TextButton(card, LeaderboardButtonName, "TOP 10", Colors.Purple, Centre, new Vector2(215f, -420f), HalfButton,
            static () => LeaderboardHandler.Instance.OnShowLeaderboard());
        return panel;
    }

    private static void DoubleOffer(SceneObject parent, UIManager ui, InterfaceArt art)
    {
        var (offer, button) = FramedButton(parent, "Doublecoin", Colors.Purple, Centre, new Vector2(0f, -70f), Panels.Button,
            static () => RewardAdsHandler.Instance.DoubleCoin());
        Label(offer, "Caption", "DOUBLE", Fonts.Button, Centre, new Vector2(-100f, 0f), new Vector2(260f, 100f));
        Icon(offer, "CoinIcon", art.Coin, Centre, new Vector2(75f, 0f), 70f);
        ui.DoubleitTxt = Label(offer, "DoubleitTxt", "0", Fonts.Button, Centre, new Vector2(185f, 0f), new Vector2(130f, 100f), Colors.Gold, TextAlignment.Left);
        ui.Doublecoin = button;
    }

    public static LeaderboardScreen Leaderboard(SceneObject root)
    {
        var (panel, card) = Modal(root, LeaderboardPanelName, "TOP 10", Colors.Purple, 1240f, out _);
        var screen = panel.AddComponent<LeaderboardScreen>();
        screen.Normal = Colors.Text;
        screen.Highlight = Colors.Gold;
        const float rowHeight = 78f;
        float rowWidth = Panels.CardWidth - 80f;
        var names = new UiText[LeaderboardStore.TopCount];
        var scores = new UiText[names.Length];
        var days = new UiText[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            var row = Node(card, "Row" + (i + 1), Top, new Vector2(0f, -110f - i * rowHeight), new Vector2(rowWidth, rowHeight));
            names[i] = Label(row, "Player", "", Fonts.Small, Left, Vector2.Zero, new Vector2(rowWidth * 0.45f, rowHeight), alignment: TextAlignment.Left);
            scores[i] = Label(row, "Score", "", Fonts.Small, Left, new Vector2(rowWidth * 0.45f, 0f), new Vector2(rowWidth * 0.22f, rowHeight),
                alignment: TextAlignment.Right);
            days[i] = Label(row, "Day", "", Fonts.Small, Right, Vector2.Zero, new Vector2(rowWidth * 0.3f, rowHeight), alignment: TextAlignment.Right);
        }
        (screen.Rows, screen.Scores, screen.Days) = (names, scores, days);
        screen.EmptyLine = Label(card, "EmptyLine", LeaderboardScreen.Empty, Fonts.Body, Centre, new Vector2(0f, 100f), TextBox);
        TextButton(card, "Close", "CLOSE", Colors.Green, Bottom, new Vector2(0f, 50f), Panels.Button, () => Close(panel));
        return screen;
    }

    /// <summary>A star button in the main screen's corner, opening the leaderboard; the play control also reports a game start.</summary>
    public static void MenuButton(SceneObject mainScreen)
    {
        if (mainScreen.FindChild(HudMenus.PlayButtonName)?.GetComponent<UiButton>() is { } play)
            play.OnClick += static () => CustomScriptOfAnalytics.Instance.gameStartEvent();
        var size = HudStyle.Menu.SettingsButton;
        var (button, _) = FramedButton(mainScreen, LeaderboardButtonName, Colors.Purple, new Vector2(0f, 0f), new Vector2(HudStyle.Margin, HudStyle.Margin),
            size, static () => LeaderboardHandler.Instance.OnShowLeaderboard());
        Label(Fill(button, "Star"), "\u2605", Fonts.Big, Colors.Gold);
    }

    /// <summary>The rewarded ad: a full-screen panel over everything, driven by the stand-in on an always-active holder.</summary>
    public static AdStandIn Ad(SceneObject root, InterfaceArt art)
    {
        var holder = Fill(root, "Ads");
        var ads = holder.AddComponent<AdStandIn>();
        ads.Seconds = EndOfRunTuning.AdSeconds;

        var panel = Fill(holder, AdPanelName);
        Paint(panel, Colors.Ink);
        BlockPresses(panel);
        Label(panel, "Sponsored", "AD", Fonts.Small, TopLeft, new Vector2(HudStyle.Margin, -HudStyle.Margin), new Vector2(120f, 70f), Colors.Gold);
        TextButton(panel, SkipName, "SKIP", Colors.Slate, TopRight, new Vector2(-HudStyle.Margin, -HudStyle.Margin), new Vector2(240f, 110f), ads.Skip);

        var card = Node(panel, "Card", Centre, new Vector2(0f, 220f), new Vector2(Panels.CardWidth, 900f));
        Paint(Fill(card, "Edge", -Panels.Edge), Colors.CardEdge, Panels.CardRoundness);
        Paint(Fill(card, "Face"), Colors.Card, Panels.CardRoundness);
        var title = Node(card, "Title", Top, new Vector2(0f, -60f), new Vector2(Panels.CardWidth - 60f, 180f));
        Label(title, SceneTuning.ProductName.ToUpperInvariant(), Fonts.Title * 0.8f, Colors.Gold);
        Label(card, "Pitch", "Leap the traffic. Beat your best!", Fonts.Body, Top, new Vector2(0f, -260f), new Vector2(Panels.CardWidth - 60f, 80f));
        ads.Pulse = title;

        var road = Box(card, "Road", Centre, new Vector2(0f, -120f), new Vector2(Panels.CardWidth - 120f, 150f), Colors.Track, 0.2f);
        Box(road.Owner, "Stripe", Centre, Vector2.Zero, new Vector2(Panels.CardWidth - 200f, 10f), Colors.Text);
        ads.Mover = MiniCar(road.Owner).GetComponent<UiRect>();
        ads.MoverTravel = Panels.CardWidth - 260f;
        Icon(card, "Coin", art.Coin, Centre, new Vector2(-250f, -320f), 100f);
        Icon(card, "Diamond", art.Diamond, Centre, new Vector2(250f, -320f), 100f);

        var ring = Node(panel, "Timer", Bottom, new Vector2(0f, 360f), Vector2.One * 200f);
        Paint(Fill(ring, "RingBack"), Colors.Track, texture: art.Ring);
        ads.Ring = Paint(Fill(ring, "Ring"), Colors.Gold, texture: art.Ring);
        ads.Ring.FillMethod = FillMethod.Radial360;
        var claim = TextButton(panel, ClaimName, "CLAIM", Colors.Green, Bottom, new Vector2(0f, 130f), Panels.Button, ads.ClaimReward);
        ads.Claim = claim.GetComponent<UiButton>();
        ads.Panel = panel;
        panel.SetActive(false);
        return ads;
    }

    // A car seen from above, in boxes: body, cabin and four wheels.
    private static SceneObject MiniCar(SceneObject road)
    {
        var car = Node(road, "Car", Centre, Vector2.Zero, new Vector2(150f, 80f));
        foreach (var (x, y) in new[] { (-45f, 34f), (45f, 34f), (-45f, -34f), (45f, -34f) })
            Box(car, "Wheel", Centre, new Vector2(x, y), new Vector2(34f, 18f), Colors.Ink, 0.4f);
        Box(car, "Body", Centre, Vector2.Zero, new Vector2(150f, 64f), Colors.Orange, 0.4f);
        Box(car, "Cabin", Centre, new Vector2(-10f, 0f), new Vector2(60f, 46f), Colors.Sky, 0.3f);
        return car;
    }
}
