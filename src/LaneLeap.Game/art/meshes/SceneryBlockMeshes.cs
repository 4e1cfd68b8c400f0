using LaneLeap.Engine.Rendering;

namespace LaneLeap.Game.Art;

/// <summary>One scenery block split by material; a whole block is two or three draw calls.</summary>
public sealed class SceneryBlockMeshes
{
    public SceneryBlockMeshes(Mesh themed, Mesh fixedColour, Mesh? lamps)
    {
        Themed = themed;
        Fixed = fixedColour;
        Lamps = lamps;
    }

    /// <summary>Grass, foliage and hills in light greys; <see cref="ArtMaterials.Scenery"/> colours them by theme.</summary>
    public Mesh Themed { get; }
    /// <summary>Trunks, houses, rocks, fences, posts; <see cref="ArtMaterials.Painted"/>.</summary>
    public Mesh Fixed { get; }
    /// <summary>Street-lamp heads, when the block has any; <see cref="ArtMaterials.Lamp"/>.</summary>
    public Mesh? Lamps { get; }
}
