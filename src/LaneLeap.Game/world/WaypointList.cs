using System.Collections;
using System.Numerics;
using LaneLeap.Engine.Scenes;

namespace LaneLeap.Game.World;

/// <summary>
/// The road's waypoints by index along the whole run. An index stays valid for the run, but only the
/// stretch still on the road is held: once the oldest held slot has been emptied it is reused, so an
/// endless run appends without growing. A slot still holding a waypoint is never reused; the ring grows instead.
/// </summary>
public sealed class WaypointList : IReadOnlyList<Transform?>
{
    private Transform?[] _slots;

    public WaypointList(int capacity) => _slots = new Transform?[BitOperations.RoundUpToPowerOf2((uint)Math.Max(capacity, 2))];

    /// <summary>Waypoints appended this run, the emptied ones included.</summary>
    public int Count { get; private set; }

    /// <summary>Slots held; indices older than the last <see cref="Capacity"/> read as emptied.</summary>
    public int Capacity => _slots.Length;

    private int OldestHeld => Math.Max(0, Count - _slots.Length);

    private int Mask => _slots.Length - 1;

    public Transform? this[int index]
    {
        get
        {
            CheckIndex(index);
            return index < OldestHeld ? null : _slots[index & Mask];
        }
        set
        {
            CheckIndex(index);
            if (index >= OldestHeld) _slots[index & Mask] = value;
            else if (value is not null) throw new InvalidOperationException($"Waypoint {index} was emptied and its slot reused; it cannot be set again.");
        }
    }

    public void Add(Transform? point)
    {
        // The slot taken next holds the oldest index still kept.
        if (Count >= _slots.Length && _slots[Count & Mask] is not null) Grow();
        _slots[Count & Mask] = point;
        Count++;
    }

    private void Grow()
    {
        var slots = new Transform?[_slots.Length * 2];
        int mask = slots.Length - 1;
        for (int i = OldestHeld; i < Count; i++) slots[i & mask] = _slots[i & Mask];
        _slots = slots;
    }

    private void CheckIndex(int index)
    {
        if ((uint)index >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(index), index, $"The road has {Count} waypoints.");
    }

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<Transform?> IEnumerable<Transform?>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public struct Enumerator : IEnumerator<Transform?>
    {
        private readonly WaypointList _list;
        private int _index;

        internal Enumerator(WaypointList list)
        {
            _list = list;
            _index = -1;
        }

        public readonly Transform? Current => _list[_index];

        readonly object? IEnumerator.Current => Current;

        public bool MoveNext() => ++_index < _list.Count;

        public void Reset() => _index = -1;

        public readonly void Dispose() { }
    }
}
