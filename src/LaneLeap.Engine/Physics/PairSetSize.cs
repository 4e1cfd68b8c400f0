using System.Reflection;
using System.Runtime.CompilerServices;
using Jitter2.Collision;

namespace LaneLeap.Engine.Physics;

/// <summary>
/// Keeps Jitter2's set of potential pairs small. Its narrow phase walks every slot of that set each
/// step, and the set never holds fewer than 16,384 slots: ~25 µs a step for the handful of pairs this
/// game has. Jitter2 2.13 offers no setting for it, so the set is resized through its own (private)
/// resize, which rehashes what it holds; Jitter2 still grows it when pairs crowd in, and it is
/// brought back once they have gone.
/// </summary>
internal static class PairSetSize
{
    /// <summary>Slots kept; Jitter2 doubles the set (to its own minimum) past half of them.</summary>
    public const int Slots = 512;
    private const string PairHashSetType = "Jitter2.Collision.PairHashSet, Jitter2";

    private static readonly FieldInfo? PotentialPairs = typeof(DynamicTree).GetField("potentialPairs", BindingFlags.Instance | BindingFlags.NonPublic);

    /// <summary>Resizes the tree's pair set to <see cref="Slots"/> unless its pairs need more room.</summary>
    public static void Keep(DynamicTree tree)
    {
        var (size, count) = tree.HashSetInfo;
        if (size == Slots || count * 4 > Slots) return;
        if (PotentialPairs?.GetValue(tree) is { } set) Resize(set, Slots);
    }

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "Resize")]
    private static extern void Resize([UnsafeAccessorType(PairHashSetType)] object set, int size);
}
