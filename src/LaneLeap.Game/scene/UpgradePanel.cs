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

    private readonly record struct Card(UiButton Button, UiText Price, UiText Value, UiText Level, UiPulse Pulse, UiImage Face);

    public static void Build(SceneObject mainScreen, UIManager ui, InterfaceArt art)
    {
        var power = Upgrade(mainScreen, PowerName, "POWER-UP", Colors.Sky, -Upgrades.Spacing * 0.5f, art, static () => Gamemanager.Instance.UpgradabalSystem());
        (ui.PowerUpUpgradebtn, ui.PowerUpUpgardetext, ui.UpgradePowtxt, ui.Upgradelevelpowertxt, ui.Left, ui.leftbtnimg) =
            (power.Button, power.Price, power.Value, power.Level, power.Pulse, power.Face);
        var coin = Upgrade(mainScreen, CoinName, "COIN FLIP", Colors.Orange, Upgrades.Spacing * 0.5f, art, static () => Gamemanager.Instance.UpgradabalSystemCoin());
        (ui.CoinUpUpgradebtn, ui.CoinUpgardetext, ui.UpgradeCointxt, ui.UpgradeCoinleveltxt, ui.right, ui.rightbtnimg) =
            (coin.Button, coin.Price, coin.Value, coin.Level, coin.Pulse, coin.Face);
    }

    private static Card Upgrade(SceneObject parent, string name, string title, Color color, float x, InterfaceArt art, Action buy)
    {
        var (node, face) = Framed(parent, name, Upgrades.At, new Vector2(x, 0f), Upgrades.Card, color, 0.2f);
        var button = Button(node, buy);
        button.TargetImage = face;
        float w = Upgrades.Card.X;
        Label(node, "Title", title, Fonts.Small, Top, new Vector2(-40f, -30f), new Vector2(w - 110f, 56f), alignment: TextAlignment.Left);
        var (badge, _) = Framed(node, "LevelBadge", TopRight, new Vector2(-14f, -14f), new Vector2(84f, 64f), Colors.Ink, 0.4f, 3f);
        var level = Label(Fill(badge, "Level"), "0", Fonts.Small, Colors.Gold);
        var value = Label(node, "Value", "", Fonts.Header, Centre, new Vector2(0f, 10f), new Vector2(w - 30f, 80f), Colors.Text);
        var (tag, _) = Framed(node, "PriceTag", Bottom, new Vector2(0f, 18f), new Vector2(w - 60f, 76f), Colors.Ink, 0.5f, 3f);
        Icon(tag, "CoinIcon", art.Coin, Left, new Vector2(16f, 0f), 56f);
        var price = Label(tag, "Price", "", Fonts.Small, Left, new Vector2(84f, 0f), new Vector2(w - 160f, 70f), Colors.Gold, TextAlignment.Left);
        var shade = node.AddComponent<InteractableShade>();
        shade.Button = button;
        shade.Shade = Paint(Fill(node, "Shade"), Colors.Shade, 0.2f).Owner;
        var pulse = node.AddComponent<UiPulse>();
        pulse.Amount = Upgrades.Pulse;
        pulse.PeriodSeconds = Upgrades.PulseSeconds;
        pulse.Enabled = false;
        return new Card(button, price, value, level, pulse, face);
    }
}
