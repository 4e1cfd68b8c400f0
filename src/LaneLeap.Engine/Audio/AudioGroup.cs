namespace LaneLeap.Engine.Audio;

/// <summary>Which of the player's two volumes a source answers to.</summary>
public enum AudioGroup
{
    Effects,
    Music,
}
