using LaneLeap.Engine.Rendering;

namespace LaneLeap.Game.Scene;

/// <summary>
/// The game scene's shared materials. Made fresh for every scene, since the colour themes change
/// them; geometry uses white or light vertex colours where a material's colour should show.
/// </summary>
public sealed class WorldMaterials
{
    public Material Asphalt { get; } = new("Asphalt", SceneTuning.Themes.Road[0]);
    public Material BridgeDeck { get; } = new("BridgeDeck", SceneTuning.Themes.Road[0]);
    public Material Markings { get; } = new("Markings", SceneTuning.Road.Marking);
    public Material Ground { get; } = new("Ground", SceneTuning.Themes.Scenery[0]);
    public Material Scenery { get; } = new("Scenery", Color.White);
    public Material CarPaint { get; } = new("CarPaint", Color.White);
    public Material Shield { get; } = new("Shield", new Color(0.45f, 0.85f, 1f, 0.35f)) { Emission = 0.6f };
}
