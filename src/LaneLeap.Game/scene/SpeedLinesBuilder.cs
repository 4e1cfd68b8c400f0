using System.Numerics;
using LaneLeap.Engine.Rendering;
using LaneLeap.Engine.Scenes;
using LaneLeap.Engine.UI;
using LaneLeap.Game.UI;

namespace LaneLeap.Game.Scene;

/// <summary>The speed streaks and the throttle flash, under the heads-up display's panels.</summary>
public static class SpeedLinesBuilder
{
    public const string HolderName = "SpeedLines";
    public const int StreaksPerSide = 5;
    public static readonly Vector2 StreakSize = new(10f, 260f);
    public static readonly Color StreakColour = Color.FromHex("#FFFFFF00");
    public static readonly Color FlashColour = Color.FromHex("#FFF3C400");

    public static SpeedLines Build(SceneObject hud)
    {
        var holder = HudWidgets.Fill(hud, HolderName);
        var lines = holder.AddComponent<SpeedLines>();
        // As wide as any window: the flash covers the sides of a landscape window too.
        var flash = HudWidgets.Fill(holder, "BoostFlash", -Canvas.ReferenceResolution.Y);
        lines.Flash = HudWidgets.Paint(flash, FlashColour);
        int count = StreaksPerSide * 2;
        lines.Streaks = new UiRect[count];
        lines.StreakImages = new UiImage[count];
        for (int i = 0; i < count; i++)
        {
            var streak = HudWidgets.Node(holder, "Streak" + i, Vector2.Zero, Vector2.Zero, StreakSize);
            lines.Streaks[i] = streak.GetComponent<UiRect>()!;
            lines.StreakImages[i] = HudWidgets.Paint(streak, StreakColour, 0.5f);
        }
        return lines;
    }
}
