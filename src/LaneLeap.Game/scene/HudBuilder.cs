/*
 * Builds the game scene's interface as one tree of nodes under a canvas root and leaves the
 * widgets that change later in fields of the UIManager on that root. Build adds the root's
 * components, then runs the builders here and in the neighbouring Hud classes, each of which hangs
 * its nodes on the parent it is given. Later siblings draw over earlier ones, so the order of
 * those calls is also the stacking order. The root joins the scene at the very end. Nothing is
 * kept in this class, so each call yields an independent interface.
 */
using System.Numerics;
using LaneLeap.Engine.Rendering;
using LaneLeap.Engine.Scenes;
using LaneLeap.Engine.UI;
using LaneLeap.Game.Art;
using LaneLeap.Game.Meta;
using LaneLeap.Game.Services;
using LaneLeap.Game.UI;
using static LaneLeap.Game.Scene.HudWidgets;
using Colors = LaneLeap.Game.Scene.HudStyle.Colors;
using Fonts = LaneLeap.Game.Scene.HudStyle.Fonts;
using Hud = LaneLeap.Game.Scene.HudStyle.Hud;

namespace LaneLeap.Game.Scene;

/// <summary>
/// The game scene's whole interface on one canvas: the heads-up display, the main screen, the
/// five panels of <see cref="PanelNames"/>, pause and settings, wired to the interface manager.
/// </summary>
public static class HudBuilder
{
    public const string RootName = "Interface";

    /// <summary>
    /// Builds the interface into <paramref name="scene"/>. The two lane materials light up as traffic
    /// indicators; without them the interface makes its own, which the road can take from the manager.
    /// </summary>
    public static UIManager Build(LaneLeap.Engine.Scenes.Scene scene, Material? leftIndicator = null, Material? rightIndicator = null)
    {
        // The warm-up touches this same shared art on its worker before it builds its own scene,
        // so the cost of making it can be paid before the switch to the real one.
        var art = InterfaceArt.Shared;
        // Built whole before it joins the scene, so every component wakes with its references in place.
        var root = new SceneObject(RootName);
        root.AddComponent<Canvas>();
        root.AddComponent<UiRect>().Stretch();
        var ui = root.AddComponent<UIManager>();
        // Held in a local, as are the ad and leaderboard handlers below, because the panel it
        // needs is built further down and assigned then.
        var pause = root.AddComponent<PauseControl>();
        root.AddComponent<RetryOnLoad>();
        var ads = root.AddComponent<RewardAdsHandler>();
        var leaderboard = root.AddComponent<LeaderboardHandler>();
        ConfigureManager(ui, art, leftIndicator, rightIndicator);

        var hud = Fill(root, "Hud");
        SpeedLinesBuilder.Build(hud);
        BuildCounters(hud, ui, art);
        // The counters hang on Hud itself, while pause, lives, fuel and mission sit under RunHud.
        // The main screen receives that inner node, so the run's widgets can be switched without
        // touching the counters.
        var runHud = Fill(hud, "RunHud");
        BuildRunHud(runHud, ui, art, pause);
        HudPowerUps.Build(runHud, ui, art);

        // Built last so it draws over everything; the main screen's button opens it.
        SceneObject? settings = null;
        // The lambda captures the variable and not its present null, so a press finds the panel
        // assigned further down. That assignment must stay within this method.
        var main = HudMenus.BuildMainScreen(root, ui, art, runHud, () => settings!.SetActive(true));
        ui.Mainscreen = main;
        UpgradePanel.Build(main.Owner, ui, art);
        HudEndOfRun.MenuButton(main.Owner);
        HudPanels.Build(root, ui, art, main);
        // Arguments are evaluated first, so the daily reward and shop panels become children of
        // the root, in that order, before MetaMenu.Build runs and receives them.
        MetaMenu.Build(main.Owner, ui, DailyRewardPanel.Build(root, art), ShopPanel.Build(root, art));
        pause.PausePanel = HudMenus.BuildPause(root, ui, pause);
        SceneObject? options = null;
        // Same forward reference as above: the button opens the options panel, which is made after
        // settings and therefore draws over it.
        settings = HudMenus.BuildSettings(root, ui, () => options!.SetActive(true));
        options = OptionsPanel.Build(root);
        leaderboard.Screen = HudEndOfRun.Leaderboard(root);
        // The ad's holder is the last child added to the root here, which puts it above settings
        // and options too. Keep new panels before it.
        ConfigureAds(ads, HudEndOfRun.Ad(root, art));

        scene.Add(root);
        return ui;
    }

    private static void ConfigureManager(UIManager ui, InterfaceArt art, Material? left, Material? right)
    {
        var road = SceneTuning.Themes.Road[0];
        // Each side falls back on its own: with only a left material passed, the left is used as
        // given and the right gets a new one made from the first road theme.
        ui.IndiactorL = left ?? new Material("IndicatorL", road);
        ui.IndicatorR = right ?? new Material("IndicatorR", road);
        ui.indicatorcolor = Colors.Indicator;
        ui.RoadTexture = art.IndicatorRoad;
        ui.StorePage = StorePages.ForThisPlatform();
    }

    private static void ConfigureAds(RewardAdsHandler handler, AdStandIn ads)
    {
        handler.GameID_Android = EndOfRunTuning.AdGameIdAndroid;
        handler.GameID_IOS = EndOfRunTuning.AdGameIdIos;
        handler.Ads = ads;
    }

    /// <summary>Coins and diamonds, shown on the main screen and during a run.</summary>
    private static void BuildCounters(SceneObject hud, UIManager ui, InterfaceArt art)
    {
        // Positions are offsets from the anchor with y pointing up, so a negative y moves down
        // from the top edge and a positive one moves up from the bottom.
        float top = -HudStyle.Margin;
        ui.Coin = Counter(hud, "CoinCounter", art.Coin, new Vector2(HudStyle.Margin, top), Hud.CoinPill, Colors.Gold);
        // Derived from the coin pill's width, so widening that pill pushes this one along. With a
        // margin of 20, a pill of 150 and a gap of 10, it starts at 180.
        float diamondX = HudStyle.Margin + Hud.CoinPill.X + HudStyle.Gap;
        ui.Dimondvaluetext = Counter(hud, "DiamondCounter", art.Diamond, new Vector2(diamondX, top), Hud.DiamondPill, Colors.Sky);
    }

    private static UiText Counter(SceneObject parent, string name, Texture icon, Vector2 position, Vector2 size, Color tint)
    {
        var pill = Node(parent, name, TopLeft, position, size);
        Paint(pill, Colors.Glass, HudStyle.Pill);
        // Half the height the icon leaves over, used as the left inset too, so the icon has equal
        // space on three sides. For a 180 by 60 pill and an icon of 40, the inset is 10, the text
        // starts at 60 and is 100 wide, ending 20 short of the right edge.
        float inset = (size.Y - Hud.IconSize) * 0.5f;
        Icon(pill, "Icon", icon, Left, new Vector2(inset, 0f), Hud.IconSize);
        float textX = inset * 2f + Hud.IconSize;
        return Label(pill, "Value", "0", Fonts.Counter, Left, new Vector2(textX, 0f), new Vector2(size.X - textX - inset * 2f, size.Y), tint, TextAlignment.Left);
    }

    private static void BuildRunHud(SceneObject runHud, UIManager ui, InterfaceArt art, PauseControl pause)
    {
        BuildPauseButton(runHud, pause);
        BuildLives(runHud, ui, art);
        // One row below the lives and the pause button: the margin, that row's height, then a gap.
        float fuelTop = -(HudStyle.Margin + Hud.RowHeight + HudStyle.Gap);
        BuildFuelGauge(runHud, ui, art, fuelTop);
        BuildMissionCard(runHud, ui);
    }

    private static void BuildPauseButton(SceneObject runHud, PauseControl pause)
    {
        var (button, _) = FramedButton(runHud, "PauseButton", Colors.Orange, TopRight, new Vector2(-HudStyle.Margin, -HudStyle.Margin),
            Hud.PauseButton, pause.Pause);
        // The bars mirror each other about the button's centre, so PauseBarX is half the distance
        // between their middles.
        Box(button, "BarLeft", Centre, new Vector2(-Hud.PauseBarX, 0f), Hud.PauseBar, Colors.Text, Hud.PauseBarRoundness);
        Box(button, "BarRight", Centre, new Vector2(Hud.PauseBarX, 0f), Hud.PauseBar, Colors.Text, Hud.PauseBarRoundness);
    }

    // Each heart sits in a dim socket, so a lost life still shows where it was.
    private static void BuildLives(SceneObject runHud, UIManager ui, InterfaceArt art)
    {
        float width = Hud.HeartSize * 2f + Hud.HeartGap;
        // Measured from the right edge past the margin, the pause button and a gap, so a wider
        // button moves the hearts left.
        float right = -(HudStyle.Margin + Hud.PauseButton.X + HudStyle.Gap);
        // Half the difference between row and heart height is added to the margin, which centres
        // the hearts in the row: with a row of 60 and hearts of 40 they sit 10 lower.
        var lives = Node(runHud, "Lives", TopRight, new Vector2(right, -HudStyle.Margin - (Hud.RowHeight - Hud.HeartSize) * 0.5f), new Vector2(width, Hud.HeartSize));
        ui.Life1 = Heart(lives, "Life1", art, 0f);
        ui.life2 = Heart(lives, "life2", art, Hud.HeartSize + Hud.HeartGap);
    }

    private static UiImage Heart(SceneObject lives, string name, InterfaceArt art, float x)
    {
        // Made before the heart, at the same place and size, so it lies beneath. The heart is what
        // is returned, so the manager's field never refers to the socket.
        var socket = Icon(lives, name + "Socket", art.Heart, Left, new Vector2(x, 0f), Hud.HeartSize);
        socket.Color = Colors.Socket;
        return Icon(lives, name, art.Heart, Left, new Vector2(x, 0f), Hud.HeartSize);
    }

    // The gauge image's left half is clear, so the fill from one half to whole reads empty to full.
    private static void BuildFuelGauge(SceneObject runHud, UIManager ui, InterfaceArt art, float top)
    {
        var gauge = Node(runHud, "FuelGauge", Top, new Vector2(0f, top), Hud.FuelGauge);
        Paint(gauge, Colors.Glass, HudStyle.Pill);
        float inset = (Hud.FuelGauge.Y - Hud.IconSize * Hud.FuelIconScale) * 0.5f + Hud.FuelIconNudge;
        Icon(gauge, "Icon", art.FuelCan, Left, new Vector2(inset, 0f), Hud.IconSize * Hud.FuelIconScale);
        ui.Percentageoffual = Label(gauge, "Percentageoffual", "100%", Fonts.Small, Left, new Vector2(inset + Hud.IconSize, 0f),
            new Vector2(Hud.FuelPlate - inset - Hud.IconSize, Hud.FuelGauge.Y), Colors.Fuel, TextAlignment.Left);

        float barWidth = Hud.FuelGauge.X - Hud.FuelPlate - Hud.FuelBarEnd;
        var track = Box(gauge, "Track", Left, new Vector2(Hud.FuelPlate, 0f), new Vector2(barWidth, Hud.FuelBarHeight), Colors.Track, HudStyle.Pill);
        const float bothInsets = 2f * Hud.FuelFillInset;
        // Twice the inner width and anchored right, so the image's clear half hangs off to the
        // left of the track. With a bar of 200 and an inset of 4 the node is 384 wide and spans
        // -188 to 196: a fill of 0.5 ends at 4, the inner left edge, 0.75 ends at 100, the middle,
        // and 1 ends at 196.
        var fill = Node(track.Owner, "fualamount", Right, new Vector2(-Hud.FuelFillInset, 0f),
            new Vector2((barWidth - bothInsets) * 2f, Hud.FuelBarHeight - bothInsets));
        ui.fualamount = Paint(fill, Colors.Fuel, texture: art.GaugeBar);
        ui.fualamount.FillMethod = FillMethod.Horizontal;
    }

    // At the foot of the window, over the road under and behind the car, so the top stays clear for the road ahead.
    private static void BuildMissionCard(SceneObject runHud, UIManager ui)
    {
        var card = Node(runHud, "MissionCard", Bottom, new Vector2(0f, HudStyle.Margin), Hud.MissionCard);
        Paint(card, Colors.Glass, Hud.MissionCardRoundness);
        const float badgeTop = Hud.BadgeTop;
        ui.Currentlevel = LevelBadge(card, "Currentlevel", "1", TopLeft, new Vector2(Hud.BadgeInset, badgeTop), Colors.Orange);
        ui.Nextlevel = LevelBadge(card, "Nextlevel", "2", TopRight, new Vector2(-Hud.BadgeInset, badgeTop), Colors.Slate);

        // What is left between the two badges once inset, badge and gap are taken off both sides:
        // a card of 400 with 10, 40 and 10 leaves 280.
        float barWidth = Hud.MissionCard.X - 2f * (Hud.BadgeInset + Hud.LevelBadge + Hud.BadgeGap);
        var track = Box(card, "MissionTrack", Top, new Vector2(0f, badgeTop - Hud.TrackDrop), new Vector2(barWidth, Hud.ProgressHeight), Colors.Track, HudStyle.Pill);
        var progress = Paint(Fill(track.Owner, "MissionProgress", Hud.ProgressInset), Colors.Gold, HudStyle.Pill);
        progress.FillMethod = FillMethod.Horizontal;
        // Empty is 0 here, unlike the fuel bar, whose empty is one half.
        progress.FillAmount = 0f;
        ui.MissionProgress = progress;
        ui.Remainingdistance = Label(card, "Remainingdistance", "", Fonts.Small, Top, new Vector2(0f, badgeTop - Hud.TrackDrop - Hud.ProgressHeight - Hud.RemainingGap),
            new Vector2(barWidth, Hud.RemainingHeight), Colors.Gold);
        ui.Missiondiscription = Label(card, "Missiondiscription", "Drive as far as you can!", Fonts.Body, Bottom, new Vector2(0f, Hud.DescriptionBottom),
            new Vector2(Hud.MissionCard.X - Hud.DescriptionInset, Hud.DescriptionHeight));
    }

    /// <summary>
    /// The frame gets the name with "Badge" added, and the plain name goes to the inner node that
    /// carries the text. That text is returned, so the manager can change the number without
    /// knowing the frame.
    /// </summary>
    private static UiText LevelBadge(SceneObject card, string name, string text, Vector2 anchor, Vector2 position, Color color)
    {
        var (badge, _) = Framed(card, name + "Badge", anchor, position, new Vector2(Hud.LevelBadge, Hud.LevelBadge), color);
        return Label(Fill(badge, name), text, Fonts.Level, Colors.Text);
    }
}
