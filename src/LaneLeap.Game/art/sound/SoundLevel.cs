namespace LaneLeap.Game.Art;

/// <summary>
/// Loudness target of a clip: the RMS its loudest moment is raised or lowered to, and the peak it may never pass.
/// The presets are balanced against each other as heard in game, where effects are played at fixed
/// volumes of 0.5 or 1 and the music at 0.5.
/// </summary>
public readonly record struct SoundLevel(float Rms, float Ceiling)
{
    /// <summary>Buttons and switches, played at half volume: present but never louder than the game.</summary>
    public static SoundLevel Interface => new(0.12f, 0.45f);

    /// <summary>Frequent half-volume effects: coins, jumps, lane changes.</summary>
    public static SoundLevel Effect => new(0.20f, 0.7f);

    /// <summary>Rarer effects played at full volume, so quieter in the file than <see cref="Effect"/>.</summary>
    public static SoundLevel Accent => new(0.14f, 0.55f);

    /// <summary>Short tunes for missions and game over, played at half volume over the music.</summary>
    public static SoundLevel Jingle => new(0.20f, 0.7f);

    /// <summary>Crashes and explosions: the loudest moments, still short of clipping.</summary>
    public static SoundLevel Impact => new(0.32f, 0.92f);

    /// <summary>The player's engine runs all the time, so it sits under the effects.</summary>
    public static SoundLevel Engine => new(0.12f, 0.45f);

    /// <summary>Traffic engines are many and far: well under the player's engine.</summary>
    public static SoundLevel Traffic => new(0.06f, 0.25f);

    /// <summary>Background music, played at half volume.</summary>
    public static SoundLevel Music => new(0.22f, 0.8f);
}
