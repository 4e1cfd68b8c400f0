using System.Numerics;
using LaneLeap.Engine.Scenes;
using LaneLeap.Game.Core;
using LaneLeap.Game.World;

namespace LaneLeap.Game.Vehicle;

// The scene wiring knows this component by its lower-case name.
#pragma warning disable CS8981

/// <summary>
/// Keeps the game camera a fixed distance behind the car, following the road's centre line
/// sideways and its height three waypoints back, both with a lag, always looking at the car.
/// </summary>
public sealed class followerscript : GenericS<followerscript>, IUpdate
{
    public const int HeightLookBack = 3;

    public SceneObject? Target;
    private Vector3 temp;
    public float timex;
    public float timey;
    public Vector3 xyz;

    public void Update()
    {
        if (!Gamemanager.Instance.Gamestart || Target == null) return;
        var waypoints = Pathgeneration.Instance.waypointlist;
        var p = Transform.Position;
        var c = Target!.Transform.Position;
        int k = Carcuntroller.Instance.cargeneratepos;

        temp = c;
        temp.X = waypoints[k]!.Position.X + xyz.X;
        if (k >= HeightLookBack) temp.Y = waypoints[k - HeightLookBack]!.Position.Y + xyz.Y;
        temp.Z = c.Z + xyz.Z;

        float step = Time.FixedDeltaTime;
        float x = p.X + (temp.X - p.X) * Math.Clamp(timex * step, 0f, 1f);
        float y = p.Y + (temp.Y - p.Y) * Math.Clamp(timey * step, 0f, 1f);
        Transform.Position = new Vector3(x, y, temp.Z);
        Transform.LookAt(c);
    }
}
