using LaneLeap.Engine.Scenes;
using LaneLeap.Game.Core;

namespace LaneLeap.Game.UI;

/// <summary>The screen a scene opens on; its play control starts a run and hands over to the heads-up display.</summary>
public sealed class MainScreen : Component
{
    /// <summary>The parts of the heads-up display that only make sense during a run.</summary>
    public SceneObject? RunHud;

    protected override void OnEnable() => RunHud?.SetActive(false);

    public void Play()
    {
        var manager = Gamemanager.Instance;
        manager.missioncompleted = false;
        manager.Unfresscar();
        manager.Gamestartedfunc();
        RunHud?.SetActive(true);
        Owner.SetActive(false);
    }
}
