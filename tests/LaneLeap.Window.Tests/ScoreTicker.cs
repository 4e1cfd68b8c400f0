using LaneLeap.Engine.Scenes;
using LaneLeap.Engine.UI;

namespace LaneLeap.Window.Tests;

/// <summary>Gives its label a new string every frame, as a running score does.</summary>
internal sealed class ScoreTicker : Component, IUpdate
{
    private static readonly string[] Scores = Enumerable.Range(0, 8).Select(i => $"Score {i * 1234567:N0}").ToArray();
    private int _frame;

    public void Update() => GetComponent<UiText>()!.Text = Scores[_frame++ % Scores.Length];
}
