/*
 * Checks where OpaqueParts.FlushBefore splits a pass, by asking it about each draw index in turn.
 */
using LaneLeap.Engine.Raylib;

namespace LaneLeap.Window.Tests;

public sealed class OpaquePartsTests
{
    /// <summary>
    /// Splits fall at quarters rounded up: 25 draws give 6.25, 12.5 and 18.75, hence 7, 13 and 19.
    /// </summary>
    public static TheoryData<int, int[]> Splits => new()
    {
        { 0, [] },
        { 1, [] },
        { OpaqueParts.SplitFrom - 1, [] },
        { 24, [6, 12, 18] },
        { 25, [7, 13, 19] },
        { 100, [25, 50, 75] },
        { 135, [34, 68, 102] },
    };

    [Theory]
    [MemberData(nameof(Splits))]
    public void A_software_GL_gets_the_opaque_pass_in_quarters_never_flushing_before_the_first_draw(int count, int[] flushBefore)
    {
        var flushes = new List<int>();
        for (int i = 0; i < count; i++)
            if (OpaqueParts.FlushBefore(i, count)) flushes.Add(i);
        Assert.Equal(flushBefore, flushes);
    }
}
