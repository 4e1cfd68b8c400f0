using System.Numerics;
using LaneLeap.Engine.Scenes;

namespace LaneLeap.Game.UI.Layout;

/// <summary>A background and the screen proportions it is made for.</summary>
public sealed class ScreeRatioSetting
{
    public SceneObject? DisplayObject;
    public Vector2 ScreenRatio;
}
