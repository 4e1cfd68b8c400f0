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
        var wrapped = new char[Room(text.Length)];
        return new string(wrapped, 0, Wrap(text, maxCharsPerLine, wrapped));
    }

    /// <summary>Characters a wrapped text of <paramref name="length"/> characters may need: each break adds at most one.</summary>
    public static int Room(int length) => 2 * length + 1;

    /// <summary>The same wrap into <paramref name="into"/> (at least <see cref="Room"/> long); returns the wrapped length.</summary>
    public static int Wrap(ReadOnlySpan<char> text, int maxCharsPerLine, Span<char> into)
    {
        if (maxCharsPerLine < 1 || text.Length <= maxCharsPerLine)
        {
            text.CopyTo(into);
            return text.Length;
        }
        int at = 0;
        while (true)
        {
            int end = text.IndexOf('\n');
            if (at > 0) into[at++] = '\n';
            at = WrapLine(end < 0 ? text : text[..end], maxCharsPerLine, into, at);
            if (end < 0) return at;
            text = text[(end + 1)..];
        }
    }

    private static int WrapLine(ReadOnlySpan<char> line, int max, Span<char> into, int at)
    {
        int lineLength = 0;
        while (line.Length > 0)
        {
            int space = line.IndexOf(' ');
            var rest = space < 0 ? line : line[..space];
            line = space < 0 ? ReadOnlySpan<char>.Empty : line[(space + 1)..];
            if (rest.IsEmpty) continue;
            if (lineLength > 0 && lineLength + 1 + rest.Length > max)
            {
                into[at++] = '\n';
                lineLength = 0;
            }
            else if (lineLength > 0)
            {
                into[at++] = ' ';
                lineLength++;
            }
            // A word longer than a line is cut into pieces.
            while (lineLength + rest.Length > max)
            {
                int take = max - lineLength;
                rest[..take].CopyTo(into[at..]);
                at += take;
                into[at++] = '\n';
                rest = rest[take..];
                lineLength = 0;
            }
            rest.CopyTo(into[at..]);
            at += rest.Length;
            lineLength += rest.Length;
        }
        return at;
    }
}
