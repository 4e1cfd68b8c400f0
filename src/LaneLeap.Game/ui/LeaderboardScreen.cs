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

    // Set by the scene: one label per row, best first, and the line shown when there is none.
    public UiText[] Rows = [];
    public UiText? EmptyLine;
    public Engine.Rendering.Color Normal;
    public Engine.Rendering.Color Highlight;

    public void Show(IReadOnlyList<LeaderboardRow> top, string localPlayer)
    {
        for (int i = 0; i < Rows.Length; i++)
        {
            var label = Rows[i];
            label.Enabled = i < top.Count;
            if (i >= top.Count) continue;
            var row = top[i];
            label.Text = string.Create(CultureInfo.InvariantCulture, $"{i + 1}. {row.Player}   {row.Score}   {Day(row.Achieved)}");
            label.Color = string.Equals(row.Player, localPlayer, StringComparison.Ordinal) ? Highlight : Normal;
        }
        if (EmptyLine is not null) EmptyLine.Enabled = top.Count == 0;
        Owner.SetActive(true);
    }

    private static string Day(DateTimeOffset achieved) =>
        achieved == DateTimeOffset.MinValue ? "-" : achieved.ToString(DateFormat, CultureInfo.InvariantCulture);
}
