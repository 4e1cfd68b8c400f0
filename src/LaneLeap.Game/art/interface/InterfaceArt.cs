/*
 * Paints a fixed set of small textures in code, by stacking coloured signed-distance shapes on an
 * IconPainter and turning the result into a Texture. The first read of Shared runs the private
 * constructor, which calls one Paint method per property; later reads return the same instance.
 * Layers go from back to front, so the order of the Fill calls decides what covers what.
 * Coordinates run from 0 to 1 with y growing downwards. Shapes combine by arithmetic: Min joins
 * two, and Max with a negated distance cuts one out of the other.
 */
using System.Numerics;
using LaneLeap.Engine.Rendering;

namespace LaneLeap.Game.Art;

/// <summary>
/// The interface's icons and the lit indicator road surface, painted once per process: they
/// never change after painting, so every game can share them.
/// </summary>
public sealed class InterfaceArt
{
    public const int IconSize = 128;
    public const int RoadWidth = 64;
    public const int RoadHeight = 128;

    /// <summary>
    /// In shape units: 0.035 of 128 pixels is about 4.5 pixels. The rim grows outwards from the
    /// shape, so it needs room inside the image: the coin reaches 0.44 + 0.035 = 0.475 from the
    /// middle, which leaves 0.025.
    /// </summary>
    private const float Rim = 0.035f;
    /// <summary>
    /// Laziness also settles the initialisation order. Static fields are set from top to bottom,
    /// and painting reads Outline and Middle, which are declared further down; an instance made
    /// directly here would paint with their default values. Threads that arrive while the first one
    /// is painting wait for its result.
    /// </summary>
    private static readonly Lazy<InterfaceArt> Instance = new(() => new InterfaceArt(), LazyThreadSafetyMode.ExecutionAndPublication);
    private static readonly Color Outline = Color.FromHex("#1B2140");

    private InterfaceArt()
    {
        Coin = PaintCoin();
        Diamond = PaintDiamond();
        FuelCan = PaintFuelCan();
        Heart = PaintHeart();
        Gear = PaintGear();
        Play = PaintPlay();
        Ring = PaintRing();
        GaugeBar = PaintGaugeBar();
        IndicatorRoad = PaintIndicatorRoad();
        Shield = PaintShield();
        Bolt = PaintBolt();
    }

    public static InterfaceArt Shared => Instance.Value;

    public Texture Coin { get; }
    public Texture Diamond { get; }
    public Texture FuelCan { get; }
    public Texture Heart { get; }
    /// <summary>White, so a button tints it.</summary>
    public Texture Gear { get; }
    /// <summary>White triangle pointing right.</summary>
    public Texture Play { get; }
    /// <summary>White ring for countdowns drawn with a radial fill.</summary>
    public Texture Ring { get; }
    /// <summary>
    /// A gauge bar whose left half is clear: filled from one half to whole, it shows from empty
    /// to full. Bright at the top, white, so the image colour tints it.
    /// </summary>
    public Texture GaugeBar { get; }
    /// <summary>Grey lane with white chevrons pointing to the top of the image; the material colour tints it.</summary>
    public Texture IndicatorRoad { get; }

    /// <summary>The shield power-up's badge.</summary>
    public Texture Shield { get; }
    /// <summary>The boost power-up's badge: a lightning bolt.</summary>
    public Texture Bolt { get; }

    /// <summary>Every image the interface draws (the lane surface is a world texture), for uploading ahead of the first draw.</summary>
    public IReadOnlyList<Texture> Icons() => new[] { Coin, Diamond, FuelCan, Heart, Gear, Play, Ring, GaugeBar, Shield, Bolt };

    private static IconPainter Icon() => new(IconSize, IconSize);

    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    private static Texture PaintCoin() => Icon()
        .Outlined(p => Sdf.Circle(p, Middle, 0.44f), Color.FromHex("#E59E00"), Outline, Rim)
        .Fill(p => Sdf.Circle(p, Middle, 0.35f), Color.FromHex("#FFD23F"))
        .Fill(p => Star(p, 0.22f, 0.1f), Color.FromHex("#F2A900"))
        .Fill(p => Sdf.Circle(p, new Vector2(0.36f, 0.3f), 0.06f), Color.FromHex("#FFF4C2"))
        .ToTexture("icon coin");

    private static Texture PaintDiamond()
    {
        Vector2[] gem = [new(0.27f, 0.2f), new(0.73f, 0.2f), new(0.93f, 0.42f), new(0.5f, 0.88f), new(0.07f, 0.42f)];
        // Reuses the gem's two top corners and its two widest ones, so this facet ends exactly on
        // the line y = 0.42 and stays within the outline.
        Vector2[] crown = [new(0.27f, 0.2f), new(0.73f, 0.2f), new(0.93f, 0.42f), new(0.07f, 0.42f)];
        Vector2[] pavilion = [new(0.32f, 0.42f), new(0.68f, 0.42f), new(0.5f, 0.88f)];
        Vector2[] glint = [new(0.34f, 0.25f), new(0.46f, 0.25f), new(0.4f, 0.37f)];
        return Icon()
            .Outlined(p => Sdf.Polygon(p, gem), Color.FromHex("#39C6F4"), Outline, Rim)
            .Fill(p => Sdf.Polygon(p, crown), Color.FromHex("#9BE8FF"))
            .Fill(p => Sdf.Polygon(p, pavilion), Color.FromHex("#1E9BD7"))
            .Fill(p => Sdf.Polygon(p, glint), Color.White)
            .ToTexture("icon diamond");
    }

    private static Texture PaintFuelCan()
    {
        var red = Color.FromHex("#E63946");
        var dark = Color.FromHex("#A4161A");
        Vector2[] spout = [new(0.2f, 0.3f), new(0.3f, 0.12f), new(0.4f, 0.16f), new(0.32f, 0.34f)];
        float Body(Vector2 p) => Sdf.RoundedBox(p, new Vector2(0.54f, 0.6f), new Vector2(0.3f, 0.32f), 0.08f);
        float Handle(Vector2 p) => Sdf.RoundedBox(p, new Vector2(0.64f, 0.2f), new Vector2(0.16f, 0.09f), 0.06f);
        // Min keeps the nearest of the three distances, which merges body, handle and spout into
        // one silhouette; the rim then runs round the whole and not between the parts.
        float Shape(Vector2 p) => MathF.Min(MathF.Min(Body(p), Handle(p)), Sdf.Polygon(p, spout));
        float Hole(Vector2 p) => Sdf.RoundedBox(p, new Vector2(0.64f, 0.21f), new Vector2(0.09f, 0.035f), 0.03f);
        // Sdf.Rotate turns the sample point, not the box. Two turns of 0.78 radians, close to 45
        // degrees, in opposite directions about the same centre make the X.
        float Cross(Vector2 p) => MathF.Min(
            Sdf.RoundedBox(Sdf.Rotate(p, new Vector2(0.54f, 0.62f), 0.78f), new Vector2(0.54f, 0.62f), new Vector2(0.2f, 0.035f), 0.03f),
            Sdf.RoundedBox(Sdf.Rotate(p, new Vector2(0.54f, 0.62f), -0.78f), new Vector2(0.54f, 0.62f), new Vector2(0.2f, 0.035f), 0.03f));
        // The hole is cut before outlining, so the rim grows into it as well. The hole is 0.035
        // high from its middle to its edge, the same as Rim, so the rim's two sides meet at its
        // centre line.
        return Icon()
            .Outlined(p => MathF.Max(Shape(p), -Hole(p)), red, Outline, Rim)
            .Fill(Cross, dark)
            .Fill(p => Sdf.RoundedBox(p, new Vector2(0.4f, 0.42f), new Vector2(0.05f, 0.08f), 0.04f), Color.FromHex("#FF8A8F"))
            .ToTexture("icon fuel can");
    }

    private static Texture PaintHeart()
    {
        Vector2[] point = [new(0.1f, 0.42f), new(0.9f, 0.42f), new(0.5f, 0.86f)];
        // The circles' outer sides lie at x = 0.31 - 0.21 = 0.1 and at 0.9, in line with the
        // triangle's upper corners. Subtracting 0.02 from the triangle's distance grows it by that
        // much and rounds its tip.
        float Shape(Vector2 p) => MathF.Min(
            MathF.Min(Sdf.Circle(p, new Vector2(0.31f, 0.36f), 0.21f), Sdf.Circle(p, new Vector2(0.69f, 0.36f), 0.21f)),
            Sdf.Polygon(p, point) - 0.02f);
        return Icon()
            .Outlined(Shape, Color.FromHex("#FF4D6D"), Outline, Rim)
            .Fill(p => Sdf.Circle(p, new Vector2(0.3f, 0.33f), 0.07f), Color.FromHex("#FFB3C1"))
            .ToTexture("icon heart");
    }

    private static Texture PaintGear()
    {
        const int teeth = 8;
        float Shape(Vector2 p)
        {
            float d = Sdf.Circle(p, Middle, 0.3f);
            for (int i = 0; i < teeth; i++)
            {
                var q = Sdf.Rotate(p, Middle, i * MathF.Tau / teeth);
                // Measures the same top tooth for each turned point, which places eight copies 45
                // degrees apart. The tooth reaches down to y = 0.26 and the disc up to y = 0.2, so
                // the overlap leaves no gap between them.
                d = MathF.Min(d, Sdf.RoundedBox(q, new Vector2(0.5f, 0.16f), new Vector2(0.08f, 0.1f), 0.03f));
            }
            // The axle hole is cut last, after the teeth have been joined to the disc.
            return MathF.Max(d, -Sdf.Circle(p, Middle, 0.12f));
        }
        return Icon().Fill(Shape, Color.White).ToTexture("icon gear");
    }

    private static Texture PaintPlay()
    {
        Vector2[] triangle = [new(0.3f, 0.2f), new(0.82f, 0.5f), new(0.3f, 0.8f)];
        // Growing the triangle by 0.04 rounds its corners and widens it to x from 0.26 to 0.86.
        return Icon().Fill(p => Sdf.Polygon(p, triangle) - 0.04f, Color.White).ToTexture("icon play");
    }

    private static Texture PaintShield()
    {
        Vector2[] outline = [new(0.5f, 0.1f), new(0.86f, 0.22f), new(0.8f, 0.58f), new(0.5f, 0.9f), new(0.2f, 0.58f), new(0.14f, 0.22f)];
        // The right-hand side of the shield, set in from the outline so that a border of the
        // lighter blue remains.
        Vector2[] half = [new(0.5f, 0.18f), new(0.78f, 0.27f), new(0.73f, 0.56f), new(0.5f, 0.81f)];
        return Icon()
            .Outlined(p => Sdf.Polygon(p, outline), Color.FromHex("#39C6F4"), Outline, Rim)
            .Fill(p => Sdf.Polygon(p, half), Color.FromHex("#1E9BD7"))
            .Fill(p => Sdf.Circle(p, new Vector2(0.36f, 0.32f), 0.06f), Color.FromHex("#C9F1FF"))
            .ToTexture("icon shield");
    }

    private static Texture PaintBolt()
    {
        // The outline is concave at two corners, which Sdf.Polygon allows because it counts edge
        // crossings. The points must stay in order round the shape.
        Vector2[] bolt = [new(0.58f, 0.06f), new(0.22f, 0.56f), new(0.46f, 0.56f), new(0.38f, 0.94f), new(0.8f, 0.4f), new(0.54f, 0.4f)];
        return Icon()
            .Outlined(p => Sdf.Polygon(p, bolt), Color.FromHex("#FFD23F"), Outline, Rim)
            .ToTexture("icon bolt");
    }

    private static Texture PaintRing() =>
        Icon().Fill(p => Sdf.Ring(p, Middle, 0.36f, 0.48f), Color.White).ToTexture("icon ring");

    private static Texture PaintGaugeBar()
    {
        const int width = 256;
        const int height = 32;
        var bar = new IconPainter(width, height).Clear(Color.FromHex("#FFFFFF00"));
        // A distance of plus or minus 1 is far more than a pixel, so the edge is hard: columns 0
        // to 127 stay clear and 128 to 255 are covered.
        bar.Fill(p => p.X < 0.5f ? 1f : -1f, Color.FromHex("#D9D9D9"));
        // Covers the rows whose centre is at or above y = 0.4, the top 13 of 32, in the right
        // half.
        bar.Fill(p => p.X < 0.5f || p.Y > 0.4f ? 1f : -1f, Color.White);
        return bar.ToTexture("gauge bar");
    }

    // Two chevrons per tile, so the lane reads as arrows whatever its length.
    private static Texture PaintIndicatorRoad()
    {
        // A smaller y is nearer the top, so the tip leads and both arms trail down to tipY + 0.32;
        // the point at tipY + 0.14 is the notch beneath the tip.
        float Chevron(Vector2 p, float tipY)
        {
            var tip = new Vector2(0.5f, tipY);
            Vector2[] arrow = [tip, new(0.9f, tipY + 0.2f), new(0.9f, tipY + 0.32f), tip with { Y = tipY + 0.14f }, new(0.1f, tipY + 0.32f), new(0.1f, tipY + 0.2f)];
            return Sdf.Polygon(p, arrow);
        }
        // The tips are half a tile apart, so the rhythm holds when the image repeats: the first
        // arms end at 0.38, 0.18 before the next tip, and the second end at 0.88, 0.18 before the
        // tip at 1.06.
        return new IconPainter(RoadWidth, RoadHeight)
            .Clear(Color.FromHex("#B4B4B4"))
            .Fill(p => MathF.Min(Chevron(p, 0.06f), Chevron(p, 0.56f)), Color.White)
            .ToTexture("indicator road");
    }

    private static float Star(Vector2 p, float outer, float inner)
    {
        Span<Vector2> points = stackalloc Vector2[10];
        for (int i = 0; i < points.Length; i++)
        {
            // Steps of 36 degrees, clockwise from the top because y is negated. Even points take
            // the outer radius and odd ones the inner, which gives five tips.
            float angle = i * MathF.PI / 5f;
            float r = i % 2 == 0 ? outer : inner;
            points[i] = Middle + new Vector2(MathF.Sin(angle) * r, -MathF.Cos(angle) * r);
        }
        return Sdf.Polygon(p, points);
    }
}
