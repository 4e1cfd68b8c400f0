using LaneLeap.Engine.Rendering;

namespace LaneLeap.Game.Art;

/// <summary>
/// The shared materials the models are drawn with. Meshes carry their colours as vertex
/// colours, so most materials are white; the themed ones (road, scenery) are what the colour
/// theme changes. Make one set per running game: materials are mutable and shared by renderers.
/// </summary>
public sealed class ArtMaterials
{
    /// <summary>Car bodies, wheels, wrecks, kerbs, bridges, houses, rocks, pickups.</summary>
    public Material Painted { get; } = new("Painted", Color.White);
    /// <summary>Head- and tail-lights, sirens, street lamps, pickup highlights.</summary>
    public Material Lamp { get; } = new("Lamp", Color.White) { Emission = 0.7f };
    /// <summary>Asphalt; its colour is the theme's road colour.</summary>
    public Material Road { get; } = new("Road", Color.FromHex("#5A5F66"));
    public Material Markings { get; } = new("Markings", Color.FromHex("#F7F3E3")) { Emission = 0.2f };
    /// <summary>
    /// Grass, foliage and hills; its colour is the theme's scenery colour. Part-tinted: a scenery
    /// stretch's trunks, houses and rocks ride in the same mesh with their own colours.
    /// </summary>
    public Material Scenery { get; } = new("Scenery", Color.FromHex("#7CC46A")) { PartTinted = true };
    /// <summary>The ice shell over frozen traffic.</summary>
    public Material Ice { get; } = new("Ice", new Color(0.72f, 0.9f, 1f, 0.5f)) { Emission = 0.25f };
    /// <summary>Soft shadows under cars: black, see-through, fogged with the ground.</summary>
    public Material Shadow { get; } = new("Shadow", new Color(0f, 0f, 0f, 0.6f));
    /// <summary>The shield's bubble.</summary>
    public Material Bubble { get; } = new("Bubble", new Color(0.55f, 0.8f, 1f, 0.35f)) { Emission = 0.5f };
}
