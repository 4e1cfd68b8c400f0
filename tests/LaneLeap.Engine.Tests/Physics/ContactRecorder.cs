using LaneLeap.Engine.Physics;
using LaneLeap.Engine.Scenes;

namespace LaneLeap.Engine.Tests.Physics;

/// <summary>Writes down the contact and trigger reports its object hears, as "kind:other".</summary>
internal sealed class ContactRecorder : Component
{
    public List<string> Log { get; } = new();
    public List<Collision> Collisions { get; } = new();
    public int Touches { get; private set; }
    public int Enters { get; private set; }
    public int Exits { get; private set; }

    /// <summary>Counts only, so a soak can check that reporting allocates nothing.</summary>
    public bool CountOnly { get; set; }

    protected internal override void OnCollisionEnter(Collision collision)
    {
        Touches++;
        if (CountOnly) return;
        Collisions.Add(collision);
        Log.Add("collide:" + collision.GameObject.Name);
    }

    protected internal override void OnTriggerEnter(Collider other)
    {
        Enters++;
        if (!CountOnly) Log.Add("enter:" + other.Owner.Name);
    }

    protected internal override void OnTriggerExit(Collider other)
    {
        Exits++;
        if (!CountOnly) Log.Add("exit:" + other.Owner.Name);
    }
}
