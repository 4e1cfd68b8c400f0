namespace LaneLeap.Engine.Physics;

/// <summary>An unordered pair of shapes, keyed by their Jitter2 shape ids (lower first).</summary>
internal readonly record struct PairKey(ulong Low, ulong High)
{
    public static PairKey Of(ulong a, ulong b) => a < b ? new PairKey(a, b) : new PairKey(b, a);
}
