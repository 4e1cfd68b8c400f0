/*
 * Turns key and action values into display text by indexing tables filled when the type is first
 * used, with a fallback for values outside them.
 */
using LaneLeap.Engine.Input;

namespace LaneLeap.Game.UI;

/// <summary>How keys and actions read on the options screen; made once, so showing them costs nothing.</summary>
public static class KeyNames
{
    /// <summary>An empty slot.</summary>
    public const string Unbound = "-";

    private static readonly string[] Keys = BuildKeys();
    /// <summary>
    /// Indexed by the action's numeric value, so the order here must match the enum's.
    /// </summary>
    private static readonly string[] Actions = ["Faster", "Jump", "Left", "Right", "Pause", "Screenshot"];

    /// <summary>
    /// The cast to uint turns a negative value into a huge one, so one comparison rejects both
    /// ends.
    /// </summary>
    public static string Of(Key key) => (uint)key < (uint)Keys.Length ? Keys[(int)key] : Unbound;

    public static string Of(GameAction action) => (uint)action < (uint)Actions.Length ? Actions[(int)action] : action.ToString();

    private static string[] BuildKeys()
    {
        var names = new string[(int)Key.Count];
        for (int i = 0; i < names.Length; i++) names[i] = Name((Key)i);
        return names;
    }

    /// <summary>
    /// Digit keys must be numbered consecutively: Digit7 is 7 past Digit0, giving "7" rather than
    /// the enum name "Digit7".
    /// </summary>
    private static string Name(Key key) => key switch
    {
        Key.None => Unbound,
        Key.Escape => "Esc",
        Key.LeftShift => "L Shift",
        Key.RightShift => "R Shift",
        Key.LeftControl => "L Ctrl",
        Key.RightControl => "R Ctrl",
        Key.LeftAlt => "L Alt",
        Key.RightAlt => "R Alt",
        >= Key.Digit0 and <= Key.Digit9 => ((char)('0' + (key - Key.Digit0))).ToString(),
        _ => key.ToString(),
    };
}
