namespace LaneLeap.Engine.Scenes;

/// <summary>
/// Components with per-frame or per-step work of one kind, walked by <see cref="Component.UpdateOrder"/>
/// and, within one order, in registration order. Changes made while the list is walked are queued
/// and applied at the start of the next walk.
/// </summary>
internal sealed class UpdateList<T> where T : class
{
    private readonly List<Entry> _items = new();
    private readonly List<Entry> _pendingAdd = new();
    private readonly List<Component> _pendingRemove = new();

    public readonly record struct Entry(Component Component, T Callback);

    public int Count => _items.Count;

    public void Add(Component c, T callback)
    {
        if (!ReferenceLists.RemoveSame(_pendingRemove, c)) _pendingAdd.Add(new Entry(c, callback));
    }

    public void Remove(Component c)
    {
        if (!RemoveFrom(_pendingAdd, c)) _pendingRemove.Add(c);
    }

    /// <summary>Applies queued changes; call only when nothing walks the list.</summary>
    public void Flush()
    {
        if (_pendingRemove.Count > 0)
        {
            foreach (var c in _pendingRemove) RemoveFrom(_items, c);
            _pendingRemove.Clear();
        }
        if (_pendingAdd.Count > 0)
        {
            foreach (var e in _pendingAdd) _items.Insert(InsertionPoint(e.Component.UpdateOrder), e);
            _pendingAdd.Clear();
        }
    }

    public Entry this[int index] => _items[index];

    public void Clear()
    {
        _items.Clear();
        _pendingAdd.Clear();
        _pendingRemove.Clear();
    }

    // After every entry of the same or an earlier order, so equal orders keep registration order.
    private int InsertionPoint(int order)
    {
        int i = _items.Count;
        while (i > 0 && _items[i - 1].Component.UpdateOrder > order) i--;
        return i;
    }

    private static bool RemoveFrom(List<Entry> list, Component c)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (!ReferenceEquals(list[i].Component, c)) continue;
            list.RemoveAt(i);
            return true;
        }
        return false;
    }
}
