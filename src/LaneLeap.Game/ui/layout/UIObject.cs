using LaneLeap.Engine.Scenes;

namespace LaneLeap.Game.UI.Layout;

/// <summary>One object the layout adjuster moves, scales or re-frames.</summary>
public sealed class UIObject
{
    public SceneObject? ObjectToSet;
    public SettingOption Option;
    public SettingMode Mode;
    public AxisToSet Axis;
    public float SetMultiplier = 1f;
}
