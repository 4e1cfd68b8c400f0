using LaneLeap.Engine.Physics;
using LaneLeap.Game.World;

namespace LaneLeap.Game.Vehicle;

public sealed partial class Carcuntroller
{
    public const string RoadTag = "road";
    public const string CarOverTag = "CarOver";
    public const int RecycleLead = 35;

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(RoadTag)) LeftRoadBlock(other);
        else if (other.CompareTag(CarOverTag)) Jumpcarcount++;
    }

    /// <summary>Each block left recycles one block, once the car is 35 waypoints in.</summary>
    private void LeftRoadBlock(Collider road)
    {
        var block = road.GetComponent<Waypoint>();
        if (block is null || block.collided) return;
        block.collided = true;
        if (Dispos <= cargeneratepos - RecycleLead)
        {
            Dispos++;
            Pathgeneration.Instance.DoPoolingRoad();
        }
    }
}
