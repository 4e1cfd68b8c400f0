/*
 * Draws the same white text twice, outlined and plain, and compares the two labels pixel by pixel
 * in one screenshot. BuildLabels places them so that a fixed shift of 200 rows maps one onto the
 * other, and the test counts letter pixels, mismatches and outline pixels in a single pass. The
 * limits scale with the plain label's letter count, so that count is checked first.
 */
using System.Numerics;
using LaneLeap.Engine;
using LaneLeap.Engine.Hosting;
using LaneLeap.Engine.Rendering;
using LaneLeap.Engine.Scenes;
using LaneLeap.Engine.UI;

namespace LaneLeap.Window.Tests;

/// <summary>An outlined label is drawn from its own baked atlas: its letters must sit where the plain font's do.</summary>
public sealed class OutlinedLabelTests : IClassFixture<SharedWindow>
{
    /// <summary>
    /// Mid grey, about 128 a channel, lies well away from both the IsSolid and the IsDark limits.
    /// </summary>
    private static readonly Color Backdrop = new(0.5f, 0.5f, 0.5f);

    /// <summary>The same text twice, 200 pixels apart: outlined above (y 610..710 at 540 x 960), plain below (810..910).</summary>
    private static void BuildLabels(Scene scene, Runtime runtime)
    {
        TestWorld.AddCamera(scene, new Vector3(0f, 1f, -5f), Vector3.Zero).GetComponent<Camera>()!.BackgroundColor = Backdrop;
        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        // The 400 canvas units between the two labels are 200 pixels at this window size; the
        // comparison loop relies on that distance.
        AddLabel(canvas, 500f, shadow: true);
        AddLabel(canvas, 100f, shadow: false);
    }

    private static void AddLabel(SceneObject canvas, float y, bool shadow)
    {
        var label = new SceneObject(shadow ? "Outlined" : "Plain");
        canvas.AddChild(label);
        label.AddComponent<UiRect>().Anchor(new Vector2(0.5f, 0f), new Vector2(0f, y), new Vector2(800f, 200f));
        var text = label.AddComponent<UiText>();
        text.Text = "LANE 42";
        text.FontSize = 120f;
        text.Color = Color.White;
        text.Bold = true;
        text.Shadow = shadow;
    }

    /// <summary>
    /// Nearly full white, which leaves out the blended edge pixels that an outline may rightly
    /// darken.
    /// </summary>
    private static bool IsSolid((int R, int G, int B) p) => p.R > 250 && p.G > 250 && p.B > 250;

    private static bool IsDark((int R, int G, int B) p) => p.R < 60 && p.G < 60 && p.B < 60;

    [SkippableFact]
    public void Outlined_letters_sit_where_the_plain_ones_do_with_a_dark_rim_round_them()
    {
        TestWorld.SkipWithoutDisplay();
        using var world = new TestWorld(BuildLabels);
        string shot = world.PathFor("outlined-label.png");
        world.Runtime.App.CaptureScreenshot(shot);

        var (_, code) = world.Run(frames: 2);

        Assert.Equal(IHost.ExitOk, code);
        var image = Pixels.Load(shot);
        int white = 0, moved = 0, rim = 0;
        for (int y = 810; y < 910; y++)
            for (int x = 70; x < 470; x++)
            {
                var plain = image[x, y];
                var outlined = image[x, y - 200];
                // A mismatch counts in both directions: white in the outlined label where the
                // plain one is not, or a solid plain pixel that is no longer white when outlined.
                if (Pixels.IsWhite(plain)) white++;
                // The outline darkens the letters' soft edges, never their solid middles.
                if (Pixels.IsWhite(outlined) ? !Pixels.IsWhite(plain) : IsSolid(plain)) moved++;
                // The corner pixel (5, 5) stands for the backdrop, so a rim pixel is dark in the
                // outlined label where the plain one shows bare background.
                if (IsDark(outlined) && Pixels.Distance(plain, image[5, 5]) < 10) rim++;
            }
        Assert.True(white > 1500, $"only {white} text pixels in the plain label");
        // Integer division: 2000 white pixels allow at most 39 mismatches.
        Assert.True(moved < white / 50, $"{moved} of {white} letter pixels differ between the outlined and the plain label");
        // About three pixels of outline round every letter.
        Assert.True(rim > white / 2, $"only {rim} outline pixels round {white} letter pixels");
        // Dark pixels outside the outlined label's rectangle would mean an outline that spills
        // over, or one on the plain label.
        int darkElsewhere = image.Count(0, 0, image.Width, image.Height, IsDark) - image.Count(70, 610, 470, 710, IsDark);
        Assert.Equal(0, darkElsewhere);
    }
}
