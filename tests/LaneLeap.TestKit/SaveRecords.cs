using System.Reflection;
using LaneLeap.Game.Core;

namespace LaneLeap.TestKit;

/// <summary>Compares two save records field by field, as the save and load tests of every project need.</summary>
public static class SaveRecords
{
    /// <summary>
    /// The first public field in which the records differ, told as "field: expected …, got …", or
    /// <see langword="null"/> when they are the same. Floats compare bit for bit, arrays element by element.
    /// </summary>
    public static string? FirstDifference(GameData expected, GameData actual)
    {
        foreach (FieldInfo field in typeof(GameData).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            object? e = field.GetValue(expected);
            object? a = field.GetValue(actual);
            if (e is Array expectedItems && a is Array actualItems)
            {
                if (expectedItems.Length != actualItems.Length)
                    return $"{field.Name}: expected {expectedItems.Length} items, got {actualItems.Length}";
                for (int i = 0; i < expectedItems.Length; i++)
                    if (!SameValue(expectedItems.GetValue(i), actualItems.GetValue(i)))
                        return $"{field.Name}[{i}]: expected {Told(expectedItems.GetValue(i))}, got {Told(actualItems.GetValue(i))}";
            }
            else if (!SameValue(e, a))
            {
                return $"{field.Name}: expected {Told(e)}, got {Told(a)}";
            }
        }
        return null;
    }

    // A float's bits, so -0 and 0 or two NaNs of other payloads count as different.
    private static bool SameValue(object? e, object? a) => e is float f && a is float g
        ? BitConverter.SingleToInt32Bits(f) == BitConverter.SingleToInt32Bits(g)
        : Equals(e, a);

    private static string Told(object? value) => value switch
    {
        null => "null",
        float f => $"{f} (bits 0x{BitConverter.SingleToInt32Bits(f):X8})",
        _ => value.ToString()!,
    };
}
