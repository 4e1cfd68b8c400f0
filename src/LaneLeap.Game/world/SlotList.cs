namespace LaneLeap.Game.World;

/// <summary>Something a <see cref="SlotList{T}"/> keeps, knowing where it is kept.</summary>
public interface ISlotted
{
    /// <summary>Where the list keeps it; -1 while it is not listed.</summary>
    int Slot { get; set; }
}

/// <summary>
/// A list whose members know their place, so one leaves without a search, swapped with the last:
/// for per-frame batches where the order of members changes nothing.
/// </summary>
public sealed class SlotList<T>(int capacity) where T : class, ISlotted
{
    private readonly List<T> _items = new(capacity);

    public int Count => _items.Count;

    public T this[int index] => _items[index];

    public int Capacity { get => _items.Capacity; set => _items.Capacity = value; }

    public void Add(T item)
    {
        if (item.Slot >= 0) return;
        item.Slot = _items.Count;
        _items.Add(item);
    }

    /// <summary>Whether <paramref name="item"/> was listed; by reference, since gone objects compare equal.</summary>
    public bool Remove(T item)
    {
        int slot = item.Slot;
        if (slot < 0 || slot >= _items.Count || !ReferenceEquals(_items[slot], item)) return false;
        int last = _items.Count - 1;
        var moved = _items[last];
        _items[slot] = moved;
        moved.Slot = slot;
        _items.RemoveAt(last);
        item.Slot = -1;
        return true;
    }
}
