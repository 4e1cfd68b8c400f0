using System.Reflection;
using System.Runtime.CompilerServices;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;

namespace LaneLeap.Engine.Physics;

/// <summary>
/// Room in Jitter2's contact bookkeeping, made with the world and with each body. Jitter2 makes a
/// body's set of contacts and its list of touching bodies on the body's first touch and doubles them
/// as it touches more at once, an island's set of bodies as islands merge, and each shard of its
/// table of contacts on the first contact hashed there; 2.13 offers no capacity for any of them, so a
/// body reused from the pool would allocate the first time it meets something while playing.
/// They are sized through Jitter2's own (internal) fields. If an upgrade renames one, making the
/// world or the first body throws a MissingFieldException: every physics test fails until this is
/// looked at again.
/// </summary>
internal static class ContactRoom
{
    /// <summary>Contacts a body keeps at once without growing: a car on a road block touches a few boxes, a crash a few more.</summary>
    public const int Contacts = 16;
    /// <summary>Moving bodies a body touches at once (static ones are not connected).</summary>
    public const int Connections = 8;
    /// <summary>Bodies an island holds without growing: a burst of wreck shards tumbling together.</summary>
    public const int IslandBodies = 16;

    /// <summary>Contacts each of the contact table's shards holds without growing (it has 17 in 2.13).</summary>
    public const int ArbitersPerShard = 16;
    /// <summary>Contacts made ahead for Jitter2 to hand out: more than the game ever has at once.</summary>
    public const int ArbiterReserve = 256;

    public static void Make(World world)
    {
        foreach (var shard in ArbiterShards(world)) shard.EnsureCapacity(ArbitersPerShard);
        var pool = ArbiterPoolOf(world);
        for (int i = pool.Count; i < ArbiterReserve; i++) pool.Push(new Arbiter());
    }

    public static void Make(RigidBody body)
    {
        ContactsOf(body).EnsureCapacity(Contacts);
        var connections = ConnectionsOf(body);
        if (connections.Capacity < Connections) connections.Capacity = Connections;
        BodiesOf(body.Island).EnsureCapacity(IslandBodies);
    }

    private static Dictionary<ArbiterKey, Arbiter>[] ArbiterShards(World world)
    {
        const BindingFlags Private = BindingFlags.Instance | BindingFlags.NonPublic;
        var table = typeof(World).GetField("arbiters", Private)?.GetValue(world);
        return table?.GetType().GetField("dictionaries", Private)?.GetValue(table) as Dictionary<ArbiterKey, Arbiter>[]
            ?? throw new MissingFieldException(nameof(World), "arbiters.dictionaries");
    }

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "arbiterPool")]
    private static extern ref Stack<Arbiter> ArbiterPoolOf(World world);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalContacts")]
    private static extern ref HashSet<Arbiter> ContactsOf(RigidBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalConnections")]
    private static extern ref List<RigidBody> ConnectionsOf(RigidBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalBodies")]
    private static extern ref HashSet<RigidBody> BodiesOf(Island island);
}
