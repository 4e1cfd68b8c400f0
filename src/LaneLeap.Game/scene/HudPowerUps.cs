using System.Numerics;
using LaneLeap.Engine.Rendering;
using LaneLeap.Engine.Scenes;
using LaneLeap.Engine.UI;
using LaneLeap.Game.Art;
using LaneLeap.Game.UI;
using static LaneLeap.Game.Scene.HudWidgets;
using Colors = LaneLeap.Game.Scene.HudStyle.Colors;
using Fonts = LaneLeap.Game.Scene.HudStyle.Fonts;

namespace LaneLeap.Game.Scene;

/// <summary>The three power-up popups: a badge each, with a ring that shrinks as the power-up runs out.</summary>
public static class HudPowerUps
{
    public const float Badge = 110f;
    public const float Spacing = 150f;
    public const float Top = -262f;

    public static void Build(SceneObject runHud, UIManager ui, InterfaceArt art)
    {
        (ui.PowerupPopup, ui.Powerupfillamountimage) = Popup(runHud, "PowerupPopup", "SHIELD", art.Shield, Colors.Sky, -Spacing, art);
        (ui.BoostPopup, ui.BoostPowerupfillamountimage) = Popup(runHud, "BoostPopup", "BOOST", art.Bolt, Colors.Gold, 0f, art);
        (ui.Coin2xPopup, ui.Coin2xPowerupfillamountimage) = Popup(runHud, "Coin2xPopup", "2X COINS", art.Coin, Colors.Orange, Spacing, art);
    }

    private static (UiTween Popup, UiImage Ring) Popup(SceneObject runHud, string name, string caption, Texture icon, Color tint, float x, InterfaceArt art)
    {
        var popup = Node(runHud, name, HudWidgets.Top, new Vector2(x, Top), new Vector2(Badge, Badge));
        Paint(Fill(popup, "Back", 10f), Colors.Glass, 1f);
        Paint(Fill(popup, "RingBack"), Colors.Track, texture: art.Ring);
        var ring = Paint(Fill(popup, "Ring"), tint, texture: art.Ring);
        ring.FillMethod = FillMethod.Radial360;
        Icon(popup, "Icon", icon, Centre, Vector2.Zero, Badge * 0.5f);
        Label(popup, "Caption", caption, Fonts.Small * 0.8f, Bottom, new Vector2(0f, -44f), new Vector2(Badge * 1.4f, 44f), tint);
        var tween = popup.AddComponent<UiTween>();
        tween.Effects = UiTweenEffect.Pop;
        popup.SetActive(false);
        return (tween, ring);
    }
}
