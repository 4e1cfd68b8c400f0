namespace LaneLeap.Engine.Audio;

/// <summary>
/// The player's music and effects volumes, in [0, 1]. They scale every source of their group on
/// top of the volume the game gives it, so the game's own levels keep their proportions.
/// </summary>
public sealed class AudioMixer
{
    private float _music = 1f;
    private float _effects = 1f;

    public float Music
    {
        get => _music;
        set => _music = Clamp(value);
    }

    public float Effects
    {
        get => _effects;
        set => _effects = Clamp(value);
    }

    public float Level(AudioGroup group) => group == AudioGroup.Music ? _music : _effects;

    private static float Clamp(float value) => float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 1f);
}
