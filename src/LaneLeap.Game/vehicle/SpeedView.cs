using LaneLeap.Engine.Rendering;
using LaneLeap.Engine.Scenes;
using LaneLeap.Game.Core;

namespace LaneLeap.Game.Vehicle;

/// <summary>
/// Widens the camera's view a little with speed. The extra angle is added after everything else
/// has set the field of view and taken away before the frame's other work, so the slow-motion
/// zoom and anything reading the field of view during the frame see it without the extra.
/// </summary>
public sealed class SpeedView : Component, IUpdate, ILateUpdate
{
    /// <summary>Degrees added at top speed.</summary>
    public float Widening = 5f;
    /// <summary>How quickly the extra follows the speed, per second.</summary>
    public float Rate = 3f;

    private readonly SpeedGauge _gauge = new();
    private Camera? _camera;
    private float _applied;
    private float _eased;

    public float Applied => _applied;

    protected override void Start() => _camera = GetComponent<Camera>();

    public void Update()
    {
        if (_camera is null) return;
        _camera.FieldOfView -= _applied;
        _applied = 0f;
    }

    public void LateUpdate()
    {
        if (_camera is null) return;
        float target = Gamemanager.Instance.Gamestart ? _gauge.Fraction() : 0f;
        _eased += (target - _eased) * Math.Clamp(Rate * Time.UnscaledDeltaTime, 0f, 1f);
        _applied = _eased * Widening;
        _camera.FieldOfView += _applied;
    }
}
