using LaneLeap.Engine.Rendering;

namespace LaneLeap.Game.Art;

/// <summary>
/// A traffic car facing -z (towards the player), origin on the ground under its centre, in
/// natural units. The three meshes match the template's children: 0 body, 1 wreck, 2 ice.
/// </summary>
public sealed class TrafficCarModel
{
    public TrafficCarModel(string name, Mesh body, Mesh farBody, Mesh lamps, Mesh wreck, Mesh ice)
    {
        Name = name;
        Body = body;
        FarBody = farBody;
        Lamps = lamps;
        Wreck = wreck;
        Ice = ice;
    }

    public string Name { get; }
    /// <summary>Shell and wheels together; <see cref="ArtMaterials.Painted"/>.</summary>
    public Mesh Body { get; }
    /// <summary>The body with wheels of fewer facets and no axle caps, for a car a few pixels tall: the wheels are most of a car's triangles.</summary>
    public Mesh FarBody { get; }
    /// <summary>Lights that glow, parented with the body; <see cref="ArtMaterials.Lamp"/>.</summary>
    public Mesh Lamps { get; }
    /// <summary>The burnt-out car, wheels and all; <see cref="ArtMaterials.Painted"/>.</summary>
    public Mesh Wreck { get; }
    /// <summary>Closed faceted shell around the body; <see cref="ArtMaterials.Ice"/>.</summary>
    public Mesh Ice { get; }

    public override string ToString() => Name;
}
