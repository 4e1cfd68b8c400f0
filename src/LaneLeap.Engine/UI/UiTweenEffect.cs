namespace LaneLeap.Engine.UI;

/// <summary>What a panel tween animates; effects combine.</summary>
[Flags]
public enum UiTweenEffect
{
    None = 0,
    /// <summary>Scale from nothing with a small overshoot.</summary>
    Pop = 1,
    /// <summary>Alpha of every image and text of the panel.</summary>
    Fade = 2,
    /// <summary>Anchored position, in from <see cref="UiTween.SlideFrom"/>.</summary>
    Slide = 4,
}
