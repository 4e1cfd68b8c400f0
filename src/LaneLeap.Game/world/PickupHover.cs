using System.Numerics;
using LaneLeap.Engine.Scenes;

namespace LaneLeap.Game.World;

/// <summary>
/// Turns a pickup's art about its vertical axis and bobs it up and down, so it catches the eye on
/// the road. Works on the art alone, so the pickup's trigger stays still.
/// </summary>
public sealed class PickupHover : Component, IUpdate
{
    private const float DegreesToRadians = MathF.PI / 180f;
    private const float FullTurn = 360f;
    // Neighbouring pickups bob out of step; taken from where they stand, so no random draw is spent.
    private const float PhasePerUnitZ = 3.1f;

    public float DegreesPerSecond = 90f;
    public float BobHeight = 0.01f;
    public float BobSeconds = 1.4f;

    private Vector3 _rest;
    private float _angle;
    private float _phase;

    protected override void Start()
    {
        _rest = Transform.LocalPosition;
        _phase = Transform.Position.Z * PhasePerUnitZ;
        _angle = _phase % FullTurn;
    }

    public void Update()
    {
        _angle = (_angle + DegreesPerSecond * Time.DeltaTime) % FullTurn;
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, _angle * DegreesToRadians);
        float wave = MathF.Sin(Time.TimeSinceStart * MathF.Tau / BobSeconds + _phase);
        Transform.LocalPosition = new Vector3(_rest.X, _rest.Y + wave * BobHeight, _rest.Z);
    }
}
