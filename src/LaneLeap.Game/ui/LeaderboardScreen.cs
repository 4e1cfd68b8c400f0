using System.Globalization;
using LaneLeap.Engine.Scenes;
using LaneLeap.Engine.UI;
using LaneLeap.Game.Services;

namespace LaneLeap.Game.UI;

/// <summary>The best ten on one panel: rank, player, coins and the day each was reached; the local player's row stands out.</summary>
public sealed class LeaderboardScreen : Component
{
    public const string Empty = "No scores yet: finish a run!";
    public const string DateFormat = "yyyy-MM-dd";

    // Set by the scene: the three columns of each row, best first, and the line shown when there is none.
    public UiText[] Rows = [];
    public UiText[] Scores = [];
    public UiText[] Days = [];
    public UiText? EmptyLine;
    public Engine.Rendering.Color Normal;
    public Engine.Rendering.Color Highlight;

    public void Show(IReadOnlyList<LeaderboardRow> top, string localPlayer)
    {
        int rows = Math.Min(Rows.Length, Math.Min(Scores.Length, Days.Length));
        for (int i = 0; i < rows; i++)
        {
            bool shown = i < top.Count;
            var row = shown ? top[i] : default;
            var color = shown && string.Equals(row.Player, localPlayer, StringComparison.Ordinal) ? Highlight : Normal;
            Write(Rows[i], shown, shown ? string.Create(CultureInfo.InvariantCulture, $"{i + 1}. {row.Player}") : "", color);
            Write(Scores[i], shown, shown ? row.Score.ToString(CultureInfo.InvariantCulture) : "", color);
            Write(Days[i], shown, shown ? Day(row.Achieved) : "", color);
        }
        if (EmptyLine is not null) EmptyLine.Enabled = top.Count == 0;
        Owner.SetActive(true);
    }

    private static void Write(UiText label, bool shown, string text, Engine.Rendering.Color color)
    {
        label.Enabled = shown;
        label.Text = text;
        label.Color = color;
    }

    private static string Day(DateTimeOffset achieved) =>
        achieved == DateTimeOffset.MinValue ? "-" : achieved.ToString(DateFormat, CultureInfo.InvariantCulture);
}
