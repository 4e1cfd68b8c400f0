using LaneLeap.Engine.Scenes;
using LaneLeap.Game.Services;

namespace LaneLeap.Game.UI;

/// <summary>A panel that slides into view is heard doing so.</summary>
public sealed class PanelTransitionSound : Component
{
    protected override void OnEnable() => AudioManager.Instance.DorTransitionfunc();
}
