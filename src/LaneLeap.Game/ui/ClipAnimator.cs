using System.Numerics;
using LaneLeap.Engine.Scenes;

namespace LaneLeap.Game.UI;

/// <summary>
/// Plays short named animations on an interface object. "ZoomAnimation" punches its scale up and
/// back, in unscaled time so it reads the same during slow motion.
/// </summary>
public sealed class ClipAnimator : Component, IUpdate
{
    public const string Zoom = "ZoomAnimation";
    public const float ZoomSeconds = 0.35f;
    public const float ZoomAmount = 0.35f;

    private Vector3 _rest = Vector3.One;
    private float _elapsed = -1f;

    public bool IsPlaying => _elapsed >= 0f;

    public void Play(string clip)
    {
        if (clip != Zoom) return;
        if (!IsPlaying) _rest = Transform.LocalScale;
        _elapsed = 0f;
    }

    public void Update()
    {
        if (!IsPlaying) return;
        _elapsed += Time.UnscaledDeltaTime;
        float t = Math.Clamp(_elapsed / ZoomSeconds, 0f, 1f);
        Transform.LocalScale = _rest * (1f + ZoomAmount * MathF.Sin(MathF.PI * t));
        if (t >= 1f)
        {
            Transform.LocalScale = _rest;
            _elapsed = -1f;
        }
    }
}
