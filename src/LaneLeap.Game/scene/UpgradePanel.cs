/*
 * Builds the two upgrade cards and connects them to the UIManager and the Gamemanager. Build calls
 * Upgrade once per card with its own title, colour, side and purchase action, then copies the
 * returned parts into the matching UIManager fields. Both cards share one layout, so a change in
 * Upgrade affects the two alike. Prices, values and levels are only placeholders here, to be
 * filled through those fields.
 */
using System.Numerics;
using LaneLeap.Engine.Rendering;
using LaneLeap.Engine.Scenes;
using LaneLeap.Engine.UI;
using LaneLeap.Game.Art;
using LaneLeap.Game.Core;
using LaneLeap.Game.UI;
using static LaneLeap.Game.Scene.HudWidgets;
using Colors = LaneLeap.Game.Scene.HudStyle.Colors;
using Fonts = LaneLeap.Game.Scene.HudStyle.Fonts;
using Upgrades = LaneLeap.Game.Scene.HudStyle.Upgrades;

namespace LaneLeap.Game.Scene;

/// <summary>The main screen's two upgrade buttons: longer power-ups on the left, more coins per jump on the right.</summary>
public static class UpgradePanel
{
    public const string PowerName = "PowerUpUpgradebtn";
    public const string CoinName = "CoinUpUpgradebtn";

    /// <summary>
    /// Carries one card's parts from Upgrade to Build, so that the same method can serve two
    /// differently named sets of UIManager fields.
    /// </summary>
    private readonly record struct Card(UiButton Button, UiText Price, UiText Value, UiText Level, UiPulse Pulse, UiImage Face);

    public static void Build(SceneObject mainScreen, UIManager ui, InterfaceArt art)
    {
        // The cards sit half the spacing to either side of the anchor: a spacing of 400 puts them
        // at -200 and 200, with centres 400 apart. The action looks up the Gamemanager instance on
        // each press, not while building.
        var power = Upgrade(mainScreen, PowerName, "POWER-UP", Colors.Sky, -Upgrades.Spacing * 0.5f, art, static () => Gamemanager.Instance.UpgradabalSystem());
        (ui.PowerUpUpgradebtn, ui.PowerUpUpgardetext, ui.UpgradePowtxt, ui.Upgradelevelpowertxt, ui.Left, ui.leftbtnimg) =
            (power.Button, power.Price, power.Value, power.Level, power.Pulse, power.Face);
        var coin = Upgrade(mainScreen, CoinName, "COIN FLIP", Colors.Orange, Upgrades.Spacing * 0.5f, art, static () => Gamemanager.Instance.UpgradabalSystemCoin());
        (ui.CoinUpUpgradebtn, ui.CoinUpgardetext, ui.UpgradeCointxt, ui.UpgradeCoinleveltxt, ui.right, ui.rightbtnimg) =
            (coin.Button, coin.Price, coin.Value, coin.Level, coin.Pulse, coin.Face);
    }

    private static Card Upgrade(SceneObject parent, string name, string title, Color color, float x, InterfaceArt art, Action buy)
    {
        var (node, face) = Framed(parent, name, Upgrades.At, new Vector2(x, 0f), Upgrades.Card, color, Upgrades.Roundness);
        var button = Button(node, buy);
        // The button's target image is the card's face, which is also returned so the manager can
        // reach it.
        button.TargetImage = face;
        // Inner widths are the card's width less an inset, so they follow a change of card size.
        float w = Upgrades.Card.X;
        Label(node, "Title", title, Fonts.Small, Top, Upgrades.TitleAt, new Vector2(w - Upgrades.TitleInset, Upgrades.TitleHeight), alignment: TextAlignment.Left);
        var (badge, _) = Framed(node, "LevelBadge", TopRight, Upgrades.BadgeAt, Upgrades.Badge, Colors.Ink, Upgrades.BadgeRoundness, Upgrades.Rim);
        var level = Label(Fill(badge, "Level"), "0", Fonts.Small, Colors.Gold);
        var value = Label(node, "Value", "", Fonts.Header, Centre, Upgrades.ValueAt, new Vector2(w - Upgrades.ValueInset, Upgrades.ValueHeight), Colors.Text);
        var (tag, _) = Framed(node, "PriceTag", Bottom, Upgrades.PriceTagAt, new Vector2(w - Upgrades.PriceTagInset, Upgrades.PriceTagHeight), Colors.Ink,
            HudStyle.Pill, Upgrades.Rim);
        Icon(tag, "CoinIcon", art.Coin, Left, Upgrades.CoinAt, Upgrades.CoinIcon);
        var price = Label(tag, "Price", "", Fonts.Small, Left, Upgrades.PriceAt, new Vector2(w - Upgrades.PriceInset, Upgrades.PriceHeight), Colors.Gold, TextAlignment.Left);
        var shade = node.AddComponent<InteractableShade>();
        shade.Button = button;
        // The shade fills the card and is added after the title, badge, value and price, so it
        // lies over them. The component receives the shade's object, not its image, together with
        // the button whose state it follows.
        shade.Shade = Paint(Fill(node, "Shade"), Colors.Shade, Upgrades.Roundness).Owner;
        var pulse = node.AddComponent<UiPulse>();
        pulse.Amount = Upgrades.Pulse;
        pulse.PeriodSeconds = Upgrades.PulseSeconds;
        // The pulse starts switched off; the UIManager receives it through Left or right and can
        // enable it from there.
        pulse.Enabled = false;
        return new Card(button, price, value, level, pulse, face);
    }
}
