using System.Numerics;
using LaneLeap.Engine.Scenes;
using LaneLeap.Engine.UI;
using LaneLeap.Game.UI;
using static LaneLeap.Game.Scene.HudWidgets;
using Colors = LaneLeap.Game.Scene.HudStyle.Colors;
using Fonts = LaneLeap.Game.Scene.HudStyle.Fonts;
using MetaButtons = LaneLeap.Game.Scene.HudStyle.MetaButtons;
using ShopStyle = LaneLeap.Game.Scene.HudStyle.Shop;

namespace LaneLeap.Game.Scene;

/// <summary>The main screen's row of controls between runs: the daily reward and the car shop.</summary>
public static class MetaMenu
{
    public const string DailyButtonName = "DailyButton";
    public const string ShopButtonName = "ShopButton";

    public static void Build(SceneObject mainScreen, UIManager ui, SceneObject dailyPanel, SceneObject shopPanel)
    {
        TextButton(mainScreen, DailyButtonName, "DAILY", Colors.Gold, MetaButtons.RowAt, new Vector2(-MetaButtons.Spacing * 0.5f, 0f),
            MetaButtons.Button, () => dailyPanel.SetActive(true));

        var shop = TextButton(mainScreen, ShopButtonName, "SHOP", Colors.Sky, MetaButtons.RowAt, new Vector2(MetaButtons.Spacing * 0.5f, 0f),
            MetaButtons.Button, () => shopPanel.SetActive(true));
        ui.shopbtnimg = shop.FindChild("Face")!.GetComponent<UiImage>();
        var pulse = shop.AddComponent<UiPulse>();
        pulse.Enabled = false;
        ui.Shopbtn = pulse;

        // How many locked cars the diamonds would buy, on a badge at the button's corner.
        var (badge, _) = Framed(shop, "CarCount", TopRight, MetaButtons.BadgeAt, Vector2.One * ShopStyle.BadgeSize, Colors.Pink,
            HudStyle.Pill, MetaButtons.Rim);
        ui.NcarUpgarde = Label(Fill(badge, "NcarUpgarde"), "0", Fonts.Small, Colors.Text);

        // The hand: a bobbing pointer over the shop button while a car is affordable.
        var (hand, _) = Framed(mainScreen, "Hend", MetaButtons.RowAt, new Vector2(MetaButtons.Spacing * 0.5f, MetaButtons.Button.Y),
            MetaButtons.Hand, Colors.Gold, HudStyle.Pill, MetaButtons.Rim);
        Label(Fill(hand, "Caption"), "TAP", Fonts.Small, Colors.Ink);
        hand.AddComponent<UiPulse>().Amount = MetaButtons.HandPulse;
        hand.SetActive(false);
        ui.Hend = hand;
    }
}
