using System.Numerics;
using LaneLeap.Engine.Scenes;

namespace LaneLeap.Game.World;

/// <summary>Spins an object about its vertical axis at 100 degrees per second, run or not.</summary>
public sealed class Rotate : Component, IUpdate
{
    public const float DegreesPerSecond = 100f;

    public Vector3 angle;

    protected override void Start() => angle = Transform.EulerAngles;

    public void Update()
    {
        angle.Y += DegreesPerSecond * Time.DeltaTime;
        Transform.EulerAngles = angle;
    }
}
