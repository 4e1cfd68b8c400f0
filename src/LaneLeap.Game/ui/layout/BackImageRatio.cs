namespace LaneLeap.Game.UI.Layout;

/// <summary>The background chooser the scenes use.</summary>
public sealed class BackImageRatio : _BackImageRatio
{
}
