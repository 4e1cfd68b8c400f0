namespace LaneLeap.Game.Services;

/// <summary>The sound switches' animation parameter, one per game: every switch advances the same value.</summary>
internal sealed class ToggleAnimation
{
    public float t;
}
