using LaneLeap.Engine.Scenes;

namespace LaneLeap.Game.World;

/// <summary>The traffic car templates the spawner draws from.</summary>
public sealed class Obs
{
    public Template[] ObsCar = Array.Empty<Template>();
}
