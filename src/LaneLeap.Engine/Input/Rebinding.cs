namespace LaneLeap.Engine.Input;

/// <summary>
/// What a rebinding did. For a swap, <see cref="Action"/> and <see cref="Slot"/> name the other slot,
/// which took <see cref="Previous"/>; otherwise they name the slot that was rebound.
/// </summary>
public readonly record struct Rebinding(RebindResult Result, GameAction Action, int Slot, Key Key, Key Previous);
