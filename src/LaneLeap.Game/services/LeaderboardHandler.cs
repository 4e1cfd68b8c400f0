using LaneLeap.Game.Core;
using LaneLeap.Game.UI;

namespace LaneLeap.Game.Services;

/// <summary>Signs the local player in to the leaderboard once per scene start, posts scores and shows the best ten.</summary>
public sealed class LeaderboardHandler : GenericS<LeaderboardHandler>
{
    public const string LeaderboardSetting = "lane-leap-lifetime-coins";
    public const string LoginSucceeded = "Gamecenter Login Successful";
    public const string LoginFailed = "Gamecenter Login Failed";
    public const string ScoreUpdated = "Score Updated";
    public const string ScoreUpdateFailed = "Score Update Failed";
    public const string FallbackPlayer = "Player";

    public string leaderboardID = "";
    /// <summary>The leaderboard screen, set by the scene.</summary>
    public LeaderboardScreen? Screen;

    private LeaderboardStore? _store;

    /// <summary>The local player: the name of whoever is signed in to the machine.</summary>
    public string LocalPlayer { get; private set; } = FallbackPlayer;

    protected override void Awake() => leaderboardID = LeaderboardSetting;

    protected override void Start() => SignIn();

    public void SignIn()
    {
        string user = Environment.UserName;
        LocalPlayer = string.IsNullOrWhiteSpace(user) ? FallbackPlayer : user;
        _store = Runtime.Services.TryGet<LeaderboardStore>(out var store) ? store : null;
        bool signedIn = _store is not null && _store.Open();
        Runtime.Log.Info(signedIn ? LoginSucceeded : LoginFailed);
    }

    public void OnShowLeaderboard()
    {
        if (Screen is null) return;
        Screen.Show(_store?.Top() ?? Array.Empty<LeaderboardRow>(), LocalPlayer);
    }

    // The database is closed with the game, so nothing of it is left half written.
    protected override void OnApplicationQuit() => _store?.Dispose();

    public void OnPostScore(int score)
    {
        bool posted = _store is not null && _store.Post(LocalPlayer, score);
        Runtime.Log.Info(posted ? ScoreUpdated : ScoreUpdateFailed);
    }
}
