/*
 * Checks LineWrap.Wrap against a table of texts and limits: lines break at spaces, a word longer
 * than the limit is cut, existing breaks stay, and surplus spaces disappear.
 */
using LaneLeap.Game.UI;

namespace LaneLeap.Game.Tests.UI;

public class LineWrapTests
{
    [Theory]
    [InlineData("Upgrade Power-Up Boost And Car Flip Coin Value.", 28, "Upgrade Power-Up Boost And\nCar Flip Coin Value.")]
    [InlineData("short", 28, "short")]
    [InlineData("one two three", 7, "one two\nthree")]
    [InlineData("abcdefghij", 4, "abcd\nefgh\nij")]           // a word longer than a line is cut
    [InlineData("kept\nbreak here", 6, "kept\nbreak\nhere")]
    [InlineData("no limit at all", 0, "no limit at all")]
    [InlineData("  spaced   out  ", 6, "spaced\nout")]
    [InlineData("ab cd", 1, "a\nb\nc\nd")]                   // the most breaks a text can take
    public void Lines_break_at_spaces_and_never_run_past_the_limit(string text, int max, string expected)
    {
        string wrapped = LineWrap.Wrap(text, max);
        Assert.Equal(expected, wrapped);
        // A limit of 0 leaves the text unwrapped, so there is no length to check. The lower bound
        // of 1 also rejects empty lines, which a doubled or trailing break would leave.
        if (max > 0) Assert.All(wrapped.Split('\n'), line => Assert.InRange(line.Length, 1, max));
    }
}
