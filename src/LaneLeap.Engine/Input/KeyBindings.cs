namespace LaneLeap.Engine.Input;

/// <summary>
/// Which keys drive each action: two slots per action, as desktop games offer (a main key and a
/// second one). A key drives at most one action; moving a key to another action swaps the two, so
/// no action is ever left without the key it had, and an action's only key is never taken from it.
/// </summary>
public sealed class KeyBindings
{
    public const int Slots = 2;

    /// <summary>Kept for the overlays: F3 the frame rate (the window host's), F4 the road's paths.</summary>
    public static bool IsReserved(Key key) => key is Key.F3 or Key.F4;

    private static readonly Key[] DefaultKeys =
    [
        Key.Up, Key.W, // Drive
        Key.Space, Key.None, // Jump
        Key.Left, Key.A, // Left
        Key.Right, Key.D, // Right
        Key.Escape, Key.P, // Pause
        Key.C, Key.None, // Screenshot
    ];

    private readonly Key[] _keys = new Key[(int)GameAction.Count * Slots];

    public KeyBindings() => Reset();

    public Key this[GameAction action, int slot] => _keys[Index(action, slot)];

    public void Reset() => Array.Copy(DefaultKeys, _keys, _keys.Length);

    public bool IsDefault => _keys.AsSpan().SequenceEqual(DefaultKeys);

    /// <summary>Whether a key can be given to an action at all.</summary>
    public static bool CanBind(Key key) => key is > Key.None and < Key.Count && !IsReserved(key);

    /// <summary>The action and slot the key drives, if any.</summary>
    public bool TryFind(Key key, out GameAction action, out int slot)
    {
        int index = key == Key.None ? -1 : Array.IndexOf(_keys, key);
        action = index < 0 ? default : (GameAction)(index / Slots);
        slot = index < 0 ? 0 : index % Slots;
        return index >= 0;
    }

    /// <summary>
    /// Gives <paramref name="key"/> to the slot. Where another slot had it, that slot takes the key
    /// this slot had (a swap); a reserved key, or another action's only key when this slot has none
    /// to give back, is refused and nothing changes.
    /// </summary>
    public Rebinding Rebind(GameAction action, int slot, Key key)
    {
        int index = Index(action, slot);
        if (!CanBind(key)) return new Rebinding(RebindResult.Refused, action, slot, key, Key.None);
        Key previous = _keys[index];
        if (previous == key) return new Rebinding(RebindResult.Unchanged, action, slot, key, previous);
        bool taken = TryFind(key, out var otherAction, out int otherSlot);
        if (taken && previous == Key.None && otherAction != action && _keys.AsSpan((int)otherAction * Slots, Slots).Count(Key.None) == Slots - 1)
        {
            return new Rebinding(RebindResult.OnlyKey, otherAction, otherSlot, key, previous);
        }
        _keys[index] = key;
        if (!taken) return new Rebinding(RebindResult.Bound, action, slot, key, previous);
        _keys[Index(otherAction, otherSlot)] = previous;
        return new Rebinding(RebindResult.Swapped, otherAction, otherSlot, key, previous);
    }

    /// <summary>
    /// Replaces every binding at once; refused (false, nothing changed) unless each key is bindable or
    /// none and used once, and every action has a key.
    /// </summary>
    public bool TrySetAll(ReadOnlySpan<Key> keys)
    {
        if (keys.Length != _keys.Length) return false;
        for (int i = 0; i < keys.Length; i++)
        {
            if (keys[i] == Key.None)
            {
                if (i % Slots == Slots - 1 && keys.Slice(i + 1 - Slots, Slots).IndexOfAnyExcept(Key.None) < 0) return false;
                continue;
            }
            if (!CanBind(keys[i]) || keys[..i].Contains(keys[i])) return false;
        }
        keys.CopyTo(_keys);
        return true;
    }

    public void CopyTo(Span<Key> keys) => _keys.CopyTo(keys);

    private static int Index(GameAction action, int slot)
    {
        if ((uint)action >= (uint)GameAction.Count || (uint)slot >= Slots) throw new ArgumentOutOfRangeException(nameof(slot));
        return (int)action * Slots + slot;
    }
}
