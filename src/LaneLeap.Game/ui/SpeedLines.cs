using System.Numerics;
using LaneLeap.Engine.Scenes;
using LaneLeap.Engine.UI;
using LaneLeap.Game.Core;
using LaneLeap.Game.Vehicle;

namespace LaneLeap.Game.UI;

/// <summary>
/// Wind streaks down the window's left and right edges that show as the car nears its top speed,
/// and a short flash over the window when the throttle takes hold from a slow speed. The streaks
/// follow the window's edges, not the canvas's, so they stay at the sides in a landscape window.
/// </summary>
public sealed class SpeedLines : Component, IUpdate
{
    /// <summary>The streaks, half on each side; each one's rectangle is anchored at the canvas's bottom-left.</summary>
    public UiRect[] Streaks = Array.Empty<UiRect>();
    public UiImage[] StreakImages = Array.Empty<UiImage>();
    public UiImage? Flash;

    /// <summary>Speed fraction at which the streaks start to show.</summary>
    public float ShowFrom = 0.45f;
    public float StreakAlpha = 0.55f;
    /// <summary>Reference units a streak falls per second at top speed.</summary>
    public float FallSpeed = 5200f;
    /// <summary>Streaks keep this far in from the window's edge, in reference units.</summary>
    public float Inset = 18f;
    public float FlashAlpha = 0.28f;
    public float FlashSeconds = 0.25f;
    /// <summary>The flash fires only when the throttle takes hold below this speed fraction.</summary>
    public float FlashBelow = 0.5f;

    private readonly SpeedGauge _gauge = new();
    private float[] _phase = Array.Empty<float>();
    private float _lastFraction;
    private bool _wasRising;
    private float _flashLeft;

    protected override void Start()
    {
        _phase = new float[Streaks.Length];
        // Spread over the height, in an order that does not read as a ladder.
        for (int i = 0; i < _phase.Length; i++) _phase[i] = (i * 0.382f) % 1f;
    }

    public void Update()
    {
        bool live = Gamemanager.Instance.Gamestart;
        float fraction = live ? _gauge.Fraction() : 0f;
        float dt = Time.UnscaledDeltaTime;
        UpdateFlash(fraction, dt);
        UpdateStreaks(fraction, dt);
        _lastFraction = fraction;
    }

    private void UpdateFlash(float fraction, float dt)
    {
        bool rising = fraction > _lastFraction + 1e-4f;
        if (rising && !_wasRising && _lastFraction < FlashBelow) _flashLeft = FlashSeconds;
        _wasRising = rising;
        if (Flash is null) return;
        _flashLeft = MathF.Max(0f, _flashLeft - dt);
        float t = FlashSeconds > 0f ? _flashLeft / FlashSeconds : 0f;
        Flash.Color = Flash.Color with { A = FlashAlpha * t * t };
    }

    private void UpdateStreaks(float fraction, float dt)
    {
        float show = Math.Clamp((fraction - ShowFrom) / (1f - ShowFrom), 0f, 1f);
        var (scale, offset) = Canvas.Fit(Runtime.App.ScreenWidth, Runtime.App.ScreenHeight);
        float left = scale > 0f ? -offset.X / scale : 0f;
        float right = Canvas.ReferenceResolution.X - left;
        float bottom = scale > 0f ? -offset.Y / scale : 0f;
        float height = Canvas.ReferenceResolution.Y - 2f * bottom;
        int half = Streaks.Length / 2;
        for (int i = 0; i < Streaks.Length; i++)
        {
            _phase[i] = (_phase[i] + dt * FallSpeed * (0.6f + 0.4f * show) / MathF.Max(height, 1f) * (1f + 0.15f * (i % 3))) % 1f;
            var rect = Streaks[i];
            float width = rect.SizeDelta.X;
            bool onLeft = i < half;
            // Streaks nearer the middle of a side sit a little further in, as if they came from the vanishing point.
            float lane = (i % half) / (float)Math.Max(half, 1);
            float x = onLeft ? left + Inset + lane * 40f : right - Inset - width - lane * 40f;
            float y = bottom + height * (1f - _phase[i]) - rect.SizeDelta.Y;
            rect.AnchoredPosition = new Vector2(x, y);
            var image = StreakImages[i];
            // Fade in at the top of the fall and out at its foot.
            float edge = MathF.Min(_phase[i] * 4f, 1f) * MathF.Min((1f - _phase[i]) * 4f, 1f);
            image.Color = image.Color with { A = StreakAlpha * show * edge };
        }
    }
}
