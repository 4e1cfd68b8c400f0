using System.Numerics;
using LaneLeap.Engine.Scenes;
using LaneLeap.Game.Core;

namespace LaneLeap.Game.World;

/// <summary>Turns a balloon about the world's vertical axis while a run is live.</summary>
public sealed class BallonRotate : Component, IUpdate
{
    /// <summary>Degrees per second.</summary>
    public int Speed;

    public void Update()
    {
        if (!Gamemanager.Instance.Gamestart) return;
        float radians = Speed * Time.DeltaTime * MathF.PI / 180f;
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, radians) * Transform.Rotation;
    }
}
