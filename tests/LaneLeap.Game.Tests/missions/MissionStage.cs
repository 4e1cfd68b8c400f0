using LaneLeap.Game.Core;
using LaneLeap.Game.Missions;
using LaneLeap.Game.UI;
using LaneLeap.Game.Vehicle;
using LaneLeap.TestKit;

namespace LaneLeap.Game.Tests.Missions;

/// <summary>The real game scene after its first frame, past the tutorial, with helpers to pick and count a mission.</summary>
internal sealed class MissionStage : IDisposable
{
    public MissionStage(string? dataFolder = null, bool firstTime = false)
    {
        World = TestGame.Game(dataFolder);
        World.Step();
        World.Do(() => DataManager.Instance.data!.FirstTime = firstTime);
    }

    public TestGame World { get; }
    public Gamemanager Manager => World.Do(() => Gamemanager.Instance);
    public UIManager Ui => World.Do(() => UIManager.Instance);
    public Carcuntroller Car => World.Do(() => Carcuntroller.Instance);
    public GameData Data => World.Do(() => DataManager.Instance.data!);
    public MissionController Mission => Manager.missionController!;
    public string Remaining => Ui.Remainingdistance!.Text;
    public bool Panel(PanelNames panel) => Ui.UIpenal[(int)panel].ActiveSelf;

    /// <summary>Makes <paramref name="number"/> the schedule's position and creates its mission, as PLAY does.</summary>
    public MissionController Create(int number)
    {
        World.Do(() =>
        {
            DataManager.Instance.data!.Currentmissionnumber = number;
            Gamemanager.Instance.ManageMissionFunc();
        });
        return Mission;
    }

    public void Update(int steps = 1) => World.Do(() =>
    {
        for (int i = 0; i < steps; i++) Gamemanager.Instance.Miisonupdate();
    });

    /// <summary>Counts the won-level events from now on.</summary>
    public Func<int> CountWins()
    {
        int wins = 0;
        World.Do(() => GameEventHendler.OnMissionCompleted += () => wins++);
        return () => wins;
    }

    public void Dispose() => World.Dispose();
}
