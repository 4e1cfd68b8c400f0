namespace LaneLeap.Game.UI.Layout;

/// <summary>The layout adjuster the scenes use.</summary>
public sealed class UILayoutManual : _UILayoutManual
{
}
