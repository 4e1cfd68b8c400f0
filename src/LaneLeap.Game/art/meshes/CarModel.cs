using System.Numerics;
using LaneLeap.Engine.Rendering;

namespace LaneLeap.Game.Art;

/// <summary>
/// A player car in natural units, front towards +z, origin on the ground under its centre.
/// <see cref="Body"/> is the part the game turns for flips; parent the wheels and lamps under it.
/// All parts share one local space.
/// </summary>
public sealed class CarModel
{
    public CarModel(string name, Mesh body, Mesh lamps, Mesh wheels, Mesh wheel, Vector3[] wheelCenters)
    {
        Name = name;
        Body = body;
        Lamps = lamps;
        Wheels = wheels;
        Wheel = wheel;
        WheelCenters = wheelCenters;
    }

    public string Name { get; }
    /// <summary>Painted shell, windows, bumpers and add-ons; draw with <see cref="ArtMaterials.Painted"/>.</summary>
    public Mesh Body { get; }
    /// <summary>Head- and tail-lights, sirens, taxi sign; draw with <see cref="ArtMaterials.Lamp"/>.</summary>
    public Mesh Lamps { get; }
    /// <summary>All wheels in place, for one draw call when they need not spin.</summary>
    public Mesh Wheels { get; }
    /// <summary>One wheel around the origin, axle along x, to place at each of <see cref="WheelCenters"/> and spin.</summary>
    public Mesh Wheel { get; }
    public Vector3[] WheelCenters { get; }

    public override string ToString() => Name;
}
