using LaneLeap.Engine.Rendering;
using LaneLeap.Game.Art;

namespace LaneLeap.Game.Scene;

/// <summary>
/// The game scene's shared materials, made fresh for every scene since the colour themes change
/// them. Themed surfaces carry light-grey vertex colours, so the material colour decides theirs.
/// </summary>
public sealed class WorldMaterials
{
    public WorldMaterials()
    {
        Art.Road.Color = SceneTuning.Themes.Road[0];
        Art.Scenery.Color = SceneTuning.Themes.Scenery[0];
        BridgeRoad = new Material("BridgeRoad", SceneTuning.Themes.Road[0]);
    }

    public ArtMaterials Art { get; } = new();
    /// <summary>The bridge's asphalt, the second road material the themes tint.</summary>
    public Material BridgeRoad { get; }
}
