/*
 * Enters itself in the runtime's render registry when enabled and leaves it when disabled, so the
 * host finds it in Lights only between.
 */
using LaneLeap.Engine.Scenes;

namespace LaneLeap.Engine.Rendering;

/// <summary>The sun: lights along its object's forward direction.</summary>
public sealed class DirectionalLight : Component
{
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;

    protected internal override void OnEnable() => Runtime.Rendering.Add(this);
    protected internal override void OnDisable() => Runtime.Rendering.Remove(this);
}
