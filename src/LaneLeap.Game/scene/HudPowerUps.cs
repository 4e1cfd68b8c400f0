/*
 * Builds the shield, boost and double coin badges side by side at the top of the run's HUD. One
 * helper makes each badge and returns its tween and its ring, which go into the matching UIManager
 * fields so that other code can show the popup and drive the ring.
 */
using System.Numerics;
using LaneLeap.Engine.Rendering;
using LaneLeap.Engine.Scenes;
using LaneLeap.Engine.UI;
using LaneLeap.Game.Art;
using LaneLeap.Game.UI;
using static LaneLeap.Game.Scene.HudWidgets;
using Colors = LaneLeap.Game.Scene.HudStyle.Colors;
using Fonts = LaneLeap.Game.Scene.HudStyle.Fonts;
using Style = LaneLeap.Game.Scene.HudStyle.PowerUps;

namespace LaneLeap.Game.Scene;

/// <summary>The three power-up popups: a badge each, with a ring that shrinks as the power-up runs out.</summary>
public static class HudPowerUps
{
    public static void Build(SceneObject runHud, UIManager ui, InterfaceArt art)
    {
        (ui.PowerupPopup, ui.Powerupfillamountimage) = Popup(runHud, "PowerupPopup", "SHIELD", art.Shield, Colors.Sky, -Style.Spacing, art);
        (ui.BoostPopup, ui.BoostPowerupfillamountimage) = Popup(runHud, "BoostPopup", "BOOST", art.Bolt, Colors.Gold, 0f, art);
        (ui.Coin2xPopup, ui.Coin2xPowerupfillamountimage) = Popup(runHud, "Coin2xPopup", "2X COINS", art.Coin, Colors.Orange, Style.Spacing, art);
    }

    /// <summary>
    /// Children are added from back to front: glass, track, ring, icon, caption. Changing that
    /// order would let a later shape cover an earlier one.
    /// </summary>
    private static (UiTween Popup, UiImage Ring) Popup(SceneObject runHud, string name, string caption, Texture icon, Color tint, float x, InterfaceArt art)
    {
        var popup = Node(runHud, name, Top, new Vector2(x, Style.Top), new Vector2(Style.Badge, Style.Badge));
        Paint(Fill(popup, "Back", Style.BackInset), Colors.Glass, HudStyle.Round);
        Paint(Fill(popup, "RingBack"), Colors.Track, texture: art.Ring);
        // Same texture and size as the track behind it, so the track shows through wherever the
        // ring is no longer filled.
        var ring = Paint(Fill(popup, "Ring"), tint, texture: art.Ring);
        // Radial filling cuts the ring by angle: a fill of 0.25 leaves a quarter circle.
        ring.FillMethod = FillMethod.Radial360;
        Icon(popup, "Icon", icon, Centre, Vector2.Zero, Style.Badge * Style.IconScale);
        // The negative y hangs the caption below the badge's lower edge.
        Label(popup, "Caption", caption, Fonts.Small * Style.CaptionScale, Bottom, new Vector2(0f, -Style.CaptionHeight),
            new Vector2(Style.Badge * Style.CaptionWidthScale, Style.CaptionHeight), tint);
        var tween = popup.AddComponent<UiTween>();
        tween.Effects = UiTweenEffect.Pop;
        // Hidden from the start, so no badge shows before its power-up is taken.
        popup.SetActive(false);
        return (tween, ring);
    }
}
