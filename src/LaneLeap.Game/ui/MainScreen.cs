using LaneLeap.Engine.Scenes;
using LaneLeap.Game.Core;

namespace LaneLeap.Game.UI;

/// <summary>
/// The screen a scene opens on, and the level flow behind its controls: PLAY opens the tutorial on
/// a first run or the level's mission popup, GO starts the level and hands over to the heads-up display.
/// </summary>
public sealed class MainScreen : Component
{
    /// <summary>The parts of the heads-up display that only make sense during a run.</summary>
    public SceneObject? RunHud;

    protected override void OnEnable() => RunHud?.SetActive(false);

    /// <summary>The play control.</summary>
    public void Play()
    {
        // The first start's tutorial points at the upgrades and the shop on this screen, so it stays up until GO.
        if (!DataManager.Instance.data!.FirstTime) Owner.SetActive(false);
        OpenMission(Gamemanager.Instance);
    }

    /// <summary>The tutorial's last NEXT: never again on this record, and on to the mission popup.</summary>
    public void TutorialDone()
    {
        var manager = Gamemanager.Instance;
        manager.FirstTimeCompleted();
        Owner.SetActive(false);
        OpenMission(manager);
    }

    // The level's labels show behind its popup; behind the tutorial there is no level yet.
    private void OpenMission(Gamemanager manager)
    {
        manager.ManageMissionFunc();
        RunHud?.SetActive(manager.missionController is not null);
    }

    /// <summary>The mission popup's GO: the mission counts, the car drives and the run is on.</summary>
    public void Go()
    {
        var manager = Gamemanager.Instance;
        manager.startmisiion();
        manager.MissionCompletedStatus();
        manager.Unfresscar();
        manager.Gamestartedfunc();
        RunHud?.SetActive(true);
        Owner.SetActive(false);
    }

    /// <summary>PLAY, the tutorial if it shows, then GO, all at once: for tools that want a run straight away.</summary>
    public void PlayThrough()
    {
        Play();
        var ui = UIManager.Instance;
        var tutorial = ui.UIpenal.Count > (int)PanelNames.Tutorial ? ui.UIpenal[(int)PanelNames.Tutorial] : null;
        if (tutorial is not null && tutorial.ActiveSelf)
        {
            tutorial.SetActive(false);
            TutorialDone();
        }
        if (ui.UIpenal.Count > (int)PanelNames.Misiionpopup) ui.UIpenal[(int)PanelNames.Misiionpopup].SetActive(false);
        Go();
    }
}
