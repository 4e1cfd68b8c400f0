using LaneLeap.Game.Core;
using LaneLeap.Game.UI;

namespace LaneLeap.Game.Meta;

/// <summary>Asks the ad service for a rewarded ad and, by what it was asked for, grants its reward when it was watched to the end.</summary>
public sealed class RewardAdsHandler : GenericS<RewardAdsHandler>
{
    public const string RewardVideo = "RewardVideo";
    public const string Shown = "The ad was successfully shown.";
    public const string Skipped = "The ad was skipped before reaching the end.";
    public const string Failed = "The ad failed to be shown.";

    // Settings: the advertising game ids of the two platforms the ad service knows.
    public string GameID_Android = "";
    public string GameID_IOS = "";
    public string gameId = "";
    public string PlacementID = RewardVideo;
    public TypeOfRewardedAd rewardedAdType;

    /// <summary>The ad service, set by the scene.</summary>
    public IRewardedAdService? Ads;

    /// <summary>Ads watched to the end, and the revives they gave, since the scene loaded.</summary>
    public int AdsWatched;
    public int Revives;

    private Action<ShowResult>? _onResult;

    protected override void Awake()
    {
        _onResult = HandleShowResult;
        gameId = OperatingSystem.IsAndroid() ? GameID_Android : GameID_IOS;
        Ads?.Initialize(gameId);
    }

    public bool IsAdReady() => Ads is not null && Ads.IsReady(PlacementID);

    public void ShowRewarded(TypeOfRewardedAd rewardedAd)
    {
        rewardedAdType = rewardedAd;
        if (!IsAdReady()) return;
        Ads!.Show(PlacementID, _onResult ??= HandleShowResult);
    }

    public void ShowReviveAd()
    {
        UIManager.Instance.Stopfillvalue();
        ShowRewarded(TypeOfRewardedAd.RevivePlayer);
    }

    public void WatchADandCartry() => ShowRewarded(TypeOfRewardedAd.FreeTryCar);

    public void DoubleCoin() => ShowRewarded(TypeOfRewardedAd.GameCompleteDoubleCoin);

    /// <summary>Only a revive falls back on a skip or a failure: the player goes on to the game-over screen.</summary>
    public void HandleShowResult(ShowResult result)
    {
        switch (result)
        {
            case ShowResult.Finished:
                Runtime.Log.Info(Shown);
                AdsWatched++;
                Grant();
                break;
            case ShowResult.Skipped:
                Runtime.Log.Info(Skipped);
                if (rewardedAdType == TypeOfRewardedAd.RevivePlayer) UIManager.Instance.ReviveComplete();
                break;
            case ShowResult.Failed:
                Runtime.Log.Error(Failed);
                if (rewardedAdType == TypeOfRewardedAd.RevivePlayer) UIManager.Instance.ReviveComplete();
                break;
        }
    }

    private void Grant()
    {
        switch (rewardedAdType)
        {
            case TypeOfRewardedAd.RevivePlayer:
                Revives++;
                Gamemanager.Instance.ReviveSetup();
                break;
            case TypeOfRewardedAd.GameCompleteDoubleCoin:
                UIManager.Instance.DoubleRunCoins();
                break;
            case TypeOfRewardedAd.FreeTryCar:
                ShopControlling.Instance.WatchAdandtry();
                break;
        }
    }
}
