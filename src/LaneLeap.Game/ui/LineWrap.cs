using System.Text;

namespace LaneLeap.Game.UI;

/// <summary>Breaks a text into lines of at most a number of characters, at spaces where it can.</summary>
public static class LineWrap
{
    /// <summary>
    /// Greedy wrap: words stay whole unless one alone is longer than a line. Existing line breaks
    /// are kept. A limit below one leaves the text as it is.
    /// </summary>
    public static string Wrap(string text, int maxCharsPerLine)
    {
        if (maxCharsPerLine < 1 || text.Length <= maxCharsPerLine) return text;
        var result = new StringBuilder(text.Length + 8);
        foreach (var line in text.Split('\n'))
        {
            if (result.Length > 0) result.Append('\n');
            WrapLine(line, maxCharsPerLine, result);
        }
        return result.ToString();
    }

    private static void WrapLine(string line, int max, StringBuilder result)
    {
        int lineLength = 0;
        foreach (var word in line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var rest = word.AsSpan();
            if (lineLength > 0 && lineLength + 1 + rest.Length > max)
            {
                result.Append('\n');
                lineLength = 0;
            }
            else if (lineLength > 0)
            {
                result.Append(' ');
                lineLength++;
            }
            // A word longer than a line is cut into pieces.
            while (lineLength + rest.Length > max)
            {
                int take = max - lineLength;
                result.Append(rest[..take]).Append('\n');
                rest = rest[take..];
                lineLength = 0;
            }
            result.Append(rest);
            lineLength += rest.Length;
        }
    }
}
