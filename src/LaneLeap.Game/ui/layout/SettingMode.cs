namespace LaneLeap.Game.UI.Layout;

/// <summary>Whether an adjustment follows the screen's ratio or goes the other way.</summary>
public enum SettingMode
{
    Addition = 0,
    Subtraction = 1,
}
