using System.Numerics;
using LaneLeap.Engine;
using LaneLeap.Engine.Input;
using LaneLeap.Engine.Scenes;
using LaneLeap.Engine.UI;
using LaneLeap.Game.Core;
using LaneLeap.Game.Meta;
using LaneLeap.Game.Missions;
using LaneLeap.Game.UI;
using LaneLeap.Game.Vehicle;
using LaneLeap.Game.World;
using MissionType = LaneLeap.Game.Missions.MissionController.MissionType;

namespace LaneLeap.Game.Services;

/// <summary>
/// A demo player that works the game through the same pointer a player uses: it holds to drive,
/// swipes up over traffic ahead, swipes sideways to change lane, and taps the interface's buttons
/// between runs. Seeded, so a seed replays the same game.
/// </summary>
public sealed class AutoplayDriver : IInputSource
{
    public const float SwipeLength = 140f;
    // In dense traffic an early leap lands on the car behind the one it clears: it leaps late.
    public const float LookAhead = 0.6f;
    public const float TooClose = 0.12f;
    public const float SameLane = 0.05f;
    /// <summary>How far ahead a power-up draws the demo player into its lane.</summary>
    public const float PickupReach = 4f;
    /// <summary>How far ahead the one power-up a level needs (a shield, double coins) draws it.</summary>
    public const float ShieldReach = 8f;
    /// <summary>How far ahead a car in the other lane may be when the demo player changes into it for coins.</summary>
    public const float CoinLaneGap = 0.2f;

    // The level flow first: a revive when its control takes a press (an ad is ready), else no thanks; then
    // PLAY, the tutorial's NEXT or NEXT MISSION, then GO.
    private static readonly string[] ButtonOrder = { "Revive", "NoThanks", "Play", "Next", "Go", "Continue", "Retry", "Menu", "Close", "Ok" };
    // While an ad runs only its claim control matters; it takes a press once the ad has run its time.
    private static readonly string[] AdButtons = { "Claim" };

    private static readonly Missiontype[] Kinds = Enum.GetValues<Missiontype>();

    private readonly Random _random;
    private readonly InputSnapshot _state = new();
    private Vector2 _holdAt;
    private int _pressFrames;
    private int _releaseFrames;
    private int _cooldownFrames;
    private int _laneChangeIn;

    public AutoplayDriver(int seed)
    {
        _random = new Random(seed);
        _laneChangeIn = NextLaneChange();
    }

    public int Jumps { get; private set; }
    public int LaneChanges { get; private set; }
    public int Taps { get; private set; }
    public int Crashes { get; private set; }
    public int Pickups { get; private set; }
    public int Diamonds { get; private set; }
    public int CarsJumped { get; private set; }
    public int Recycled { get; private set; }
    public int LaneChangesDone { get; private set; }
    public int PowerUpsEnded { get; private set; }
    public int Revives { get; private set; }
    public int AdsWatched { get; private set; }

    /// <summary>Levels won, by the kind of their mission.</summary>
    public int[] LevelsWon { get; } = new int[Kinds.Length];

    public int LevelsWonOf(Missiontype kind) => LevelsWon[(int)kind];

    private Carcuntroller? _watched;
    private int _lastLife, _lastPowerups, _lastJumped, _lastRecycled, _lastFlips, _lastDiamonds;
    private bool _lastWrecked;
    private Gamemanager? _manager;
    private bool _lastCompleted;

    /// <summary>One line for the end of a demo run.</summary>
    public string Summary(int frames) =>
        $"autoplay: {frames} frames, {Jumps} jumps, {LaneChangesDone} lane changes, {CarsJumped} cars jumped, {Crashes} crashes, {Pickups} power-ups, {PowerUpsEnded} power-ups ended, {Revives} revives, {AdsWatched} ads watched, {Diamonds} diamonds, {Recycled} road blocks recycled, {Taps} taps; levels won: {LevelsSummary()}";

    private string LevelsSummary()
    {
        var parts = new string[Kinds.Length];
        for (int i = 0; i < Kinds.Length; i++) parts[i] = $"{Kinds[i]} {LevelsWon[(int)Kinds[i]]}";
        return string.Join(", ", parts);
    }

    public void Poll(InputSnapshot snapshot)
    {
        var runtime = Runtime.CurrentOrNull;
        if (runtime is not null && SceneHasGame(runtime)) Decide(runtime);
        _state.CopyTo(snapshot);
    }

    private int _checkedLoad = -1;
    private bool _sceneHasGame;

    /// <summary>
    /// Asking for a manager where the scene has none would make a stand-in that outlives the scene,
    /// so the driver acts only in a scene that has the game; looked up once per scene load.
    /// </summary>
    private bool SceneHasGame(Runtime runtime)
    {
        int load = runtime.Scenes.LoadCount;
        if (load != _checkedLoad)
        {
            _checkedLoad = load;
            _sceneHasGame = runtime.Scenes.ActiveScene.FindFirstActive<Gamemanager>() is not null;
        }
        return _sceneHasGame;
    }

    private void Decide(Runtime runtime)
    {
        Observe(runtime);
        ObserveEndOfRun();
        var center = new Vector2(runtime.App.ScreenWidth * 0.5f, runtime.App.ScreenHeight * 0.35f);
        if (_releaseFrames > 0)
        {
            _releaseFrames--;
            _state.PointerHeld = false;
            return;
        }
        if (_pressFrames > 0)
        {
            _pressFrames--;
            _state.PointerHeld = true;
            if (_pressFrames == 0) ReleaseAt(_state.PointerPosition, 2);
            return;
        }
        if (!Gamemanager.Instance.Gamestart)
        {
            TapAButton(runtime);
            return;
        }
        Drive(runtime, center);
    }

    /// <summary>Tallies what happened since the last frame, across runs and scene reloads.</summary>
    private void Observe(Runtime runtime)
    {
        ObserveLevel();
        var carObject = Gamemanager.Instance.CurrentCar;
        var car = carObject != null ? carObject!.GetComponent<Carcuntroller>() : null;
        if (car is null) return;
        int diamonds = DataManager.Instance.data?.DimondValue ?? 0;
        if (!ReferenceEquals(car, _watched))
        {
            _watched = car;
            (_lastLife, _lastPowerups, _lastJumped, _lastRecycled, _lastFlips, _lastWrecked, _lastDiamonds) =
                (car.life, car.powerupcount, car.Jumpcarcount, car.Dispos, car.sideflipcount, car.Damagecar, diamonds);
            return;
        }
        if (car.life < _lastLife || (car.Damagecar && !_lastWrecked)) Crashes++;
        Pickups += Math.Max(0, car.powerupcount - _lastPowerups);
        CarsJumped += Math.Max(0, car.Jumpcarcount - _lastJumped);
        Recycled += Math.Max(0, car.Dispos - _lastRecycled);
        LaneChangesDone += Math.Max(0, car.sideflipcount - _lastFlips);
        Diamonds += Math.Max(0, diamonds - _lastDiamonds);
        (_lastLife, _lastPowerups, _lastJumped, _lastRecycled, _lastFlips, _lastWrecked, _lastDiamonds) =
            (car.life, car.powerupcount, car.Jumpcarcount, car.Dispos, car.sideflipcount, car.Damagecar, diamonds);
        _ = runtime;
    }

    private RewardAdsHandler? _ads;
    private int _lastRevives, _lastAdsWatched;
    private bool _shieldOn, _boostOn, _coinOn;

    /// <summary>Power-ups that ran out or were ended, and the revives and ads of every scene load.</summary>
    private void ObserveEndOfRun()
    {
        var ui = UIManager.Instance;
        PowerUpsEnded += Ended(ref _shieldOn, ui.stoppower) + Ended(ref _boostOn, ui.Booststoppower) + Ended(ref _coinOn, ui.coin2xstoppower);
        var ads = RewardAdsHandler.Instance;
        if (!ReferenceEquals(ads, _ads)) (_ads, _lastRevives, _lastAdsWatched) = (ads, 0, 0);
        Revives += ads.Revives - _lastRevives;
        AdsWatched += ads.AdsWatched - _lastAdsWatched;
        (_lastRevives, _lastAdsWatched) = (ads.Revives, ads.AdsWatched);
    }

    private static int Ended(ref bool wasOn, Engine.Time.Sequence? timer)
    {
        bool on = timer is { IsRunning: true };
        int ended = wasOn && !on ? 1 : 0;
        wasOn = on;
        return ended;
    }

    /// <summary>Counts a won level once, on the frame its manager first reports it.</summary>
    private void ObserveLevel()
    {
        var manager = Gamemanager.Instance;
        bool completed = manager.missioncompleted;
        if (!ReferenceEquals(manager, _manager)) (_manager, _lastCompleted) = (manager, completed);
        if (completed && !_lastCompleted && manager.missionController is not null) LevelsWon[(int)manager.Currentmission]++;
        _lastCompleted = completed;
    }

    private void Drive(Runtime runtime, Vector2 center)
    {
        var carObject = Gamemanager.Instance.CurrentCar;
        var car = carObject != null ? carObject!.GetComponent<Carcuntroller>() : null;
        if (car is null)
        {
            _state.PointerHeld = false;
            return;
        }
        if (!_state.PointerHeld)
        {
            // A new hold starts the next gesture from here.
            _holdAt = center;
            _state.PointerPosition = center;
            _state.PointerHeld = true;
            return;
        }
        if (_cooldownFrames > 0)
        {
            _cooldownFrames--;
            return;
        }
        float ahead = NearestTrafficAhead(car, otherLane: false);
        bool shielded = Pathgeneration.Instance.SPGenerate && Wants(MissionType.gameover);
        if (shielded)
        {
            // A shield wrecks what it touches and lasts only seconds: stay in the lane whose traffic comes first.
            if (car.isground && NearestTrafficAhead(car, otherLane: true) < ahead) ChangeLane(car);
            return;
        }
        var ui = UIManager.Instance;
        // A lit indicator pays for a jump in its lane, each time: a coin level keeps leaping while it lasts.
        bool jumpPays = (ui.LeftCoin && car.leftbool) || (ui.RightCoin && car.rightbool);
        bool wantsCoins = Wants(MissionType.Coins);
        if (wantsCoins && jumpPays && car.isground && ahead > TooClose)
        {
            Swipe(new Vector2(0f, 1f), car, jump: true);
            return;
        }
        if (ahead < LookAhead && ahead > TooClose && car.isground)
        {
            if (OtherLaneClear(car) && !jumpPays && _random.Next(3) == 0) ChangeLane(car);
            else Swipe(new Vector2(0f, 1f), car, jump: true);
            return;
        }
        bool otherLaneLit = (ui.LeftCoin || ui.RightCoin) && !jumpPays;
        if (wantsCoins && otherLaneLit && car.isground && NearestTrafficAhead(car, otherLane: true) > CoinLaneGap)
        {
            ChangeLane(car); // the traffic there pays when leapt
            return;
        }
        var pickupLane = Wants(MissionType.Power) ? PowerUpLaneAhead(car, null, PickupReach)
            : Wants(MissionType.gameover) ? PowerUpLaneAhead(car, Tags.ShieldPower, ShieldReach)
            : wantsCoins ? PowerUpLaneAhead(car, Tags.DoubleCoin, ShieldReach)
            : LaneChoice.None;
        if (pickupLane == LaneChoice.Other && car.isground && OtherLaneClear(car))
        {
            ChangeLane(car);
            return;
        }
        // A power-up ahead in this lane is worth staying for.
        // Dense traffic punishes a change into a lane with a car close ahead: the change waits for a gap.
        if (--_laneChangeIn <= 0 && pickupLane != LaneChoice.This && OtherLaneClear(car))
        {
            _laneChangeIn = NextLaneChange();
            ChangeLane(car);
        }
    }

    private enum LaneChoice { None, This, Other }

    /// <summary>
    /// Whether the level's mission counts this goal. Power-ups change the game for a long while
    /// (traffic frozen, a shield on), so the demo player goes for them only when the level asks.
    /// </summary>
    private static bool Wants(MissionType goal) => Gamemanager.Instance.missionController switch
    {
        SingleGoalMission single => single.Kind == goal,
        CombinTwoeMission pair => pair.FirstMission == (int)goal || pair.SecondMission == (int)goal,
        _ => false,
    };

    /// <summary>The lane of the nearest power-up (of <paramref name="onlyTag"/> when given) lying ahead within reach, if any.</summary>
    private static LaneChoice PowerUpLaneAhead(Carcuntroller car, string? onlyTag, float reach)
    {
        var position = car.Transform.Position;
        float laneX = -car.changepath;
        float nearest = reach;
        var choice = LaneChoice.None;
        var powerUps = Pathgeneration.Instance.PowerupList;
        for (int i = 0; i < powerUps.Count; i++)
        {
            var pickup = powerUps[i];
            if (pickup == null || !pickup.ActiveInHierarchy || (onlyTag is not null && !pickup.CompareTag(onlyTag))) continue;
            var p = pickup.Transform.Position;
            float dz = p.Z - position.Z;
            if (dz <= TooClose || dz >= nearest) continue;
            nearest = dz;
            choice = MathF.Abs(p.X - laneX) < SameLane ? LaneChoice.This : LaneChoice.Other;
        }
        return choice;
    }

    private static bool OtherLaneClear(Carcuntroller car) => NearestTrafficAhead(car, otherLane: true) > LookAhead;

    private void ChangeLane(Carcuntroller car)
    {
        // Driving in the left lane means the car can only go right, and the other way round.
        var direction = car.changepath > 0f ? new Vector2(1f, 0f) : new Vector2(-1f, 0f);
        Swipe(direction, car, jump: false);
    }

    private void Swipe(Vector2 direction, Carcuntroller car, bool jump)
    {
        _state.PointerPosition = _holdAt + direction * SwipeLength;
        _state.PointerHeld = false;
        _releaseFrames = 1;
        _cooldownFrames = 20;
        if (jump) Jumps++;
        else LaneChanges++;
        _ = car;
    }

    /// <summary>Distance along the road to the closest unwrecked traffic car in the car's lane (or the other one), or infinity.</summary>
    private static float NearestTrafficAhead(Carcuntroller car, bool otherLane)
    {
        var position = car.Transform.Position;
        float laneX = otherLane ? car.changepath : -car.changepath;
        float nearest = float.PositiveInfinity;
        var traffic = Cargenerate.Instance.Allcar;
        for (int i = 0; i < traffic.Count; i++)
        {
            var other = traffic[i];
            if (other == null || !other.CompareTag(Tags.Traffic)) continue;
            var p = other.Transform.Position;
            float dz = p.Z - position.Z;
            if (dz > 0f && MathF.Abs(p.X - laneX) < SameLane && dz < nearest) nearest = dz;
        }
        return nearest;
    }

    private void TapAButton(Runtime runtime)
    {
        _state.PointerHeld = false;
        if (_cooldownFrames > 0)
        {
            _cooldownFrames--;
            return;
        }
        var button = FindButton(runtime);
        if (button is null) return;
        var rect = button.Owner.GetComponent<UiRect>()!.CanvasRect;
        var (scale, offset) = Canvas.Fit(runtime.App.ScreenWidth, runtime.App.ScreenHeight);
        _state.PointerPosition = rect.Center * scale + offset;
        _pressFrames = 3;
        _cooldownFrames = 30;
        Taps++;
    }

    private static UiButton? FindButton(Runtime runtime)
    {
        var canvases = runtime.Ui.Canvases;
        var order = RewardAdsHandler.Instance.Ads is AdStandIn { IsShowing: true } ? AdButtons : ButtonOrder;
        foreach (string name in order)
            for (int c = 0; c < canvases.Count; c++)
                if (Find(canvases[c].Owner, name) is { } found) return found;
        return null;
    }

    private static UiButton? Find(SceneObject obj, string name)
    {
        if (!obj.ActiveInHierarchy) return null;
        if (obj.GetComponent<UiButton>() is { Interactable: true } button && obj.Name.Contains(name, StringComparison.OrdinalIgnoreCase)) return button;
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++)
            if (Find(children[i], name) is { } found) return found;
        return null;
    }

    private void ReleaseAt(Vector2 at, int frames)
    {
        _state.PointerPosition = at;
        _releaseFrames = frames;
    }

    private int NextLaneChange() => 180 + _random.Next(240);
}
