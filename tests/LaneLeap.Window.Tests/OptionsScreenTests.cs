using LaneLeap.Engine.Input;
using LaneLeap.Engine.Scenes;
using LaneLeap.Engine.UI;
using LaneLeap.Game.Scene;
using LaneLeap.Game.UI;

namespace LaneLeap.Window.Tests;

/// <summary>
/// The settings panel and the options panel it opens, photographed at a phone and a desktop shape,
/// with a key slot waiting for a key. Every control sits inside the card and none covers another.
/// Set LANE_LEAP_WINDOW_TEST_OUTPUT to a folder to keep the pictures.
/// </summary>
public class OptionsScreenTests : IClassFixture<SharedWindow>
{
    [SkippableTheory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void The_options_screen_fits_its_card_at_phone_and_desktop_shapes(int width, int height)
    {
        TestWorld.SkipWithoutDisplay();
        using var shoot = new PhotoShoot($"options-{width}x{height}", offline: true);
        var runtime = shoot.Runtime;
        SceneObject Options() => shoot.Root(OptionsPanel.PanelName);
        using (runtime.MakeCurrent())
        {
            shoot.Plan(30, () => Click(shoot.Root(HudMenus.MainScreenName), HudMenus.SettingsButtonName));
            shoot.Photo(70, "settings", () => shoot.Root(HudMenus.SettingsPanelName).ActiveSelf);
            shoot.Plan(75, () => Click(shoot.Root(HudMenus.SettingsPanelName), HudMenus.OptionsButtonName));
            shoot.Plan(80, () => Click(Options(), OptionsPanel.KeySlotName(GameAction.Jump, 1)));
            shoot.Photo(120, "options", () => Options().ActiveSelf && Options().GetComponent<OptionsScreen>()!.IsWaiting(GameAction.Jump, 1));
            shoot.Plan(121, () => AssertLaidOut(Options()));
        }
        shoot.RunAndCheck(125, photos: 2, width, height);
    }

    // The controls are the card's direct children (the card's own face, edge and ribbon aside).
    private static void AssertLaidOut(SceneObject panel)
    {
        var card = panel.FindChild("Card")!;
        var cardRect = card.GetComponent<UiRect>()!.CanvasRect;
        var rects = new List<(string Name, RectF Rect)>();
        foreach (var child in card.Children)
        {
            if (child.Name is "Edge" or "Face" or "Ribbon") continue;
            var rect = child.GetComponent<UiRect>()!.CanvasRect;
            Assert.True(Inside(cardRect, rect), $"{child.Name} reaches outside the card");
            rects.Add((child.Name, rect));
        }
        for (int i = 0; i < rects.Count; i++)
            for (int j = i + 1; j < rects.Count; j++)
            {
                var overlap = rects[i].Rect.Intersect(rects[j].Rect);
                Assert.True(overlap.Width * overlap.Height == 0f, $"{rects[i].Name} overlaps {rects[j].Name}");
            }
    }

    private static bool Inside(RectF outer, RectF inner) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.X + inner.Width <= outer.X + outer.Width && inner.Y + inner.Height <= outer.Y + outer.Height;

    // A main-screen button, or one on a modal's card.
    private static void Click(SceneObject root, string name) =>
        (root.FindChild(name) ?? root.FindChild("Card")!.FindChild(name))!.GetComponent<UiButton>()!.Click();
}
