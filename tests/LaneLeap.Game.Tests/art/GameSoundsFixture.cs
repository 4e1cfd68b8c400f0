using LaneLeap.Game.Art;

namespace LaneLeap.Game.Tests.Art;

/// <summary>Builds the clips once for all clip tests; they are read-only.</summary>
public sealed class GameSoundsFixture
{
    public GameSounds Sounds { get; } = GameSounds.Create();
}
