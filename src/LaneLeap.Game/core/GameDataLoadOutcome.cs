namespace LaneLeap.Game.Core;

/// <summary>What <see cref="GameDataFile.Load"/> found.</summary>
public enum GameDataLoadOutcome
{
    /// <summary>The save file held a record.</summary>
    Loaded,

    /// <summary>The save file held none or was missing; the backup's record was loaded and put back as the save file.</summary>
    LoadedFromBackup,

    /// <summary>There is no save file: the first run.</summary>
    FirstRun,

    /// <summary>The save file held no record and there was no good backup; the damaged file was kept aside and this is a first run.</summary>
    FirstRunAfterDamage,

    /// <summary>The data folder or a file in it could not be read: no record, and nothing there may be saved over.</summary>
    Unavailable,
}
