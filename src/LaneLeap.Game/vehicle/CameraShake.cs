using System.Numerics;
using LaneLeap.Engine.Scenes;
using LaneLeap.Game.Core;
using LaneLeap.Game.Services;

namespace LaneLeap.Game.Vehicle;

/// <summary>
/// A short, decaying shake of the camera. The offset is added after the follower has placed the
/// camera and taken away again before it runs next, so following is never disturbed.
/// </summary>
public sealed class CameraShake : Component, IUpdate, ILateUpdate
{
    public CameraShake() => UpdateOrder = UpdateOrders.CameraShake;

    public float Amplitude = 0.025f;
    public float Seconds = 0.35f;

    private Vector3 _applied;
    private float _left;

    /// <summary>Starts a shake, unless the player has turned screen shake off.</summary>
    public void Shake(float strength = 1f)
    {
        if (Runtime.Services.TryGet<PlayerSettings>(out var settings) && !settings.ScreenShake) return;
        _left = Seconds;
        _strength = strength;
    }

    private float _strength = 1f;

    public void Update()
    {
        Transform.Position -= _applied;
        _applied = Vector3.Zero;
    }

    public void LateUpdate()
    {
        if (_left <= 0f) return;
        _left -= Time.UnscaledDeltaTime;
        float fade = Math.Clamp(_left / Seconds, 0f, 1f) * Amplitude * _strength;
        var random = Runtime.Random;
        _applied = new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), 0f) * fade;
        Transform.Position += _applied;
    }
}
