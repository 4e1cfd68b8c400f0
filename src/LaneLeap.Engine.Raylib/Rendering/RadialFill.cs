using System.Numerics;
using Raylib_cs;

namespace LaneLeap.Engine.Raylib;

/// <summary>
/// The outline of a rectangle swept clockwise from twelve o'clock by a fill fraction: the
/// centre, the start on the top edge, every corner passed, and the end point. The rectangle's
/// edges are straight, so these few points describe the shape exactly.
/// </summary>
internal static class RadialFill
{
    public const int MaxPoints = 6;

    /// <summary>Writes the fan's rim points (screen pixels, y down) and returns how many.</summary>
    public static int Outline(Rectangle rect, float fill, Span<Vector2> rim)
    {
        var center = new Vector2(rect.X + rect.Width * 0.5f, rect.Y + rect.Height * 0.5f);
        float halfW = rect.Width * 0.5f;
        float halfH = rect.Height * 0.5f;
        float end = Math.Clamp(fill, 0f, 1f) * MathF.Tau;
        float corner = MathF.Atan2(halfW, halfH);
        int count = 0;
        rim[count++] = PointAt(center, halfW, halfH, 0f);
        Span<float> corners = [corner, MathF.PI - corner, MathF.PI + corner, MathF.Tau - corner];
        foreach (float angle in corners)
            if (angle < end) rim[count++] = PointAt(center, halfW, halfH, angle);
        rim[count++] = PointAt(center, halfW, halfH, end);
        return count;
    }

    /// <summary>Where the ray at <paramref name="angle"/> (clockwise from up) leaves the rectangle.</summary>
    private static Vector2 PointAt(Vector2 center, float halfW, float halfH, float angle)
    {
        var direction = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
        float tx = MathF.Abs(direction.X) > 1e-6f ? halfW / MathF.Abs(direction.X) : float.MaxValue;
        float ty = MathF.Abs(direction.Y) > 1e-6f ? halfH / MathF.Abs(direction.Y) : float.MaxValue;
        return center + direction * MathF.Min(tx, ty);
    }
}
