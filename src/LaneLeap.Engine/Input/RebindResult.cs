namespace LaneLeap.Engine.Input;

public enum RebindResult
{
    /// <summary>The slot already had the key.</summary>
    Unchanged,
    /// <summary>The key was free and the slot now has it.</summary>
    Bound,
    /// <summary>The key was another slot's: that slot (in the outcome) now has the key this slot had.</summary>
    Swapped,
    /// <summary>The key cannot be bound; nothing changed.</summary>
    Refused,
    /// <summary>The key is the only one of another action (in the outcome) and this slot had none to give it; nothing changed.</summary>
    OnlyKey,
}
