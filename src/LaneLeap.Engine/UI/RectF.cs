/*
 * Describes an axis-aligned rectangle by its lowest corner and size.
 */
using System.Numerics;

namespace LaneLeap.Engine.UI;

public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);
    /// <summary>
    /// Edges count as inside, so a point on a shared edge lies in both rectangles.
    /// </summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X <= X + Width && p.Y >= Y && p.Y <= Y + Height;

    /// <summary>The part both rectangles cover; empty (zero size) when they do not meet.</summary>
    public RectF Intersect(RectF other)
    {
        float left = MathF.Max(X, other.X), bottom = MathF.Max(Y, other.Y);
        float right = MathF.Min(X + Width, other.X + other.Width), top = MathF.Min(Y + Height, other.Y + other.Height);
        // Spans 0 to 10 and 20 to 25 give left 20 and right 10; the width of -10 becomes 0.
        return new RectF(left, bottom, MathF.Max(0f, right - left), MathF.Max(0f, top - bottom));
    }
}
