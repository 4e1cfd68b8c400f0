namespace LaneLeap.Game.Scene;

/// <summary>Values of the daily reward, the upgrades and the car shop.</summary>
public static class MetaTuning
{
    /// <summary>Coins of the seven days: a steady climb with the week's last day the prize.</summary>
    public static readonly IReadOnlyList<int> DailyCoins = new[] { 100, 150, 200, 250, 300, 400, 600 };
}
