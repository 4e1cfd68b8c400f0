/*
 * Builds the screens that follow a run, namely the revive offer, game over, the top ten and the
 * rewarded ad, and the main screen's leaderboard button. Revive and GameOver return their panel
 * and leave the widgets that change in UIManager fields, while Leaderboard and Ad return the
 * component that drives theirs, which HudBuilder hands to the matching handler. Buttons call the
 * manager, the ad component or a handler's Instance. The Instance lookups happen at the press, so
 * a handler need not exist while the buttons are built, but must by then.
 */
using System.Numerics;
using LaneLeap.Engine.Scenes;
using LaneLeap.Engine.UI;
using LaneLeap.Game.Art;
using LaneLeap.Game.Meta;
using LaneLeap.Game.Services;
using LaneLeap.Game.UI;
using static LaneLeap.Game.Scene.HudWidgets;
using Colors = LaneLeap.Game.Scene.HudStyle.Colors;
using End = LaneLeap.Game.Scene.HudStyle.EndOfRun;
using Fonts = LaneLeap.Game.Scene.HudStyle.Fonts;
using MiniCarStyle = LaneLeap.Game.Scene.HudStyle.MiniCar;
using Panels = LaneLeap.Game.Scene.HudStyle.Panels;

namespace LaneLeap.Game.Scene;

/// <summary>The revive offer, the game-over screen, the leaderboard screen and the rewarded ad.</summary>
public static class HudEndOfRun
{
    public const string ReviveButtonName = "Revive";
    public const string NoThanksName = "NoThanks";
    public const string PlayAgainName = "PlayAgain";
    public const string LeaderboardPanelName = "LeaderboardPanel";
    /// <summary>
    /// Given to two buttons, the one on the game-over card and the star on the main screen, so a
    /// search by this name has to start under the right parent.
    /// </summary>
    public const string LeaderboardButtonName = "LeaderboardButton";
    public const string AdPanelName = "AdPanel";
    public const string SkipName = "Skip";
    public const string ClaimName = "Claim";

    public static SceneObject Revive(SceneObject root, UIManager ui, InterfaceArt art)
    {
        // The node takes its name from the PanelNames member through nameof, so renaming the
        // member renames the node with it.
        var (panel, card) = Modal(root, nameof(PanelNames.Revivescreen), "REVIVE?", Colors.Pink, End.ReviveHeight, out _);
        var ring = Node(card, "Countdown", Centre, new Vector2(0f, End.RingY), Vector2.One * Panels.RingSize);
        Paint(Fill(ring, "RingBack"), Colors.Track, texture: art.Ring);
        // Lies over a full ring of the same texture, so as the radial fill shrinks the dim track
        // shows through where the gold is gone.
        ui.revivescreen = Paint(Fill(ring, "revivescreen"), Colors.Gold, texture: art.Ring);
        ui.revivescreen.FillMethod = FillMethod.Radial360;
        ui.Riviveduration = EndOfRunTuning.ReviveSeconds;
        Icon(ring, "Heart", art.Heart, Centre, Vector2.Zero, End.ReviveHeart);
        Label(card, "Message", "Watch an ad to keep your run going!", Fonts.Small, Centre, new Vector2(0f, End.ReviveMessageY), End.TextBox);
        var revive = TextButton(card, ReviveButtonName, "REVIVE", Colors.Green, Centre, new Vector2(0f, End.ReviveY), Panels.Button, ui.AskRevive);
        // TextButton returns the scene object, so the button component is fetched from it for the
        // manager.
        ui.ReviveButton = revive.GetComponent<UiButton>();
        TextButton(card, NoThanksName, "NO THANKS", Colors.Slate, Centre, new Vector2(0f, End.NoThanksY), Panels.Button, ui.DeclineRevive);
        // Relies on Modal having put a UiTween on the panel. The ! only quiets the compiler:
        // without the component the list would hold a null.
        panel.AddComponent<AnimationList>().Listofanimation = [panel.GetComponent<UiTween>()!];
        return panel;
    }

    public static SceneObject GameOver(SceneObject root, UIManager ui, InterfaceArt art)
    {
        var (panel, card) = Modal(root, nameof(PanelNames.GameoverScreen), "GAME OVER", Colors.Orange, End.GameOverHeight, out _);
        ui.GameOverReason = Label(card, "GameOverReason", "", Fonts.Header, Centre, new Vector2(0f, End.ReasonY), End.TextBox, Colors.Pink);
        // The caption is right-aligned and the value beside it left-aligned, so the two meet at a
        // fixed point and a longer distance grows away from the caption.
        Label(card, "DistanceCaption", "DISTANCE", Fonts.Small, Centre, new Vector2(End.DistanceCaptionX, End.DistanceY), End.DistanceBox, Colors.Sky,
            TextAlignment.Right);
        ui.GameOverDistance = Label(card, "GameOverDistance", "0 m", Fonts.Body, Centre, new Vector2(End.DistanceX, End.DistanceY), End.DistanceBox,
            alignment: TextAlignment.Left);
        // The mission's own progress line; the mission schedule writes it when the run ends.
        ui.MisiionFailText = Label(card, "MisiionFailText", "", Fonts.Small, Centre, new Vector2(0f, End.MissionLineY), End.TextBox, Colors.Gold);

        // GraterZero and Zero are alternative contents for the same card, each filling it. The
        // manager holds both, so it can swap them; showing both would print one over the other.
        var withCoins = Fill(card, "GraterZero");
        Label(withCoins, "Caption", "Coins this run", Fonts.Body, Centre, new Vector2(0f, End.CoinsCaptionY), End.TextBox);
        Icon(withCoins, "CoinIcon", art.Coin, Centre, End.CoinsIconAt, End.CoinsIcon);
        ui.GameOverTxt = Label(withCoins, "GameOverTxt", "0", Fonts.Big, Centre, End.CoinsAt, End.CoinsBox, Colors.Gold, TextAlignment.Left);
        // Parented to the coins group, so the offer to double disappears with it when the run
        // earned nothing.
        DoubleOffer(withCoins, ui, art);
        ui.GraterZero = withCoins;

        var noCoins = Fill(card, "Zero");
        Label(noCoins, "Caption", "No coins this run", Fonts.Body, Centre, new Vector2(0f, End.NoCoinsY), End.TextBox);
        // Starts hidden because the coins group starts visible.
        noCoins.SetActive(false);
        ui.Zero = noCoins;

        // Takes the same way out as MENU below, with a retry request added. The request is made
        // before mainmenu, so it is already in place when that call leaves the run; the
        // RetryOnLoad component on the interface root is its counterpart.
        TextButton(card, PlayAgainName, "PLAY AGAIN", Colors.Green, Centre, new Vector2(0f, End.PlayAgainY), Panels.Button, () =>
        {
            ui.ResetScore();
            RetryOnLoad.Request(ui.Runtime);
            ui.mainmenu();
        });
        TextButton(card, "Menu", "MENU", Colors.Orange, Centre, new Vector2(-End.LowerRowX, End.LowerRowY), End.HalfButton, () =>
        {
            ui.ResetScore();
            ui.mainmenu();
        });
        TextButton(card, LeaderboardButtonName, "TOP 10", Colors.Purple, Centre, new Vector2(End.LowerRowX, End.LowerRowY), End.HalfButton,
            static () => LeaderboardHandler.Instance.OnShowLeaderboard());
        return panel;
    }

    private static void DoubleOffer(SceneObject parent, UIManager ui, InterfaceArt art)
    {
        // Gives back both the framed object, which the caption, icon and amount are placed on, and
        // its button, which the manager keeps in Doublecoin.
        var (offer, button) = FramedButton(parent, "Doublecoin", Colors.Purple, Centre, new Vector2(0f, End.DoubleY), Panels.Button,
            static () => RewardAdsHandler.Instance.DoubleCoin());
        Label(offer, "Caption", "DOUBLE", Fonts.Button, Centre, new Vector2(End.DoubleCaptionX, 0f), End.DoubleCaption);
        Icon(offer, "CoinIcon", art.Coin, Centre, new Vector2(End.DoubleIconX, 0f), End.DoubleIcon);
        ui.DoubleitTxt = Label(offer, "DoubleitTxt", "0", Fonts.Button, Centre, new Vector2(End.DoubleValueX, 0f), End.DoubleValue, Colors.Gold,
            TextAlignment.Left);
        ui.Doublecoin = button;
    }

    public static LeaderboardScreen Leaderboard(SceneObject root)
    {
        var (panel, card) = Modal(root, LeaderboardPanelName, "TOP 10", Colors.Purple, End.LeaderboardHeight, out _);
        // Sits on the panel itself, and is returned in place of the panel so the leaderboard
        // handler can hold it directly.
        var screen = panel.AddComponent<LeaderboardScreen>();
        screen.Normal = Colors.Text;
        screen.Highlight = Colors.Gold;
        const float rowHeight = End.RowHeight;
        float rowWidth = Panels.CardWidth - End.RowInset;
        // Sized by the store's own count, so a change to TopCount changes the number of rows too.
        // The card's height does not follow and has to be adjusted with it.
        var names = new UiText[LeaderboardStore.TopCount];
        var scores = new UiText[names.Length];
        var days = new UiText[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            // Names count from 1 while the offset counts from 0: Row1 sits at FirstRowY and Row3
            // two row heights lower.
            var row = Node(card, "Row" + (i + 1), Top, new Vector2(0f, End.FirstRowY - i * rowHeight), new Vector2(rowWidth, rowHeight));
            names[i] = Label(row, "Player", "", Fonts.Small, Left, Vector2.Zero, new Vector2(rowWidth * End.NameShare, rowHeight), alignment: TextAlignment.Left);
            // Starts where the name column ends, while the day column is laid from the right edge.
            // The columns stay clear of each other as long as the three shares add up to no more
            // than 1: at 0.5, 0.3 and 0.2 they fill the row exactly.
            scores[i] = Label(row, "Score", "", Fonts.Small, Left, new Vector2(rowWidth * End.NameShare, 0f), new Vector2(rowWidth * End.ScoreShare, rowHeight),
                alignment: TextAlignment.Right);
            days[i] = Label(row, "Day", "", Fonts.Small, Right, Vector2.Zero, new Vector2(rowWidth * End.DayShare, rowHeight), alignment: TextAlignment.Right);
        }
        (screen.Rows, screen.Scores, screen.Days) = (names, scores, days);
        // Shares the card with the rows, whose labels start blank, so this line alone shows until
        // the screen is filled.
        screen.EmptyLine = Label(card, "EmptyLine", LeaderboardScreen.Empty, Fonts.Body, Centre, new Vector2(0f, End.EmptyY), End.TextBox);
        TextButton(card, "Close", "CLOSE", Colors.Green, Bottom, new Vector2(0f, End.LeaderboardCloseY), Panels.Button, () => Close(panel));
        return screen;
    }

    /// <summary>A star button in the main screen's corner, opening the leaderboard; the play control also reports a game start.</summary>
    public static void MenuButton(SceneObject mainScreen)
    {
        // Needs the main screen's play button to be built already. If none is found by that name,
        // the game-start report is left out without an error and the star button is still made.
        // The += keeps whatever the button already does on a click.
        if (mainScreen.FindChild(HudMenus.PlayButtonName)?.GetComponent<UiButton>() is { } play)
            play.OnClick += static () => CustomScriptOfAnalytics.Instance.gameStartEvent();
        var size = HudStyle.Menu.SettingsButton;
        // The zero anchor is the bottom left corner, so both offsets are positive to move inwards.
        var (button, _) = FramedButton(mainScreen, LeaderboardButtonName, Colors.Purple, new Vector2(0f, 0f), new Vector2(HudStyle.Margin, HudStyle.Margin),
            size, static () => LeaderboardHandler.Instance.OnShowLeaderboard());
        // The star is a text glyph and not a texture, so the font in use has to contain it.
        Label(Fill(button, "Star"), "\u2605", Fonts.Big, Colors.Gold);
    }

    /// <summary>The rewarded ad: a full-screen panel over everything, driven by the stand-in on an always-active holder.</summary>
    public static AdStandIn Ad(SceneObject root, InterfaceArt art)
    {
        var holder = Fill(root, "Ads");
        // Kept off the panel because the panel is switched off at the end of this method; the
        // component must stay active to bring it back.
        var ads = holder.AddComponent<AdStandIn>();
        ads.Seconds = EndOfRunTuning.AdSeconds;

        var panel = Fill(holder, AdPanelName);
        Paint(panel, Colors.Ink);
        // Paint only hides what lies behind; this keeps presses from reaching the buttons under
        // the ad.
        BlockPresses(panel);
        Label(panel, "Sponsored", "AD", Fonts.Small, TopLeft, new Vector2(HudStyle.Margin, -HudStyle.Margin), End.AdBadge, Colors.Gold);
        TextButton(panel, SkipName, "SKIP", Colors.Slate, TopRight, new Vector2(-HudStyle.Margin, -HudStyle.Margin), End.SkipButton, ads.Skip);

        var card = Node(panel, "Card", Centre, new Vector2(0f, End.AdCardY), new Vector2(Panels.CardWidth, End.AdCardHeight));
        PaintCard(card);
        // The title gets a node of its own so that the pulse can act on it without moving the rest
        // of the card.
        var title = Node(card, "Title", Top, new Vector2(0f, End.AdTitleY), new Vector2(Panels.CardWidth - End.AdTitleInset, End.AdTitleHeight));
        // Invariant casing gives the same title on every machine; under Turkish rules, for one, a
        // small i would become a dotted capital.
        Label(title, SceneTuning.ProductName.ToUpperInvariant(), Fonts.Title * End.AdTitleFontScale, Colors.Gold);
        Label(card, "Pitch", "Leap the traffic. Beat your best!", Fonts.Body, Top, new Vector2(0f, End.PitchY),
            new Vector2(Panels.CardWidth - End.AdTitleInset, End.PitchHeight));
        ads.Pulse = title;

        var road = Box(card, "Road", Centre, new Vector2(0f, End.RoadY), new Vector2(Panels.CardWidth - End.RoadInset, End.RoadHeight),
            Colors.Track, End.RoadRoundness);
        // Made before the car, so the car passes over the stripe. Both are children of the road
        // and are placed relative to its centre.
        Box(road.Owner, "Stripe", Centre, Vector2.Zero, new Vector2(Panels.CardWidth - End.StripeInset, End.StripeHeight), Colors.Text);
        ads.Mover = MiniCar(road.Owner).GetComponent<UiRect>();
        // Taken from the card's width, as the road's is, so the car's travel keeps in step when
        // the card is resized.
        ads.MoverTravel = Panels.CardWidth - End.MoverTravelInset;
        Icon(card, "Coin", art.Coin, Centre, End.AdCoinAt, End.AdIcon);
        Icon(card, "Diamond", art.Diamond, Centre, End.AdDiamondAt, End.AdIcon);

        // Hangs on the panel and not the card, as the claim button does, so both are placed from
        // the foot of the window whatever the card's height.
        var ring = Node(panel, "Timer", Bottom, new Vector2(0f, End.TimerY), Vector2.One * End.Timer);
        Paint(Fill(ring, "RingBack"), Colors.Track, texture: art.Ring);
        ads.Ring = Paint(Fill(ring, "Ring"), Colors.Gold, texture: art.Ring);
        ads.Ring.FillMethod = FillMethod.Radial360;
        var claim = TextButton(panel, ClaimName, "CLAIM", Colors.Green, Bottom, new Vector2(0f, End.ClaimY), Panels.Button, ads.ClaimReward);
        ads.Claim = claim.GetComponent<UiButton>();
        ads.Panel = panel;
        // Hidden only after the ad component has its references, so the ad starts out of sight but
        // ready to be shown.
        panel.SetActive(false);
        return ads;
    }

    // A car seen from above, in boxes: body, cabin and four wheels.
    private static SceneObject MiniCar(SceneObject road)
    {
        var car = Node(road, "Car", Centre, Vector2.Zero, MiniCarStyle.Size);
        // Each pair holds the signs of one corner: with WheelX 30 and WheelY 15, (-1, 1) puts a
        // wheel at (-30, 15). The wheels come first so that the body covers any part of them that
        // reaches under it.
        foreach (var (x, y) in new[] { (-1f, 1f), (1f, 1f), (-1f, -1f), (1f, -1f) })
        {
            Box(car, "Wheel", Centre, new Vector2(x * MiniCarStyle.WheelX, y * MiniCarStyle.WheelY), MiniCarStyle.Wheel, Colors.Ink,
                MiniCarStyle.BodyRoundness);
        }
        Box(car, "Body", Centre, Vector2.Zero, MiniCarStyle.Body, Colors.Orange, MiniCarStyle.BodyRoundness);
        // Drawn last, on top of the body, and shifted along x alone so it stays centred across the
        // car.
        Box(car, "Cabin", Centre, new Vector2(MiniCarStyle.CabinX, 0f), MiniCarStyle.Cabin, Colors.Sky, MiniCarStyle.CabinRoundness);
        return car;
    }
}
