namespace LaneLeap.Game.Core;

/// <summary>
/// The subscribers of one hub event. Unlike a multicast delegate, subscribing and unsubscribing
/// allocate nothing once the list has room (cars from a pool come and go all run long). A raise
/// walks the list as it was when the raise began: a handler that subscribes or unsubscribes
/// meanwhile changes a copy.
/// </summary>
internal sealed class HandlerList
{
    private Action[] _handlers;
    private int _count;
    private int _raising;

    public HandlerList(int capacity = 8) => _handlers = new Action[capacity];

    public void Add(Action? handler)
    {
        if (handler is null) return;
        if (_count == _handlers.Length) Copy(_handlers.Length * 2);
        else if (_raising > 0) Copy(_handlers.Length);
        _handlers[_count++] = handler;
    }

    /// <summary>Takes out the most recent equal registration; an absent one changes nothing.</summary>
    public void Remove(Action? handler)
    {
        if (handler is null) return;
        int at = _count - 1;
        while (at >= 0 && !_handlers[at].Equals(handler)) at--;
        if (at < 0) return;
        if (_raising > 0) Copy(_handlers.Length);
        Array.Copy(_handlers, at + 1, _handlers, at, _count - at - 1);
        _handlers[--_count] = null!;
    }

    public void Invoke()
    {
        var handlers = _handlers;
        int count = _count;
        _raising++;
        try
        {
            for (int i = 0; i < count; i++) handlers[i]();
        }
        finally
        {
            _raising--;
        }
    }

    private void Copy(int size)
    {
        var copy = new Action[size];
        Array.Copy(_handlers, copy, _count);
        _handlers = copy;
    }
}
