/*
 * Changes one field of two equal sample records at a time and checks that
 * SaveRecords.FirstDifference names that field. Each row of Changes pairs a case of the switch
 * with the start of the expected message, so a new kind needs both.
 */
namespace LaneLeap.Game.Tests.Core;

/// <summary>The record comparison every save test leans on: it must see a difference in any kind of field.</summary>
public class SaveRecordsTests
{
    public static TheoryData<string, string> Changes => new()
    {
        { "int", "Coin: expected" },
        { "string", "lastopentime: expected" },
        { "null string", "lastopentime: expected" },
        { "negative zero", "_Sensor: expected 0 (bits 0x00000000), got -0 (bits 0x80000000)" },
        { "array item", "UnlockCarlist[3]: expected" },
        { "shorter array", "UnlockCarlist: expected 15 items, got 14" },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void One_changed_field_is_named_as_the_difference(string change, string told)
    {
        var expected = TestRecords.Sample(1);
        var actual = TestRecords.Sample(1);
        // Shows that the samples start out equal, so any difference found later comes from the
        // change.
        Assert.Null(SaveRecords.FirstDifference(expected, actual));
        switch (change)
        {
            case "int": actual.Coin++; break;
            case "string": actual.lastopentime += "0"; break;
            case "null string": actual.lastopentime = null; break;
            // 0f == -0f is true in C#, so only a comparison of the bits can tell these apart.
            case "negative zero": (expected._Sensor, actual._Sensor) = (0f, -0f); break;
            case "array item": actual.UnlockCarlist[3] = !actual.UnlockCarlist[3]; break;
            case "shorter array": actual.UnlockCarlist = actual.UnlockCarlist[..^1]; break;
        }

        Assert.StartsWith(told, SaveRecords.FirstDifference(expected, actual));
    }
}
