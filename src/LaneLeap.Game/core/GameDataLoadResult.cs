namespace LaneLeap.Game.Core;

/// <summary>The record <see cref="GameDataFile.Load"/> found, if any, and how it came by it.</summary>
public sealed class GameDataLoadResult
{
    internal GameDataLoadResult(GameDataLoadOutcome outcome, GameData? data, string? damagedFileKeptAs)
    {
        Outcome = outcome;
        Data = data;
        DamagedFileKeptAs = damagedFileKeptAs;
    }

    public GameDataLoadOutcome Outcome { get; }

    /// <summary>The loaded record; <see langword="null"/> on a first run, when the caller builds the first-run record.</summary>
    public GameData? Data { get; }

    /// <summary>Where the save file that held no record now is, when it could be moved aside.</summary>
    public string? DamagedFileKeptAs { get; }

    public bool IsFirstRun => Outcome is GameDataLoadOutcome.FirstRun or GameDataLoadOutcome.FirstRunAfterDamage;
}
