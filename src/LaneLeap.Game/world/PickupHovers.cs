using LaneLeap.Engine.Scenes;

namespace LaneLeap.Game.World;

/// <summary>
/// Turns and bobs every enabled <see cref="PickupHover"/> of the scene in one per-frame pass.
/// Each pickup moves on its own, so the order they are walked in changes nothing.
/// </summary>
public sealed class PickupHovers : Component, IUpdate
{
    // Room for every pooled pickup and diamond at once, so one appearing never grows the list while playing.
    private readonly List<PickupHover> _hovers = new(64);

    /// <summary>Pickups listed to move.</summary>
    public int Count => _hovers.Count;

    internal void Add(PickupHover hover)
    {
        if (hover.Slot >= 0) return;
        hover.Slot = _hovers.Count;
        _hovers.Add(hover);
    }

    // Swapped with the last, so a collected diamond costs no shuffle of the rest.
    internal void Remove(PickupHover hover)
    {
        int slot = hover.Slot;
        if (slot < 0 || slot >= _hovers.Count || !ReferenceEquals(_hovers[slot], hover)) return;
        int last = _hovers.Count - 1;
        var moved = _hovers[last];
        _hovers[slot] = moved;
        moved.Slot = slot;
        _hovers.RemoveAt(last);
        hover.Slot = -1;
    }

    public void Update()
    {
        float delta = Time.DeltaTime, since = Time.TimeSinceStart;
        for (int i = 0; i < _hovers.Count; i++)
        {
            var hover = _hovers[i];
            if (hover.Ready) hover.Step(delta, since);
        }
    }
}
