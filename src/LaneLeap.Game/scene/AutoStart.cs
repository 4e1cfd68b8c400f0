using System.Collections;
using LaneLeap.Engine.Scenes;
using LaneLeap.Engine.Time;
using LaneLeap.Game.Core;

namespace LaneLeap.Game.Scene;

/// <summary>Starts a run a moment after the game scene opens: frees the car and sets the run flag.</summary>
public sealed class AutoStart : Component
{
    public float Delay = SceneTuning.AutoStartSeconds;

    protected override void Start() => StartCoroutine(StartRun());

    private IEnumerator StartRun()
    {
        yield return new WaitForSeconds(Delay);
        var manager = Gamemanager.Instance;
        manager.missioncompleted = false;
        manager.Unfresscar();
        manager.Gamestartedfunc();
    }
}
