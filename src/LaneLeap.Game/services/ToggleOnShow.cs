using LaneLeap.Engine.Scenes;

namespace LaneLeap.Game.Services;

/// <summary>Whenever the switch is shown (its panel opens), it shows the saved sound state without animating.</summary>
public sealed class ToggleOnShow : Component
{
    public ToggleController? toggle;

    protected override void OnEnable() => toggle?.managetoggal();
}
