using System.Numerics;
using LaneLeap.Engine.Scenes;

namespace LaneLeap.Game.World;

/// <summary>
/// Turns a pickup's art about its vertical axis and bobs it up and down, so it catches the eye on
/// the road. Works on the art alone, so the pickup's trigger stays still. The scene's
/// <see cref="PickupHovers"/> moves every pickup in one pass, so a road full of diamonds costs one
/// callback a frame rather than one each.
/// </summary>
public sealed class PickupHover : Component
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
    private PickupHovers? _batch;

    /// <summary>Where the batch keeps this pickup; -1 while it is not listed.</summary>
    internal int Slot = -1;

    /// <summary>Only a started pickup moves, so one placed mid-frame first turns on the next frame.</summary>
    internal bool Ready { get; private set; }

    protected override void OnEnable()
    {
        // A pooled pickup serves one scene after another: the batch of a scene gone is looked up again.
        if (_batch is null || _batch.IsDestroyed) _batch = Runtime.Scenes.ActiveScene.FindFirstActive<PickupHovers>();
        _batch?.Add(this);
    }

    protected override void OnDisable() => _batch?.Remove(this);

    protected override void Start()
    {
        _rest = Transform.LocalPosition;
        _phase = Transform.Position.Z * PhasePerUnitZ;
        _angle = _phase % FullTurn;
        Ready = true;
    }

    internal void Step(float deltaTime, float timeSinceStart)
    {
        _angle = (_angle + DegreesPerSecond * deltaTime) % FullTurn;
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, _angle * DegreesToRadians);
        float wave = MathF.Sin(timeSinceStart * MathF.Tau / BobSeconds + _phase);
        Transform.LocalPosition = new Vector3(_rest.X, _rest.Y + wave * BobHeight, _rest.Z);
    }
}
