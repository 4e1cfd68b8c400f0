using System.Collections;
using LaneLeap.Engine.Scenes;
using LaneLeap.Engine.Time;

namespace LaneLeap.Game.Services;

/// <summary>The start-up screen's timer: after its delay the game scene is loaded.</summary>
public sealed class Testscript : Component
{
    public const int GameSceneBuildIndex = 1;

    public float Delay { get; set; } = 5f;

    protected override void Start() => StartCoroutine(LoadGameAfterDelay());

    private IEnumerator LoadGameAfterDelay()
    {
        yield return new WaitForSeconds(Delay);
        Runtime.Scenes.LoadScene(GameSceneBuildIndex);
    }
}
