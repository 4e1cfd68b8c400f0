/*
 * Builds a small canvas of green images and one white text label, runs it for two frames in a real
 * window, and reads the saved screenshot back to see where the pixels landed. BuildInterface sets
 * up the scene, FilledPoints lists sample points with the expected cover, and the test compares
 * the two. The rectangles and the sample points depend on each other: moving an image means
 * working out its points again at half scale with y turned over.
 */
using System.Numerics;
using LaneLeap.Engine;
using LaneLeap.Engine.Hosting;
using LaneLeap.Engine.Raylib;
using LaneLeap.Engine.Rendering;
using LaneLeap.Engine.Scenes;
using LaneLeap.Engine.UI;

namespace LaneLeap.Window.Tests;

public sealed class InterfaceDrawingTests : IClassFixture<SharedWindow>
{
    /// <summary>
    /// Neither green nor white, so bare background passes as "not covered" and adds nothing to the
    /// text count.
    /// </summary>
    private static readonly Color Backdrop = new(0.1f, 0.1f, 0.12f);

    /// <summary>Rectangles in canvas units (1080 x 1920, y up); at 540 x 960 one unit is half a pixel.</summary>
    private static SceneObject AddImage(SceneObject canvas, Vector2 anchor, Vector2 position, Vector2 size, Color color, FillMethod fill = FillMethod.None, float amount = 1f)
    {
        var obj = new SceneObject($"Image {fill}");
        canvas.AddChild(obj);
        // The anchor also serves as the rectangle's own reference corner or centre: with
        // Vector2.One and position (-40, -40), a 200-unit square ends 40 units inside the
        // top-right corner, at pixels x 420..520 and y 20..120.
        obj.AddComponent<UiRect>().Anchor(anchor, position, size);
        var image = obj.AddComponent<UiImage>();
        image.Color = color;
        image.FillMethod = fill;
        image.FillAmount = amount;
        return obj;
    }

    private static void BuildInterface(Scene scene, Runtime runtime)
    {
        TestWorld.AddCamera(scene, new Vector3(0f, 1f, -5f), Vector3.Zero).GetComponent<Camera>()!.BackgroundColor = Backdrop;
        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var green = new Color(0.1f, 0.8f, 0.2f);
        AddImage(canvas, Vector2.One, new Vector2(-40f, -40f), new Vector2(200f, 200f), green);
        // Pixels x 20..220 and y 150..250; half a horizontal fill stops at x 120, between the
        // samples at 60 and 180.
        AddImage(canvas, new Vector2(0f, 1f), new Vector2(40f, -300f), new Vector2(400f, 200f), green, FillMethod.Horizontal, 0.5f);
        // Pixels y 300..400; a vertical fill grows from the bottom, so half of it covers 350..400.
        AddImage(canvas, new Vector2(0f, 1f), new Vector2(40f, -600f), new Vector2(400f, 200f), green, FillMethod.Vertical, 0.5f);
        // Centred on pixel (270, 480) and 100 pixels to each side; a quarter turn covers the
        // top-right quadrant.
        AddImage(canvas, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400f, 400f), green, FillMethod.Radial360, 0.25f);
        var label = new SceneObject("Label");
        canvas.AddChild(label);
        label.AddComponent<UiRect>().Anchor(new Vector2(0.5f, 0f), new Vector2(0f, 100f), new Vector2(800f, 200f));
        var text = label.AddComponent<UiText>();
        text.Text = "LANE 42";
        text.FontSize = 120f;
        text.Color = Color.White;
        text.Bold = true;
    }

    public static TheoryData<string, int, int, bool> FilledPoints => new()
    {
        // Pixel points at 540 x 960 (y down) and whether the green image covers them.
        { "plain image, top-right corner", 470, 70, true },
        { "left of the plain image", 400, 70, false },
        { "horizontal fill, left half", 60, 200, true },
        { "horizontal fill, right half", 180, 200, false },
        { "vertical fill, bottom half", 120, 370, true },
        { "vertical fill, top half", 120, 330, false },
        { "radial quarter, top-right", 320, 430, true },
        { "radial quarter, top-left", 220, 430, false },
        { "radial quarter, bottom-right", 320, 530, false },
        { "radial quarter, bottom-left", 220, 530, false },
    };

    [SkippableFact]
    public void Images_and_text_land_where_their_rectangles_say()
    {
        TestWorld.SkipWithoutDisplay();
        using var world = new TestWorld(BuildInterface);
        string shot = world.PathFor("interface.png");
        // Asked for by the game rather than by the host's options.
        world.Runtime.App.CaptureScreenshot(shot);

        var (_, code) = world.Run(frames: 2);

        Assert.Equal(IHost.ExitOk, code);
        var image = Pixels.Load(shot);
        // Misses are gathered so that one failure reports them together with the colours found.
        var wrong = new List<string>();
        foreach (var row in FilledPoints)
        {
            var (name, x, y, filled) = ((string)row[0], (int)row[1], (int)row[2], (bool)row[3]);
            if (Pixels.IsGreen(image[x, y]) != filled) wrong.Add($"{name} ({x}, {y}) is {image[x, y]}");
        }
        Assert.True(wrong.Count == 0, string.Join("; ", wrong));

        // The label's rectangle spans x 70..470 and y 810..910 in pixels.
        int inside = image.Count(70, 810, 470, 910, Pixels.IsWhite);
        // White over the whole picture less the label's share; this works because the images and
        // backdrop are not white.
        int elsewhere = image.Count(0, 0, image.Width, image.Height, Pixels.IsWhite) - inside;
        Assert.True(inside > 1500, $"only {inside} text pixels inside the label");
        Assert.Equal(0, elsewhere);
    }
}
