/*
 * Ties the UI manager to the game's events while it is enabled and brings the screen in line with
 * the saved record on start. Start fills the coin and diamond counters first, because the shop
 * check at its end compares car prices with the diamonds. After that, events open the game-over,
 * mission and power-up popups, while levelset redraws the level labels. Mission popups take their
 * state from Gamemanager and show a panel by its PanelNames index.
 */
using System.Globalization;
using LaneLeap.Engine.Scenes;
using LaneLeap.Game.Core;
using LaneLeap.Game.Services;
using LaneLeap.Game.Vehicle;

namespace LaneLeap.Game.UI;

/// <summary>Set-up, event subscriptions, level labels, the mission popups and the power-up durations.</summary>
public sealed partial class UIManager
{
    public const int CombinedMission = 9;
    public const string NewMissionHeading = "New Mission";

    // Shown on a first start.
    public SceneObject? TutorialScreen;

    protected override void OnEnable()
    {
        GameEventHendler.OnGameOverEvent += GameoverAfter;
        GameEventHendler.OnMissionCompleted += Misiioncomplelte;
        GameEventHendler.OnShildCollect += ShildPopupshow;
        GameEventHendler.OnBoostCollect += BoostPopupshow;
        GameEventHendler.On2xCoinCollect += Coin2xPopupshow;
    }

    /// <summary>
    /// Mirrors OnEnable line by line. The events belong to the class, not to an instance, so a
    /// handler left behind would still be called after this manager is gone; a new subscription
    /// needs its removal here.
    /// </summary>
    protected override void OnDisable()
    {
        GameEventHendler.OnGameOverEvent -= GameoverAfter;
        GameEventHendler.OnMissionCompleted -= Misiioncomplelte;
        GameEventHendler.OnShildCollect -= ShildPopupshow;
        GameEventHendler.OnBoostCollect -= BoostPopupshow;
        GameEventHendler.On2xCoinCollect -= Coin2xPopupshow;
    }

    protected override void Start()
    {
        ShowSavedCounters();
        Leftindicatorclose();
        Rightindicatorclose();
        UpgradebalpenalSetup();
        SetPower();
        if (DataManager.Instance.data!.FirstTime) TutorialScreen?.SetActive(true);
        // On a first start UpgradebalpenalSetup skips Indicate, so this call is the one that
        // counts the affordable cars then.
        Indicate();
        SetSensor();
    }

    // Straight into the backing fields: the record already holds these values.
    private void ShowSavedCounters()
    {
        var data = DataManager.Instance.data!;
        _increasecoin = data.Coin;
        _increseDimond = data.DimondValue;
        if (Coin is not null) Coin.Text = _increasecoin.ToString(CultureInfo.InvariantCulture);
        if (Dimondvaluetext is not null) Dimondvaluetext.Text = _increseDimond.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Level labels, then the remaining-goal label; the manager writes the combined mission's two-goal one.</summary>
    public void levelset()
    {
        int level = Gamemanager.Instance.Currentlevel;
        Currentlevel?.SetNumber(level);
        Nextlevel?.SetNumber(level + 1);
        if (DataManager.Instance.data!.Currentmissionnumber == CombinedMission) Gamemanager.Instance.SetMissionDiscription();
        else WriteRemaining();
    }

    /// <summary>The mission-complete popup; a wrecked car waits for its revive, which calls this again.</summary>
    public void Misiioncomplelte()
    {
        // Continugame clears Damagecar before it calls back, so the popup passes this check after
        // a revive; cleared later, it would be held back again.
        if (CurrentCarIsDamaged()) return;
        if (MissiondiscCompleted is not null) MissiondiscCompleted.Text = MissionText;
        EnableDisebalpenal((int)PanelNames.MissionCompletedpopup, true);
        Gamemanager.Instance.CarSoundOff();
    }

    /// <summary>Brings the next mission in the mission popup.</summary>
    public void NewMissionPopUp()
    {
        Gamemanager.Instance.MissionCompletecoru();
        GameEventHendler.Instance.NewMissioncreated();
        if (Missionperamitor is not null) Missionperamitor.Text = NewMissionHeading;
        AudioManager.Instance.NewMissionSound();
        EnableDisebalpenal((int)PanelNames.Misiionpopup, true);
    }

    /// <summary>
    /// One saved time drives all three power-ups. The durations are copies, so a changed record
    /// takes effect here only when this runs again.
    /// </summary>
    public void SetPower()
    {
        float seconds = DataManager.Instance.data!.Powerupupgradetime;
        PowerUptime = seconds;
        BoostPowerUptime = seconds;
        Coin2xPowerUptime = seconds;
    }

    /// <summary>
    /// No current car, or one without a Carcuntroller, counts as undamaged.
    /// </summary>
    private static bool CurrentCarIsDamaged()
    {
        var car = Gamemanager.Instance.CurrentCar;
        return car != null && car!.GetComponent<Carcuntroller>() is { Damagecar: true };
    }
}
