namespace LaneLeap.Engine.Physics;

/// <summary>Orders the reports of one kind by their pair of shape ids, a process-independent order.</summary>
internal sealed class ContactEventOrder : IComparer<ContactEvent>
{
    public static readonly ContactEventOrder Instance = new();

    public int Compare(ContactEvent x, ContactEvent y)
    {
        var a = PairKey.Of(x.A.ShapeId, x.B.ShapeId);
        var b = PairKey.Of(y.A.ShapeId, y.B.ShapeId);
        int byLow = a.Low.CompareTo(b.Low);
        if (byLow != 0) return byLow;
        int byHigh = a.High.CompareTo(b.High);
        return byHigh != 0 ? byHigh : x.Kind.CompareTo(y.Kind);
    }
}
