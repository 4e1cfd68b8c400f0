namespace LaneLeap.Game.Meta;

/// <summary>The advertising service as the game uses it: one rewarded placement, a readiness check and a result callback.</summary>
public interface IRewardedAdService
{
    void Initialize(string gameId);

    bool IsReady(string placementId);

    /// <summary>Shows the ad; <paramref name="onResult"/> is called once, on a later frame, with how it ended.</summary>
    void Show(string placementId, Action<ShowResult> onResult);
}
