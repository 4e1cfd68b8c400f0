namespace LaneLeap.Game.Services;

/// <summary>One player's best score and when it was reached.</summary>
public readonly record struct LeaderboardRow(string Player, int Score, DateTimeOffset Achieved);
