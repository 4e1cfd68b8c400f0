using System.Collections;
using System.Globalization;
using LaneLeap.Engine.Scenes;
using LaneLeap.Engine.Time;
using LaneLeap.Engine.UI;
using LaneLeap.Game.Core;
using LaneLeap.Game.Meta;
using LaneLeap.Game.Services;
using LaneLeap.Game.Vehicle;

namespace LaneLeap.Game.UI;

/// <summary>The end of a run: the revive offer with its countdown, the revive itself and the game-over screen.</summary>
public sealed partial class UIManager
{
    public const float ReviveOpenDelay = 0.3f;
    public const string CrashReason = "CRASHED!";
    public const string FuelReason = "OUT OF FUEL!";
    public const string DistanceUnit = " m";

    private static readonly WaitForSeconds ReviveOpenWait = new(ReviveOpenDelay);

    /// <summary>Runs ended by a crash without a life left.</summary>
    public int gameovercount;

    // The revive offer.
    public UiImage? revivescreen;
    public float Riviveduration;
    public float timer;
    public Sequence? fillcrtn;
    /// <summary>The offer's revive control: it takes a press only while an ad is ready.</summary>
    public UiButton? ReviveButton;

    // The game-over screen.
    public UiText? GameOverTxt;
    public UiText? DoubleitTxt;
    public UiButton? Doublecoin;
    public SceneObject? Zero;
    public SceneObject? GraterZero;
    /// <summary>Why the run ended, and how far it went.</summary>
    public UiText? GameOverReason;
    public UiText? GameOverDistance;

    private bool _endedByCrash;
    private int _runDistance;
    private bool _doubled;

    /// <summary>A run has ended: the cars go quiet, then a revive is offered where there is a network.</summary>
    public void GameoverAfter()
    {
        Gamemanager.Instance.CarSoundOff();
        NoteRunEnd();
        if (NetworkReachability.Refresh(Runtime)) StartCoroutine(Reviveopen());
        else ReviveComplete();
    }

    private void NoteRunEnd()
    {
        var car = CurrentController();
        _endedByCrash = car is { Damagecar: true };
        // Measured as the distance mission measures it, so the two figures on the screen agree.
        _runDistance = car is null ? 0 : Math.Max(0, (int)MathF.Round(car.CoverDistance));
    }

    public IEnumerator Reviveopen()
    {
        yield return ReviveOpenWait;
        EnableDisebalpenal((int)PanelNames.Revivescreen, true);
        if (ReviveButton is not null) ReviveButton.Interactable = RewardAdsHandler.Instance.IsAdReady();
        fillcrtn = StartCoroutine(Fill());
    }

    /// <summary>The revive countdown; it runs while the run is off, and its end shows the game-over screen.</summary>
    public IEnumerator Fill()
    {
        timer = 0f;
        while (timer < Riviveduration)
        {
            if (revivescreen is not null) revivescreen.FillAmount = Math.Clamp(1f - timer / Riviveduration, 0f, 1f);
            timer += Time.DeltaTime;
            yield return null;
        }
        ReviveComplete();
    }

    public void Stopfillvalue() => fillcrtn?.Stop();

    /// <summary>The player turned the revive down: no waiting for the ring.</summary>
    public void DeclineRevive()
    {
        Stopfillvalue();
        ReviveComplete();
    }

    /// <summary>The revive control: a press while the ad is not ready would leave the offer without its countdown.</summary>
    public void AskRevive()
    {
        if (ReviveButton is not null) ReviveButton.Interactable = false;
        RewardAdsHandler.Instance.ShowReviveAd();
    }

    public void Resetfual()
    {
        if (CurrentController() is not { } car) return;
        car.resetfualfunc();
        // Show the full tank now; a held throttle would otherwise leave the gauge at empty.
        car.Fualfunc();
    }

    /// <summary>Puts the revived car back on the road; with its mission already done, straight to the mission-complete popup.</summary>
    public void Continugame()
    {
        var manager = Gamemanager.Instance;
        manager.CarSoundStart();
        if (CurrentController() is { } car)
        {
            car.CarBorn();
            car.Damagecar = false;
        }
        Gameresetlife();
        if (!manager.missioncompleted) return;
        Misiioncomplelte();
        manager.Gamestart = false;
    }

    public void Gameresetlife() => CurrentController()?.lifereset();

    /// <summary>The game-over screen, with the run's coins, why it ended and how far it went.</summary>
    public void ReviveComplete()
    {
        RetrayGame();
        EnableDisebalpenal((int)PanelNames.Revivescreen, false);
        bool earned = gameinscore != 0;
        Zero?.SetActive(!earned);
        GraterZero?.SetActive(earned);
        AudioManager.Instance.gameoversoundplay();
        EnableDisebalpenal((int)PanelNames.GameoverScreen, true);
        ShowRunCoins();
        if (DoubleitTxt is not null) DoubleitTxt.Text = unchecked(2 * gameinscore).ToString(CultureInfo.InvariantCulture);
        if (GameOverReason is not null) GameOverReason.Text = _endedByCrash ? CrashReason : FuelReason;
        if (GameOverDistance is not null) GameOverDistance.Text = _runDistance.ToString(CultureInfo.InvariantCulture) + DistanceUnit;
        if (Doublecoin is not null) Doublecoin.Interactable = !_doubled && RewardAdsHandler.Instance.IsAdReady();
        CustomScriptOfAnalytics.Instance.gameEndsEvent();
        LeaderboardHandler.Instance.OnPostScore(DataManager.Instance.data!.CoinCollection);
    }

    /// <summary>A finished doubling ad: the run's coins again on the counter, and the offer is spent.</summary>
    public void DoubleRunCoins()
    {
        increasecoin += gameinscore;
        _doubled = true;
        if (Doublecoin is not null) Doublecoin.Interactable = false;
        ShowRunCoins();
    }

    private void ShowRunCoins()
    {
        int shown = _doubled ? unchecked(2 * gameinscore) : gameinscore;
        if (GameOverTxt is not null) GameOverTxt.Text = shown.ToString(CultureInfo.InvariantCulture);
    }

    public void ResetScore()
    {
        gameinscore = 0;
        _doubled = false;
        if (Doublecoin is not null) Doublecoin.Interactable = true;
    }

    private static Carcuntroller? CurrentController()
    {
        var car = Gamemanager.Instance.CurrentCar;
        return car != null ? car!.GetComponent<Carcuntroller>() : null;
    }
}
