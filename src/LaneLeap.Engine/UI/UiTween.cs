using System.Numerics;
using LaneLeap.Engine.Scenes;

namespace LaneLeap.Engine.UI;

/// <summary>
/// Opens and closes a panel: a pop in scale with a small overshoot, and optionally a fade of its
/// images and texts and a slide of its rectangle. Runs in unscaled time, so menus animate while the
/// game is slowed or stopped. A finished close deactivates the panel; reversing mid-way is smooth.
/// </summary>
public sealed class UiTween : Component, IUpdate
{
    private readonly List<UiImage> _images = new();
    private readonly List<float> _imageAlpha = new();
    private readonly List<UiText> _texts = new();
    private readonly List<float> _textAlpha = new();
    private Vector3 _restScale = Vector3.One;
    private Vector2 _restPosition;
    private float _from;
    private float _fadeFrom;
    private float _to;
    private float _elapsed;
    private float _duration;
    private float _shown = 1f;
    private float _faded = 1f;
    private bool _animating;
    private bool _openPending;

    public UiTweenEffect Effects { get; set; } = UiTweenEffect.Pop;
    public float OpenSeconds { get; set; } = 0.35f;
    public float CloseSeconds { get; set; } = 0.2f;

    /// <summary>Offset of the closed panel from its place, in canvas units, for <see cref="UiTweenEffect.Slide"/>.</summary>
    public Vector2 SlideFrom { get; set; } = new(0f, -240f);

    /// <summary>Becoming active plays the open animation, however the panel was activated.</summary>
    public bool OpenOnEnable { get; set; } = true;

    /// <summary>Open, or opening; false once a close has begun.</summary>
    public bool IsOpen { get; private set; }

    public bool IsAnimating => _animating;

    /// <summary>How much of the panel shows: 0 closed, 1 at rest, above 1 during the overshoot.</summary>
    public float Shown => _shown;

    /// <summary>Plays the open animation: from where a close left off, or afresh when already open or inactive.</summary>
    public void Open()
    {
        IsOpen = true;
        if (!IsActiveAndEnabled)
        {
            _openPending = true;
            Owner.SetActive(true);
            return;
        }
        if (_animating && _to >= 1f) return;
        // Asked to open while already open: play the pop again, as a fresh show would.
        if (!_animating) StartClosed();
        AnimateTo(1f);
    }

    /// <summary>Plays the close animation; at its end the panel is deactivated.</summary>
    public void Close()
    {
        _openPending = false;
        IsOpen = false;
        if (!IsActiveAndEnabled)
        {
            Owner.SetActive(false);
            return;
        }
        if (_animating && _to <= 0f) return;
        // At rest: take in whatever the game changed while the panel was open.
        if (!_animating) CaptureRest();
        AnimateTo(0f);
    }

    protected internal override void Awake() => CaptureRest();

    protected internal override void OnEnable()
    {
        IsOpen = true;
        _shown = 1f;
        _faded = 1f;
        if (!_openPending && !OpenOnEnable) return;
        _openPending = false;
        StartClosed();
        AnimateTo(1f);
    }

    protected internal override void OnDisable()
    {
        _animating = false;
        IsOpen = false;
        // Back to the look it was built with, so a panel activated directly still shows.
        _shown = 1f;
        _faded = 1f;
        Apply(1f, 1f);
    }

    public void Update()
    {
        if (!_animating) return;
        _elapsed += Time.UnscaledDeltaTime;
        if (_elapsed >= _duration)
        {
            Finish();
            return;
        }
        float p = _elapsed / _duration;
        float eased = _to >= 1f ? UiEase.OutBack(p) : UiEase.InBack(p);
        _shown = _from + (_to - _from) * eased;
        // Alpha cannot overshoot: the fade runs straight.
        _faded = _fadeFrom + (_to - _fadeFrom) * p;
        Apply(_shown, _faded);
    }

    private void StartClosed()
    {
        _shown = 0f;
        _faded = 0f;
        Apply(0f, 0f);
    }

    private void AnimateTo(float target)
    {
        _from = _shown;
        _fadeFrom = _faded;
        _to = target;
        _elapsed = 0f;
        float seconds = target >= 1f ? OpenSeconds : CloseSeconds;
        _duration = seconds * Math.Clamp(Math.Abs(target - _from), 0f, 1f);
        _animating = true;
        if (_duration <= 0f) Finish();
    }

    private void Finish()
    {
        _animating = false;
        _shown = _to;
        _faded = _to;
        Apply(_to, _to);
        if (_to <= 0f) Owner.SetActive(false);
    }

    private void CaptureRest()
    {
        _restScale = Transform.LocalScale;
        if (GetComponent<UiRect>() is { } rect) _restPosition = rect.AnchoredPosition;
        _images.Clear();
        _imageAlpha.Clear();
        Owner.GetComponentsInChildren(_images, includeInactive: true);
        for (int i = 0; i < _images.Count; i++) _imageAlpha.Add(_images[i].Color.A);
        _texts.Clear();
        _textAlpha.Clear();
        Owner.GetComponentsInChildren(_texts, includeInactive: true);
        for (int i = 0; i < _texts.Count; i++) _textAlpha.Add(_texts[i].Color.A);
    }

    private void Apply(float shown, float faded)
    {
        if ((Effects & UiTweenEffect.Pop) != 0)
            Transform.LocalScale = new Vector3(_restScale.X * shown, _restScale.Y * shown, _restScale.Z);
        if ((Effects & UiTweenEffect.Slide) != 0 && GetComponent<UiRect>() is { } rect)
            rect.AnchoredPosition = _restPosition + SlideFrom * (1f - shown);
        if ((Effects & UiTweenEffect.Fade) != 0) Fade(Math.Clamp(faded, 0f, 1f));
    }

    private void Fade(float k)
    {
        for (int i = 0; i < _images.Count; i++) _images[i].Color = _images[i].Color with { A = _imageAlpha[i] * k };
        for (int i = 0; i < _texts.Count; i++) _texts[i].Color = _texts[i].Color with { A = _textAlpha[i] * k };
    }
}
