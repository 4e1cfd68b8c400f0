using System.Numerics;

namespace LaneLeap.Game.Art;

/// <summary>Small helpers on convex polygons in a plane (car side profiles, window outlines).</summary>
public static class Polygon2D
{
    public static Vector2 Centroid(IReadOnlyList<Vector2> poly)
    {
        var sum = Vector2.Zero;
        foreach (var p in poly) sum += p;
        return sum / poly.Count;
    }

    public static float SignedArea(IReadOnlyList<Vector2> poly)
    {
        float a = 0f;
        for (int i = 0; i < poly.Count; i++)
        {
            var p = poly[i];
            var q = poly[(i + 1) % poly.Count];
            a += p.X * q.Y - q.X * p.Y;
        }
        return a * 0.5f;
    }

    /// <summary>Moves every edge of a convex polygon inwards by <paramref name="distance"/>.</summary>
    public static List<Vector2> Inset(IReadOnlyList<Vector2> poly, float distance)
    {
        float sign = SignedArea(poly) >= 0f ? 1f : -1f;
        int n = poly.Count;
        var result = new List<Vector2>(n);
        for (int i = 0; i < n; i++)
        {
            var prev = poly[(i + n - 1) % n];
            var cur = poly[i];
            var next = poly[(i + 1) % n];
            var n0 = InwardNormal(prev, cur, sign);
            var n1 = InwardNormal(cur, next, sign);
            var bis = n0 + n1;
            float cos = Vector2.Dot(Vector2.Normalize(bis), n0);
            result.Add(cur + Vector2.Normalize(bis) * (distance / MathF.Max(cos, 0.2f)));
        }
        return result;
    }

    /// <summary>Keeps the part of a convex polygon with X between <paramref name="min"/> and <paramref name="max"/>.</summary>
    public static List<Vector2> ClipX(IReadOnlyList<Vector2> poly, float min, float max)
    {
        var kept = ClipHalf(poly, p => p.X - min);
        return ClipHalf(kept, p => max - p.X);
    }

    /// <summary>Keeps the part of a convex polygon with Y between <paramref name="min"/> and <paramref name="max"/>.</summary>
    public static List<Vector2> ClipY(IReadOnlyList<Vector2> poly, float min, float max)
    {
        var kept = ClipHalf(poly, p => p.Y - min);
        return ClipHalf(kept, p => max - p.Y);
    }

    /// <summary>An axis-aligned rectangle as a polygon.</summary>
    public static List<Vector2> Rect(float minX, float minY, float maxX, float maxY) =>
        new() { new(minX, minY), new(maxX, minY), new(maxX, maxY), new(minX, maxY) };

    private static Vector2 InwardNormal(Vector2 a, Vector2 b, float sign)
    {
        var d = Vector2.Normalize(b - a);
        return new Vector2(-d.Y, d.X) * sign;
    }

    private static List<Vector2> ClipHalf(IReadOnlyList<Vector2> poly, Func<Vector2, float> inside)
    {
        var result = new List<Vector2>();
        for (int i = 0; i < poly.Count; i++)
        {
            var a = poly[i];
            var b = poly[(i + 1) % poly.Count];
            float da = inside(a), db = inside(b);
            if (da >= 0f) result.Add(a);
            if ((da >= 0f) != (db >= 0f)) result.Add(Vector2.Lerp(a, b, da / (da - db)));
        }
        return result;
    }
}
