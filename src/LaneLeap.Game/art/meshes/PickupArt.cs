using System.Numerics;
using LaneLeap.Engine.Rendering;

namespace LaneLeap.Game.Art;

/// <summary>The collectables on the road: fuel, shield, boost, double coins and diamonds.</summary>
public static class PickupArt
{
    private const float Float = 0.5f;

    /// <summary>A red jerrycan: stamped X, three-bar handle, yellow-capped spout.</summary>
    public static PickupModel FuelCan()
    {
        var b = new MeshBuilder();
        var c = new Vector3(0, Float, 0);
        b.Box(c, new Vector3(0.42f, 0.52f, 0.17f), ArtPalette.FuelRed);
        var stamp = ArtPalette.FuelRed.Scaled(0.72f);
        for (int face = -1; face <= 1; face += 2)
            foreach (float tilt in new[] { 0.78f, -0.78f })
                Band(b, c + new Vector3(0, 0, face * 0.085f), new Vector3(0, 0, face), tilt, 0.5f, 0.05f, stamp);
        for (int i = -1; i <= 1; i++)
            b.Box(c + new Vector3(i * 0.07f - 0.06f, 0.3f, 0), new Vector3(0.035f, 0.08f, 0.06f), ArtPalette.FuelRed);
        b.Box(c + new Vector3(-0.06f, 0.35f, 0), new Vector3(0.2f, 0.04f, 0.07f), ArtPalette.FuelRed);
        b.Cylinder(c + new Vector3(0.14f, 0.31f, 0), new Vector3(0.5f, 1f, 0), 0.045f, 0.12f, 6, ArtPalette.Chrome, ArtPalette.Chrome);
        var shine = new MeshBuilder().Cylinder(c + new Vector3(0.175f, 0.38f, 0), new Vector3(0.5f, 1f, 0), 0.05f, 0.05f, 6, ArtPalette.Gold, ArtPalette.Gold);
        return new PickupModel("Fual", b.Build("pickup.fuel"), shine.Build("pickup.fuel.cap"), null);
    }

    /// <summary>A blue heater shield with a gold rim and star, inside a glowing bubble.</summary>
    public static PickupModel Shield()
    {
        var outline = ShieldOutline(0.26f, 0.32f);
        var rim = ShieldOutline(0.3f, 0.37f);
        var part = new MeshBuilder()
            .Prism(rim, 0f, 0.03f, 0.03f, ArtPalette.Gold)
            .Prism(outline, 0f, 0.06f, 0.06f, ArtPalette.ShieldBlue)
            .Build("shield");
        var b = new MeshBuilder().Append(part, Matrix4x4.CreateRotationY(MathF.PI * 0.5f) * Matrix4x4.CreateTranslation(0, Float, 0));
        var shine = new MeshBuilder();
        for (int face = -1; face <= 1; face += 2) Star(shine, new Vector3(0, Float + 0.03f, face * 0.065f), face, 0.13f);
        var bubble = new MeshBuilder().Blob(new Vector3(0, Float, 0), new Vector3(0.48f, 0.48f, 0.48f), 10, Color.Lerp(ArtPalette.ShieldBlue, Color.White, 0.5f), 0f);
        return new PickupModel("ShieldPower", b.Build("pickup.shield"), shine.Build("pickup.shield.star"), bubble.Build("pickup.shield.bubble"));
    }

    /// <summary>A frosty canister with blue bands and a snowflake, for the boost that freezes traffic.</summary>
    public static PickupModel Boost()
    {
        var b = new MeshBuilder();
        var c = new Vector3(0, Float, 0);
        b.Cylinder(c, Vector3.UnitY, 0.17f, 0.5f, 10, ArtPalette.BoostWhite, ArtPalette.Chrome);
        foreach (float y in new[] { -0.18f, 0.18f })
            b.Cylinder(c + new Vector3(0, y, 0), Vector3.UnitY, 0.18f, 0.06f, 10, ArtPalette.BoostBlue, ArtPalette.BoostBlue);
        b.Cylinder(c + new Vector3(0, 0.29f, 0), Vector3.UnitY, 0.06f, 0.08f, 6, ArtPalette.Chrome, ArtPalette.Chrome);
        var shine = new MeshBuilder();
        for (int face = -1; face <= 1; face += 2)
            for (int k = 0; k < 3; k++)
                Band(shine, c + new Vector3(0, 0, face * 0.172f), new Vector3(0, 0, face), MathF.PI * k / 3f, 0.24f, 0.028f, ArtPalette.BoostBlue);
        return new PickupModel("Silinder", b.Build("pickup.boost"), shine.Build("pickup.boost.flake"), null);
    }

    /// <summary>Two gold coins, one behind the other, the front one carrying a raised 2.</summary>
    public static PickupModel DoubleCoin()
    {
        var b = new MeshBuilder();
        Coin(b, new Vector3(0.1f, Float + 0.06f, -0.06f));
        Coin(b, new Vector3(-0.05f, Float - 0.02f, 0.05f));
        var shine = new MeshBuilder();
        Digit2(shine, new Vector3(-0.05f, Float - 0.02f, 0.1f), 1f);
        Digit2(shine, new Vector3(0.1f, Float + 0.06f, -0.11f), -1f);
        return new PickupModel("Coin", b.Build("pickup.coin2x"), shine.Build("pickup.coin2x.digit"), null);
    }

    /// <summary>A cut gem: flat table, crown and a deep pointed pavilion, facets in two cyans.</summary>
    public static PickupModel Diamond()
    {
        var profile = new[] { new Vector2(0, -0.28f), new Vector2(0.3f, 0.02f), new Vector2(0.3f, 0.06f), new Vector2(0.17f, 0.18f) };
        var b = new MeshBuilder().Lathe(new Vector3(0, Float, 0), profile, 8, (ring, seg) => (ring + seg) % 2 == 0 ? ArtPalette.Diamond : ArtPalette.DiamondDeep);
        // Welded: a road holds a dozen or more diamonds, each a draw of its own.
        return new PickupModel("Dimond", MeshWeld.Weld(b.Build("pickup.diamond")), null, null);
    }

    /// <summary>A single coin standing on its rim, for the coin burst.</summary>
    public static Mesh Coin()
    {
        var b = new MeshBuilder();
        Coin(b, new Vector3(0, 0.3f, 0));
        return b.Build("coin");
    }

    public static IReadOnlyList<PickupModel> All() => new[] { FuelCan(), Shield(), Boost(), DoubleCoin(), Diamond() };

    private static void Coin(MeshBuilder b, Vector3 c)
    {
        b.Cylinder(c, Vector3.UnitZ, 0.28f, 0.06f, 16, ArtPalette.GoldDark, ArtPalette.Gold);
        b.Cylinder(c, Vector3.UnitZ, 0.22f, 0.075f, 16, ArtPalette.Gold, ArtPalette.Gold);
    }

    /// <summary>A seven-segment style 2 standing off the coin face towards <paramref name="facing"/> z.</summary>
    private static void Digit2(MeshBuilder b, Vector3 c, float facing)
    {
        const float w = 0.16f, h = 0.24f, t = 0.04f;
        // Mirrored on the face that looks along +z so the 2 reads right from both sides.
        float x = -facing;
        var depth = new Vector3(0, 0, 0.03f);
        void Seg(float cx, float cy, float sx, float sy) => b.Box(c + new Vector3(cx * x, cy, 0), new Vector3(sx, sy, depth.Z), ArtPalette.GoldDark.Scaled(0.8f));
        Seg(0, h * 0.5f, w, t);
        Seg(w * 0.5f, h * 0.25f, t, h * 0.5f);
        Seg(0, 0, w, t);
        Seg(-w * 0.5f, -h * 0.25f, t, h * 0.5f);
        Seg(0, -h * 0.5f, w, t);
    }

    private static List<Vector2> ShieldOutline(float halfWidth, float halfHeight) => new()
    {
        new(-halfWidth, halfHeight), new(halfWidth, halfHeight), new(halfWidth, 0f),
        new(halfWidth * 0.55f, -halfHeight * 0.7f), new(0f, -halfHeight), new(-halfWidth * 0.55f, -halfHeight * 0.7f), new(-halfWidth, 0f),
    };

    /// <summary>A thin bar on a face with normal ±z, turned by <paramref name="angle"/> in that face.</summary>
    private static void Band(MeshBuilder b, Vector3 center, Vector3 normal, float angle, float length, float width, Color color)
    {
        var along = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0) * (length * 0.5f);
        var across = new Vector3(-MathF.Sin(angle), MathF.Cos(angle), 0) * (width * 0.5f);
        var c = center + normal * ShapeKit.DecalLift;
        b.Quad(c - along - across, c + along - across, c + along + across, c - along + across, normal, color);
    }

    private static void Star(MeshBuilder b, Vector3 center, int face, float radius)
    {
        var normal = new Vector3(0, 0, face);
        var c = center + normal * 0.01f;
        for (int i = 0; i < 10; i++)
        {
            float a0 = MathF.PI * 0.5f + MathF.PI * i / 5f, a1 = MathF.PI * 0.5f + MathF.PI * (i + 1) / 5f;
            float r0 = i % 2 == 0 ? radius : radius * 0.42f, r1 = i % 2 == 0 ? radius * 0.42f : radius;
            b.Triangle(c, c + new Vector3(MathF.Cos(a0) * r0, MathF.Sin(a0) * r0, 0), c + new Vector3(MathF.Cos(a1) * r1, MathF.Sin(a1) * r1, 0), normal, ArtPalette.Gold);
        }
    }
}
