using System.Numerics;
using LaneLeap.Engine.Scenes;

namespace LaneLeap.Game.Vehicle;

/// <summary>
/// Keeps the player's soft shadow on the road while the car is in the air: it stays at the height
/// the car last touched down at and shrinks as the car rises, so a jump reads as height.
/// </summary>
public sealed class GroundShadow : Component, ILateUpdate
{
    public Carcuntroller? Car;
    /// <summary>Footprint on the ground at rest, in world units.</summary>
    public Vector2 Size;
    /// <summary>Height of the car's underside over its origin, so the shadow lies where the car touches the road.</summary>
    public float Bottom;
    /// <summary>Lift above the road so the shadow never flickers into it.</summary>
    public float Lift;
    /// <summary>Height above the ground at which the shadow is half its size.</summary>
    public float HalfSizeHeight = 1f;

    private float _groundY;
    private bool _grounded;

    public void LateUpdate()
    {
        if (Car is not { } car) return;
        var root = car.Transform.Position;
        if (car.isground || !_grounded || root.Y < _groundY)
        {
            _groundY = root.Y;
            _grounded = true;
        }
        float height = MathF.Max(0f, root.Y - _groundY);
        float shrink = 1f / (1f + height / HalfSizeHeight);
        Transform.Position = new Vector3(root.X, _groundY + Bottom + Lift, root.Z);
        Transform.LocalScale = new Vector3(Size.X * shrink, 1f, Size.Y * shrink);
    }
}
