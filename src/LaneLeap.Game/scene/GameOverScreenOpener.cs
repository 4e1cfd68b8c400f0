using LaneLeap.Engine.Scenes;
using LaneLeap.Game.Core;
using LaneLeap.Game.UI;

namespace LaneLeap.Game.Scene;

/// <summary>Opens the game-over screen as soon as a run ends, until the revive offer takes over that moment.</summary>
public sealed class GameOverScreenOpener : Component
{
    protected override void OnEnable() => GameEventHendler.OnGameOverEvent += Open;
    protected override void OnDisable() => GameEventHendler.OnGameOverEvent -= Open;

    public void Open() => UIManager.Instance.EnableDisebalpenal((int)PanelNames.GameoverScreen, true);
}
