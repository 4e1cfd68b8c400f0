using System.Numerics;
using LaneLeap.Engine.Scenes;

namespace LaneLeap.Engine.Rendering;

/// <summary>Perspective camera looking along its object's +z.</summary>
public sealed class Camera : Component
{
    private float _aspect = 9f / 16f;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 1000f;
    public Color BackgroundColor { get; set; } = new(0.5f, 0.7f, 0.9f);
    public int Depth { get; set; }

    /// <summary>Width over height; the host sets it from the window.</summary>
    public float Aspect
    {
        get => _aspect;
        set => _aspect = value > 0f && float.IsFinite(value) ? value : _aspect;
    }

    protected internal override void OnEnable() => Runtime.Rendering.Add(this);
    protected internal override void OnDisable() => Runtime.Rendering.Remove(this);

    /// <summary>World point to viewport: x and y in [0, 1] from the bottom-left, z the distance along the view.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var local = Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        float depth = local.Z;
        float tanHalf = MathF.Tan(FieldOfView * MathF.PI / 360f);
        if (MathF.Abs(depth) < 1e-6f) depth = 1e-6f;
        float ndcY = local.Y / (depth * tanHalf);
        float ndcX = local.X / (depth * tanHalf * _aspect);
        return new Vector3(ndcX * 0.5f + 0.5f, ndcY * 0.5f + 0.5f, local.Z);
    }

    /// <summary>World point to screen pixels with the origin at the bottom-left.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world, float screenWidth, float screenHeight)
    {
        var v = WorldToViewportPoint(world);
        return new Vector3(v.X * screenWidth, v.Y * screenHeight, v.Z);
    }
}
