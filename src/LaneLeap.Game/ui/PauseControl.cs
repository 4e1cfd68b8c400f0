using LaneLeap.Engine.Input;
using LaneLeap.Engine.Scenes;
using LaneLeap.Game.Core;

namespace LaneLeap.Game.UI;

/// <summary>
/// Esc, P or the gamepad's start, or the pause button, holds a run behind the pause panel; the same again
/// resumes it. Losing the window's focus pauses too, and the run waits behind the panel until the player resumes.
/// </summary>
public sealed class PauseControl : Component, IUpdate
{
    public SceneObject? PausePanel;

    public bool IsPaused { get; private set; }

    public void Update()
    {
        if (Runtime.Input.Actions.PressedThisFrame(GameAction.Pause)) Toggle();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) Pause();
    }

    public void Toggle()
    {
        if (IsPaused) Resume();
        else Pause();
    }

    /// <summary>Only a run that is on can be paused: not the menu, a popup or a finished run.</summary>
    public void Pause()
    {
        var manager = Gamemanager.Instance;
        if (IsPaused || !manager.Gamestart) return;
        manager.Pausegame();
        IsPaused = true;
        PausePanel?.SetActive(true);
    }

    public void Resume()
    {
        if (!IsPaused) return;
        IsPaused = false;
        PausePanel?.SetActive(false);
        Gamemanager.Instance.Playgame();
    }
}
