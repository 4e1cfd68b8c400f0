using System.Numerics;

namespace LaneLeap.Game.Art;

/// <summary>
/// The geometry of a profile extruded across x, so decals can be laid on the faces of a prism
/// that <see cref="ShapeKit.Prism"/> built from the same values.
/// </summary>
public readonly struct PrismShape
{
    private readonly IReadOnlyList<Vector2> _zy;
    private readonly float _minY, _maxY;
    private readonly Vector2 _centroid;

    public PrismShape(IReadOnlyList<Vector2> zy, float centerX, float halfWidthLow, float halfWidthHigh)
    {
        if (zy.Count < 3) throw new ArgumentException("A prism profile needs at least three points.", nameof(zy));
        _zy = zy;
        CenterX = centerX;
        HalfWidthLow = halfWidthLow;
        HalfWidthHigh = halfWidthHigh;
        _minY = float.MaxValue;
        _maxY = float.MinValue;
        foreach (var p in zy)
        {
            _minY = MathF.Min(_minY, p.Y);
            _maxY = MathF.Max(_maxY, p.Y);
        }
        _centroid = Polygon2D.Centroid(zy);
    }

    public float CenterX { get; }
    public float HalfWidthLow { get; }
    public float HalfWidthHigh { get; }
    public IReadOnlyList<Vector2> Profile => _zy;

    public float HalfWidthAt(float y)
    {
        float t = _maxY - _minY < 1e-6f ? 0f : (y - _minY) / (_maxY - _minY);
        return HalfWidthLow + (HalfWidthHigh - HalfWidthLow) * t;
    }

    /// <summary>Point i of the profile on side -1 (left) or +1 (right).</summary>
    public Vector3 Corner(int i, int side)
    {
        var p = _zy[i % _zy.Count];
        return new Vector3(CenterX + side * HalfWidthAt(p.Y), p.Y, p.X);
    }

    /// <summary>Outward direction of edge i (from point i to i+1), in the y-z plane.</summary>
    public Vector3 EdgeOutward(int i)
    {
        var a = _zy[i % _zy.Count];
        var b = _zy[(i + 1) % _zy.Count];
        var d = b - a;
        var n = new Vector2(-d.Y, d.X);
        if (Vector2.Dot(n, (a + b) * 0.5f - _centroid) < 0f) n = -n;
        return new Vector3(0, n.Y, n.X);
    }
}
