using LaneLeap.Engine;
using LaneLeap.Engine.Scenes;

namespace LaneLeap.Game.Scene;

/// <summary>The build list: the start-up screen first, then the game scene.</summary>
public static class GameScenes
{
    public const int Startup = 0;
    public const int Game = 1;

    public static void Register(Runtime runtime)
    {
        runtime.Scenes.AddToBuild(new SceneDefinition("Startup", StartupSceneBuilder.Build));
        runtime.Scenes.AddToBuild(new SceneDefinition("Game", GameSceneBuilder.Build));
    }
}
