using System.Collections;
using LaneLeap.Engine.Time;
using LaneLeap.Engine.UI;
using LaneLeap.Game.Core;

namespace LaneLeap.Game.UI;

/// <summary>
/// One power-up's popup and countdown. The timer is its own timed sequence, stepped once a frame,
/// so taking a power-up allocates nothing. A renewed pickup restarts the one countdown rather than
/// starting a second beside it, so the power-up ends once, a full duration after the renewal.
/// </summary>
public sealed class PowerUpTimer : IEnumerator
{
    private readonly UIManager _owner;
    private readonly Action _completed;
    private bool _firstStep;

    public PowerUpTimer(UIManager owner, Action completed)
    {
        _owner = owner;
        _completed = completed;
    }

    public UiTween? Popup;
    public UiImage? Ring;
    /// <summary>Seconds of scaled time the power-up lasts.</summary>
    public float Duration;
    /// <summary>Seconds counted so far; it only advances while a run is on.</summary>
    public float Elapsed;
    /// <summary>Set by the first pickup since the scene loaded and never cleared.</summary>
    public Sequence? Handle;

    public bool IsRunning => Handle is { IsRunning: true };

    /// <summary>Opens the popup and starts the countdown, or starts it again from full when it runs.</summary>
    public void Show()
    {
        Popup?.Open();
        if (IsRunning)
        {
            Elapsed = 0f;
            if (Ring is not null) Ring.FillAmount = 1f;
            return;
        }
        Reset();
        Handle = _owner.StartCoroutine(this);
    }

    /// <summary>Ends the power-up now: the countdown stops, the popup closes and the completed event is raised.</summary>
    public void Stop()
    {
        Handle?.Stop();
        Finish();
    }

    private void Finish()
    {
        Popup?.Close();
        _completed();
    }

    public bool MoveNext()
    {
        if (_firstStep)
        {
            _firstStep = false;
            Elapsed = 0f;
        }
        if (Elapsed >= Duration)
        {
            Finish();
            return false;
        }
        if (Gamemanager.Instance.Gamestart)
        {
            if (Ring is not null) Ring.FillAmount = Math.Clamp(1f - Elapsed / Duration, 0f, 1f);
            Elapsed += _owner.Time.DeltaTime;
        }
        return true;
    }

    public void Reset() => _firstStep = true;

    // Each step waits one frame.
    object? IEnumerator.Current => null;
}
