namespace LaneLeap.Engine.Physics;

/// <summary>One overlap or touch episode between two colliders. Pooled: pairs come and go every lap.</summary>
internal sealed class ContactPair
{
    public ColliderShape A { get; set; } = null!;
    public ColliderShape B { get; set; } = null!;

    /// <summary>The last step in which the two were found overlapping (triggers only).</summary>
    public int LastSeenStep { get; set; }

    /// <summary>Whether the enter report went out; the exit report goes only after it.</summary>
    public bool Entered { get; set; }

    public bool Involves(ColliderShape shape) => ReferenceEquals(A, shape) || ReferenceEquals(B, shape);
}
