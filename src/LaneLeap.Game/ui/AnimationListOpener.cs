using LaneLeap.Engine.Scenes;

namespace LaneLeap.Game.UI;

/// <summary>Opens its list of tweened parts whenever it is enabled, so showing a panel plays its animation.</summary>
public sealed class AnimationListOpener : Component
{
    public AnimationList? animation;

    protected override void OnEnable() => animation?.AnimationPenal(true);
}
