namespace LaneLeap.Game.UI.Layout;

/// <summary>What the layout adjuster changes on an object.</summary>
public enum SettingOption
{
    None = 0,
    Position = 1,
    Rotation = 2,
    Scale = 3,
    CameraFoV = 4,
}
