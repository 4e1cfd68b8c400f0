using LaneLeap.Engine.Scenes;

namespace LaneLeap.Game.UI;

/// <summary>On the tutorial panel: each time it opens the first hint is typed, and PLAY steps aside until it closes.</summary>
public sealed class TutorialOpener : Component
{
    public SceneObject? PlayButton;

    protected override void OnEnable()
    {
        PlayButton?.SetActive(false);
        UIManager.Instance.TutorialStart();
    }

    protected override void OnDisable() => PlayButton?.SetActive(true);
}
