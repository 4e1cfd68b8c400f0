namespace LaneLeap.Engine.Scenes;

/// <summary>
/// Components with per-frame or per-step work, in registration order. Changes made while the
/// list is walked are queued and applied at the start of the next walk.
/// </summary>
internal sealed class UpdateList<T> where T : class
{
    private readonly List<Component> _items = new();
    private readonly List<Component> _pendingAdd = new();
    private readonly List<Component> _pendingRemove = new();

    public int Count => _items.Count;

    public void Add(Component c)
    {
        if (!_pendingRemove.Remove(c)) _pendingAdd.Add(c);
    }

    public void Remove(Component c)
    {
        if (!_pendingAdd.Remove(c)) _pendingRemove.Add(c);
    }

    /// <summary>Applies queued changes; call only when nothing walks the list.</summary>
    public void Flush()
    {
        if (_pendingRemove.Count > 0)
        {
            foreach (var c in _pendingRemove) _items.Remove(c);
            _pendingRemove.Clear();
        }
        if (_pendingAdd.Count > 0)
        {
            _items.AddRange(_pendingAdd);
            _pendingAdd.Clear();
        }
    }

    public Component this[int index] => _items[index];

    public void Clear()
    {
        _items.Clear();
        _pendingAdd.Clear();
        _pendingRemove.Clear();
    }
}
