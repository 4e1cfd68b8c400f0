using System.Collections;
using LaneLeap.Engine.Time;
using LaneLeap.Engine.UI;
using LaneLeap.Game.Core;

namespace LaneLeap.Game.UI;

/// <summary>The three power-up popups with their shrinking rings and their countdowns.</summary>
public sealed partial class UIManager
{
    private PowerUpTimer? _shield;
    private PowerUpTimer? _boost;
    private PowerUpTimer? _coin2x;

    private PowerUpTimer Shield => _shield ??= new PowerUpTimer(this, static () => GameEventHendler.Instance.ShiledPowerCompleted());
    private PowerUpTimer Boost => _boost ??= new PowerUpTimer(this, static () => GameEventHendler.Instance.FreesPowerCompleted());
    private PowerUpTimer Coin2x => _coin2x ??= new PowerUpTimer(this, static () => GameEventHendler.Instance.CoinPowerCompleted());

    public UiTween? PowerupPopup { get => Shield.Popup; set => Shield.Popup = value; }
    public UiTween? BoostPopup { get => Boost.Popup; set => Boost.Popup = value; }
    public UiTween? Coin2xPopup { get => Coin2x.Popup; set => Coin2x.Popup = value; }

    public UiImage? Powerupfillamountimage { get => Shield.Ring; set => Shield.Ring = value; }
    public UiImage? BoostPowerupfillamountimage { get => Boost.Ring; set => Boost.Ring = value; }
    public UiImage? Coin2xPowerupfillamountimage { get => Coin2x.Ring; set => Coin2x.Ring = value; }

    // Durations in seconds, all three from the saved upgrade time.
    public float PowerUptime { get => Shield.Duration; set => Shield.Duration = value; }
    public float BoostPowerUptime { get => Boost.Duration; set => Boost.Duration = value; }
    public float Coin2xPowerUptime { get => Coin2x.Duration; set => Coin2x.Duration = value; }

    public float Pwertimer { get => Shield.Elapsed; set => Shield.Elapsed = value; }
    public float boosttimer { get => Boost.Elapsed; set => Boost.Elapsed = value; }
    public float Coin2xtimer { get => Coin2x.Elapsed; set => Coin2x.Elapsed = value; }

    public Sequence? stoppower => Shield.Handle;
    public Sequence? Booststoppower => Boost.Handle;
    public Sequence? coin2xstoppower => Coin2x.Handle;

    public void ShildPopupshow() => Shield.Show();
    public void BoostPopupshow() => Boost.Show();
    public void Coin2xPopupshow() => Coin2x.Show();

    public IEnumerator PowerupTimeRoutine() => Rewound(Shield);
    public IEnumerator BoostPowerupTimeRoutine() => Rewound(Boost);
    public IEnumerator Coin2xPowerupTimeRoutine() => Rewound(Coin2x);

    private static PowerUpTimer Rewound(PowerUpTimer timer)
    {
        timer.Reset();
        return timer;
    }

    /// <summary>A boost was taken while the shield ran: the shield ends now.</summary>
    public void ShildPopupStop() => Shield.Stop();

    /// <summary>A shield was taken while the boost ran: the boost ends now.</summary>
    public void BoostPopupStop() => Boost.Stop();

    /// <summary>Ends every power-up taken since the scene loaded, whether or not it still runs.</summary>
    public void RetrayGame()
    {
        if (Shield.Handle.HasValue) Shield.Stop();
        if (Boost.Handle.HasValue) Boost.Stop();
        if (Coin2x.Handle.HasValue) Coin2x.Stop();
    }
}
