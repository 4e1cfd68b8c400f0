namespace LaneLeap.Game.Scene;

/// <summary>Values for the end of a run: the revive offer, the rewarded ad and the reporting services.</summary>
public static class EndOfRunTuning
{
    /// <summary>Seconds the revive offer waits for the player.</summary>
    public const float ReviveSeconds = 5f;
    /// <summary>Seconds of the rewarded ad before its reward can be claimed.</summary>
    public const float AdSeconds = 5f;
    public const string AdGameIdAndroid = "lane-leap-android";
    public const string AdGameIdIos = "lane-leap-ios";
}
