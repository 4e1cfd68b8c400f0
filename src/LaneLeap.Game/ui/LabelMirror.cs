using LaneLeap.Engine.Scenes;
using LaneLeap.Engine.UI;

namespace LaneLeap.Game.UI;

/// <summary>Shows another label's text, so one text written once appears in two places.</summary>
public sealed class LabelMirror : Component, IUpdate
{
    public UiText? Source;
    public UiText? Target;

    protected override void OnEnable() => Update();

    // A reference check: nothing is built or compared character by character.
    public void Update()
    {
        if (Source is null || Target is null || ReferenceEquals(Source.Text, Target.Text)) return;
        Target.Text = Source.Text;
    }
}
