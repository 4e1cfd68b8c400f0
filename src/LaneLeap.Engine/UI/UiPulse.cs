using System.Numerics;
using LaneLeap.Engine.Scenes;

namespace LaneLeap.Engine.UI;

/// <summary>
/// Attention animation: while enabled, the target's scale swells and settles once per period, in
/// unscaled time so it runs in paused menus. Disabling puts the scale back exactly as it was.
/// </summary>
public sealed class UiPulse : Component, IUpdate
{
    private SceneObject? _pulsing;
    private Vector3 _restScale;
    private float _elapsed;

    /// <summary>Peak growth: 0.08 swells to 108 %.</summary>
    public float Amount { get; set; } = 0.08f;

    public float PeriodSeconds { get; set; } = 0.8f;

    /// <summary>The object that pulses; by default this one.</summary>
    public SceneObject? Target { get; set; }

    protected internal override void OnEnable()
    {
        _pulsing = Target ?? Owner;
        _restScale = _pulsing.Transform.LocalScale;
        _elapsed = 0f;
    }

    protected internal override void OnDisable()
    {
        if (_pulsing is not null) _pulsing.Transform.LocalScale = _restScale;
        _pulsing = null;
    }

    public void Update()
    {
        if (_pulsing is null || PeriodSeconds <= 0f) return;
        _elapsed = (_elapsed + Time.UnscaledDeltaTime) % PeriodSeconds;
        // Starts and ends each period at rest, so switching on never jumps.
        float swell = 0.5f * (1f - MathF.Cos(2f * MathF.PI * _elapsed / PeriodSeconds));
        float k = 1f + Amount * swell;
        _pulsing.Transform.LocalScale = new Vector3(_restScale.X * k, _restScale.Y * k, _restScale.Z);
    }
}
