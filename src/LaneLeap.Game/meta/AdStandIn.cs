using System.Numerics;
using LaneLeap.Engine.Scenes;
using LaneLeap.Engine.UI;

namespace LaneLeap.Game.Meta;

/// <summary>
/// Our own rewarded ad: a full-screen panel with an animated card for the game and a ring that fills
/// in unscaled seconds. SKIP takes a press at once, CLAIM once the ring is full. The result comes a
/// frame after the panel closes, as an ad service's would. No ad is ready without a network, and a
/// network lost while the ad runs fails it.
/// </summary>
public sealed class AdStandIn : Component, IUpdate, IRewardedAdService
{
    public const float DefaultSeconds = 5f;
    public const float SlidePeriod = 1.6f;
    public const float PulsePeriod = 0.8f;
    public const float PulseAmount = 0.06f;

    // Set by the scene.
    public SceneObject? Panel;
    public UiImage? Ring;
    public UiButton? Claim;
    /// <summary>Slides across the card, so the ad moves.</summary>
    public UiRect? Mover;
    public float MoverTravel;
    /// <summary>Pulses, so the ad breathes.</summary>
    public SceneObject? Pulse;
    public float Seconds = DefaultSeconds;

    private bool _initialised;
    private bool _showing;
    private float _elapsed;
    private Action<ShowResult>? _onResult;
    private ShowResult _pending;
    private int _reportAfterFrame = -1;

    public bool IsShowing => _showing;
    public float Elapsed => _elapsed;

    public void Initialize(string gameId) => _initialised = true;

    public bool IsReady(string placementId) =>
        _initialised && !_showing && _reportAfterFrame < 0 && placementId.Length > 0 && Runtime.App.InternetReachable;

    public void Show(string placementId, Action<ShowResult> onResult)
    {
        bool ready = IsReady(placementId);
        _onResult = onResult;
        if (!ready)
        {
            Report(ShowResult.Failed);
            return;
        }
        _showing = true;
        _elapsed = 0f;
        if (Claim is not null) Claim.Interactable = false;
        if (Ring is not null) Ring.FillAmount = 0f;
        Panel?.SetActive(true);
    }

    /// <summary>The SKIP control: the ad ends now, with nothing earned.</summary>
    public void Skip()
    {
        if (!_showing) return;
        Close();
        Report(ShowResult.Skipped);
    }

    /// <summary>The CLAIM control: only once the ring is full.</summary>
    public void ClaimReward()
    {
        if (!_showing || _elapsed < Seconds) return;
        Close();
        Report(ShowResult.Finished);
    }

    public void Update()
    {
        if (_reportAfterFrame >= 0 && Time.FrameCount > _reportAfterFrame) Deliver();
        if (!_showing) return;
        if (!Runtime.App.InternetReachable)
        {
            Close();
            Report(ShowResult.Failed);
            return;
        }
        _elapsed += Time.UnscaledDeltaTime;
        if (Ring is not null) Ring.FillAmount = Math.Clamp(_elapsed / Seconds, 0f, 1f);
        if (_elapsed >= Seconds && Claim is { Interactable: false }) Claim.Interactable = true;
        Animate();
    }

    private void Animate()
    {
        if (Mover is not null)
        {
            float t = _elapsed % SlidePeriod / SlidePeriod;
            Mover.AnchoredPosition = Mover.AnchoredPosition with { X = (t - 0.5f) * MoverTravel };
        }
        if (Pulse is not null)
        {
            float s = 1f + PulseAmount * MathF.Sin(_elapsed * MathF.Tau / PulsePeriod);
            Pulse.Transform.LocalScale = new Vector3(s, s, 1f);
        }
    }

    private void Close()
    {
        _showing = false;
        Panel?.SetActive(false);
    }

    private void Report(ShowResult result)
    {
        _pending = result;
        _reportAfterFrame = Time.FrameCount;
    }

    private void Deliver()
    {
        var callback = _onResult;
        _onResult = null;
        _reportAfterFrame = -1;
        callback?.Invoke(_pending);
    }
}
