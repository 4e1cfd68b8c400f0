using LaneLeap.Engine.Rendering;

namespace LaneLeap.Game.Art;

/// <summary>
/// A pickup around the vertical axis (the game spins it), origin on the road under it,
/// floating between about 0.15 and 0.9 in natural units.
/// </summary>
public sealed class PickupModel
{
    public PickupModel(string name, Mesh solid, Mesh? shine, Mesh? bubble)
    {
        Name = name;
        Solid = solid;
        Shine = shine;
        Bubble = bubble;
    }

    public string Name { get; }
    /// <summary><see cref="ArtMaterials.Painted"/>.</summary>
    public Mesh Solid { get; }
    /// <summary>Parts that glow; <see cref="ArtMaterials.Lamp"/>.</summary>
    public Mesh? Shine { get; }
    /// <summary>A translucent shell; <see cref="ArtMaterials.Bubble"/>.</summary>
    public Mesh? Bubble { get; }
}
