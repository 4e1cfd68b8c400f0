using LaneLeap.Engine.Rendering;

namespace LaneLeap.Game.Art;

/// <summary>One road block split by material, all in the block's space (z from 0 to the profile's length).</summary>
public sealed class RoadBlockMeshes
{
    public RoadBlockMeshes(RoadProfile profile, Mesh asphalt, Mesh markings, Mesh kerbs, Mesh? structure)
    {
        Profile = profile;
        Asphalt = asphalt;
        Markings = markings;
        Kerbs = kerbs;
        Structure = structure;
    }

    public RoadProfile Profile { get; }
    /// <summary>Light grey driving surface; <see cref="ArtMaterials.Road"/> gives it the theme's road colour.</summary>
    public Mesh Asphalt { get; }
    /// <summary>Centre dashes and edge lines; <see cref="ArtMaterials.Markings"/>.</summary>
    public Mesh Markings { get; }
    /// <summary>Striped kerbs and the embankment sides; <see cref="ArtMaterials.Painted"/>.</summary>
    public Mesh Kerbs { get; }
    /// <summary>Deck, pillars, railings and water of a bridge, else null; <see cref="ArtMaterials.Painted"/>.</summary>
    public Mesh? Structure { get; }
}
