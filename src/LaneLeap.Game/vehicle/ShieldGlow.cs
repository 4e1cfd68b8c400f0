/*
 * Start stores the resting scale and each Update multiplies that stored value by a sine, so the
 * swelling never accumulates.
 */
using System.Numerics;
using LaneLeap.Engine.Rendering;
using LaneLeap.Engine.Scenes;

namespace LaneLeap.Game.Vehicle;

/// <summary>Makes the shield bubble breathe and shimmer while it is up.</summary>
public sealed class ShieldGlow : Component, IUpdate
{
    public float Pulse = 0.06f;
    public float PerSecond = 2.2f;
    public MeshRenderer? Bubble;

    private Vector3 _rest;
    private float _t;

    protected override void Start() => _rest = Transform.LocalScale;

    public void Update()
    {
        _t += Time.UnscaledDeltaTime * PerSecond * MathF.Tau;
        Transform.LocalScale = _rest * (1f + Pulse * MathF.Sin(_t));
        // The inner sine is mapped to 0..1, keeping emission between 0.45 and 0.70.
        if (Bubble?.Material is { } material) material.Emission = 0.45f + 0.25f * (0.5f + 0.5f * MathF.Sin(_t * 1.3f));
    }
}
