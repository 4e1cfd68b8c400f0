using System.Numerics;
using LaneLeap.Engine.Physics;
using LaneLeap.Engine.Scenes;
using LaneLeap.Game.Core;
using LaneLeap.Game.World;

namespace LaneLeap.Game.Vehicle;

public sealed partial class Carcuntroller
{
    /// <summary>Deeper than the contact ever holds a car at rest: only a landing gets there.</summary>
    public const float LandingSink = 0.005f;

    /// <summary>
    /// The road is solid. A placement that descends towards a waypoint on a landing can carry the car
    /// well below the road's line, and the physics then takes frames to push it back out. The line runs
    /// through the waypoints, which lie on the surface, so such a car is put back onto it and its fall
    /// stops there. The few millimetres the contact itself gives are left to it, and hidden when drawn.
    /// </summary>
    private Vector3 KeepOnRoad(WaypointList waypoints, Vector3 position)
    {
        if (RoadHeightAt(waypoints, position.Z) is not { } road || position.Y >= road - LandingSink) return position;
        position.Y = road;
        Transform.Position = position;
        if (currentrb is { } rb && rb.Velocity.Y < 0f) rb.Velocity = rb.Velocity with { Y = 0f };
        return position;
    }

    /// <summary>
    /// Drawing only: the body is raised by what the contact lets the car settle below the road, and by what a
    /// flip or roll (which reach lower than the wheels) would dip it below the surface. The simulation is left as it is.
    /// </summary>
    public void LateUpdate()
    {
        if (!Gamemanager.Instance.Gamestart || vehicals is null || Damagecar || car is null) return;
        // In world terms: a knock in the air may pitch the whole car as well as the body's own turn.
        var middle = Transform.TransformPoint(_bodyMiddle);
        var m = Matrix4x4.CreateFromQuaternion(car.Rotation);
        var h = _bodyHalfSize;
        // Half the height of the turned box: each local axis's share of the vertical.
        float reach = MathF.Abs(m.M12) * h.X + MathF.Abs(m.M22) * h.Y + MathF.Abs(m.M32) * h.Z;
        float lift = 0f;
        if (RoadHeightAt(Pathgeneration.Instance.waypointlist, middle.Z) is { } road)
            lift = MathF.Max(0f, road + (_bodyMiddle.Y - h.Y) - (middle.Y - reach));
        var at = middle + new Vector3(0f, lift, 0f);
        if (car.Position != at) car.Position = at;
    }

    private Vector3 _bodyMiddle;
    private Vector3 _bodyHalfSize;

    private void MeasureBody()
    {
        if (car is null || GetComponent<BoxCollider>() is not { } box) return;
        _bodyMiddle = car.LocalPosition;
        _bodyHalfSize = box.Size * 0.5f;
    }

    /// <summary>Height of the road's line at <paramref name="z"/>, on the stretch between the waypoints around it.</summary>
    private float? RoadHeightAt(WaypointList waypoints, float z)
    {
        if (waypoints[path] is not { } ahead) return null;
        var b = ahead.Position;
        // The target is switched a little before it is reached, so the car may still be on the stretch before.
        for (int k = path - 1; k >= 0 && k >= path - 2; k--)
        {
            if (waypoints[k] is not { } behind) break;
            var a = behind.Position;
            if (z >= a.Z || k == path - 2)
            {
                float run = b.Z - a.Z;
                if (run <= 1e-5f) return MathF.Max(a.Y, b.Y);
                float t = Math.Clamp((z - a.Z) / run, 0f, 1f);
                return a.Y + (b.Y - a.Y) * t;
            }
            b = a;
        }
        return b.Y;
    }
}
