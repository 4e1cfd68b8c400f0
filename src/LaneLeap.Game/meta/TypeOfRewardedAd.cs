namespace LaneLeap.Game.Meta;

/// <summary>What a rewarded ad was asked for.</summary>
public enum TypeOfRewardedAd
{
    GameCompleteDoubleCoin = 0,
    FreeTryCar = 1,
    RevivePlayer = 2,
}
