using System.Numerics;
using LaneLeap.Game.Core;

namespace LaneLeap.Game.World;

/// <summary>The traffic spawner: owns the lane offsets and receives the road's spawn requests.</summary>
public sealed class Cargenerate : GenericS<Cargenerate>
{
    /// <summary>Sideways offsets of the two lanes.</summary>
    public float[] leftrightvalue = new float[2];

    /// <summary>Speed shared by every traffic car; a boost sets it to 0.</summary>
    public float Carspeed;

    /// <summary>Spawn requests received so far (traffic itself arrives with the traffic cars).</summary>
    public int RequestCount { get; private set; }
    public Vector3 LastRequest { get; private set; }

    public void CarGeneratefunc(Vector3 mygeneratepos)
    {
        RequestCount++;
        LastRequest = mygeneratepos;
    }
}
