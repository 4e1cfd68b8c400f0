using LaneLeap.Engine.Scenes;
using LaneLeap.Engine.UI;

namespace LaneLeap.Game.UI;

/// <summary>The tweened parts of one panel, opened or closed together.</summary>
public sealed class AnimationList : Component
{
    public UiTween[] Listofanimation = [];

    protected override void OnEnable()
    {
        foreach (var part in Listofanimation) part.Owner.SetActive(true);
    }

    /// <summary>Plays every part's open animation (true) or close animation (false), in list order.</summary>
    public void AnimationPenal(bool AnimationState)
    {
        foreach (var part in Listofanimation)
        {
            if (AnimationState) part.Open();
            else part.Close();
        }
    }
}
