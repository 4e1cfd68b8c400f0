/*
 * Turns the car's physics contacts into game effects: triggers entered are pickups, triggers left
 * are road blocks or jumped cars, and collisions with traffic cost a life or end the run. A
 * survived crash starts a blink, while power-ups switch on state that the matching completion
 * methods switch off again. Blinks and coin counts run as pooled routines that call back into the
 * begin, step and end methods here, so their progress lives in the car's own fields.
 */
using LaneLeap.Engine.Physics;
using LaneLeap.Engine.Scenes;
using LaneLeap.Engine.Time;
using LaneLeap.Game.Core;
using LaneLeap.Game.Services;
using LaneLeap.Game.UI;
using LaneLeap.Game.World;

namespace LaneLeap.Game.Vehicle;

public sealed partial class Carcuntroller
{
    public const int RecycleLead = 35;
    public const int ShieldChild = 1;
    public const float TrafficSpeedAfterBoost = 1.2f;
    public const int CoinStep = 5;
    public const float BlinkStepSeconds = 0.06f;

    private static readonly WaitForSeconds BlinkStep = new(BlinkStepSeconds);

    /// <summary>Raised after a crash with the traffic car that was hit (effects listen; the rules do not).</summary>
    public event Action<SceneObject, bool>? Crashed;

    private bool RunLive => Gamemanager.Instance.Gamestart;

    protected override void OnTriggerEnter(Collider other)
    {
        var pickup = other.Owner;
        bool live = RunLive;
        if (live && pickup.CompareTag(Tags.Fual))
        {
            fualcomplete = Fualincrease();
            AudioManager.Instance.FualCollectfunc();
            Destroy(pickup);
        }
        if (live && pickup.CompareTag(Tags.ShieldPower))
        {
            Owner.GetChild(ShieldChild).SetActive(true);
            GameEventHendler.Instance.ShiledPowerCollect();
            Destroy(pickup);
            AudioManager.Instance.ShieldCollectfunc();
            Pathgeneration.Instance.SPGenerate = true;
            powerupcount++;
        }
        if (live && pickup.CompareTag(Tags.Silinder))
        {
            GameEventHendler.Instance.FreesPowerCollect();
            Destroy(pickup);
            AudioManager.Instance.FreezeCollectfunc();
            BoostStart();
            Pathgeneration.Instance.FPGenerate = true;
            powerupcount++;
        }
        if (live && pickup.CompareTag(Tags.DoubleCoin))
        {
            Destroy(pickup);
            GameEventHendler.Instance.CoinPowerCollect();
            Doubleernbool = true;
            powerupcount++;
        }
        // Unlike the other pickups, a diamond is collected even when no run is live; the
        // increseDimond setter also updates the label and the saved record.
        if (pickup.CompareTag(Tags.Dimond))
        {
            UIManager.Instance.increseDimond++;
            AudioManager.Instance.DimondCollectfunc();
            Destroy(pickup);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(Tags.Road)) LeftRoadBlock(other);
        else if (other.CompareTag(Tags.CarOver)) Jumpcarcount++;
    }

    /// <summary>Each block left recycles one block, once the car is 35 waypoints in.</summary>
    private void LeftRoadBlock(Collider road)
    {
        var block = road.GetComponent<Waypoint>();
        if (block is null || block.collided) return;
        // Marked even when the lead is still too short, so a block counts on its first exit only
        // and is not reconsidered later.
        block.collided = true;
        // With Dispos at 0, a cargeneratepos of 34 recycles nothing and 35 recycles one block;
        // Dispos then becomes 1 and the next needs 36.
        if (Dispos <= cargeneratepos - RecycleLead)
        {
            Dispos++;
            Pathgeneration.Instance.DoPoolingRoad();
        }
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        var traffic = collision.GameObject;
        if (!RunLive || !traffic.CompareTag(Tags.Traffic)) return;
        // Read before CrashWithLife lowers the count: starting from 2 lives, two crashes are
        // survived and the third is fatal.
        bool fatal = life <= 0;
        if (fatal) CrashWithoutLife();
        else CrashWithLife();
        Wreck(traffic);
        // Raised last, so listeners find the traffic car already wrecked and untagged, and the
        // life count or game over already settled.
        Crashed?.Invoke(traffic, fatal);
    }

    private void CrashWithoutLife()
    {
        AudioManager.Instance.Damage();
        Damagecar = true;
        if (currentrb is not null) CarConstraints.Freeze(currentrb);
        GameEventHendler.Instance.GameOverfunc();
        UIManager.Instance.gameovercount++;
        Currentspeed = vehicals?.carMinspeed ?? Currentspeed;
    }

    private void CrashWithLife()
    {
        var ui = UIManager.Instance;
        // The icon is chosen before the decrement: life 2 hides life2, life 1 hides Life1.
        var icon = life > 1 ? ui.life2 : ui.Life1;
        if (icon is not null) icon.Owner.SetActive(false);
        life--;
        CarBorn();
        Gamemanager.Instance.Savelifeplay();
        AudioManager.Instance.CarBlastdamage();
    }

    /// <summary>The car that was hit shows its wreck and can never cause a second crash.</summary>
    private static void Wreck(SceneObject traffic)
    {
        // Child 1 is the wreck and replaces children 0 and 2. A car with fewer than three children
        // keeps its look and only loses its tag.
        if (traffic.Children.Count > 2)
        {
            traffic.GetChild(0).SetActive(false);
            traffic.GetChild(2).SetActive(false);
            traffic.GetChild(1).SetActive(true);
        }
        traffic.Tag = SceneObject.Untagged;
    }

    public void lifereset()
    {
        // Must agree with the two icons shown below, since CrashWithLife picks the icon to hide
        // from this number.
        life = 2;
        var ui = UIManager.Instance;
        ui.Life1?.Owner.SetActive(true);
        ui.life2?.Owner.SetActive(true);
    }

    public void CarBorn()
    {
        // The sequence is kept because EndBlink needs it to stop the blink.
        _CarBlink = CarBlink();
        Blinkobj?.SetActive(true);
    }

    private RoutinePool<StepRoutine>? _blinks;

    /// <summary>Flashes the body while the run is live; the blink object protects the car meanwhile.</summary>
    public Sequence CarBlink()
    {
        _blinks ??= new RoutinePool<StepRoutine>(() => new StepRoutine(BeginBlink, BlinkGoesOn, EndBlink, BlinkStep, waitFirst: false));
        return _blinks.Start(this, _blinks.Free().Arm());
    }

    private void BeginBlink() => _blinkt = 0f;

    private bool BlinkGoesOn()
    {
        // The blink ends once _blinkt has passed blinktime. Each live step adds a single frame's
        // delta, not the length of BlinkStep, so blinktime is not the blink's real duration.
        if (blinktime < _blinkt) return false;
        if (RunLive)
        {
            car?.Owner.SetActive(i % 2 == 0);
            i++;
            _blinkt += Time.DeltaTime;
        }
        // Outside a live run the routine carries on without flashing or adding time, so the blink
        // object stays on until the run is live again.
        return true;
    }

    private void EndBlink()
    {
        Blinkobj?.SetActive(false);
        // The flashing may stop on a hidden step, so the body is shown again whatever the last
        // step did.
        car?.Owner.SetActive(true);
        StopCoroutine(_CarBlink);
    }

    public void ShieldpowerUpcompleted()
    {
        Owner.GetChild(ShieldChild).SetActive(false);
        Pathgeneration.Instance.SPGenerate = false;
    }

    public void BoostStart() => Cargenerate.Instance.Carspeed = 0f;

    public void BoostCompleted()
    {
        // Sets a fixed speed rather than the one in force before BoostStart set it to zero.
        Cargenerate.Instance.Carspeed = TrafficSpeedAfterBoost;
        Pathgeneration.Instance.FPGenerate = false;
    }

    public void DoubleEarn() => Doubleernbool = true;

    public void StopDoubleEarn() => Doubleernbool = false;

    private RoutinePool<CoinIncreaseRoutine>? _coinCounts;
    private WaitForSeconds? _coinWait;

    /// <summary>
    /// Created on first use because the factory hands this car to each routine.
    /// </summary>
    private RoutinePool<CoinIncreaseRoutine> CoinCounts => _coinCounts ??= new RoutinePool<CoinIncreaseRoutine>(() => new CoinIncreaseRoutine(this));

    /// <summary>Counts a jump's coins onto the counter in fives.</summary>
    private Sequence CoinIncrease() => CoinCounts.Start(this, CoinCounts.Free().Arm());

    /// <summary>The count's sound and its pace, from the level's coin setting; null counts a step a frame.</summary>
    internal WaitForSeconds? BeginCoinCount()
    {
        AudioManager.Instance.GetCoin();
        _cointime = DataManager.Instance.data!._levelCoin;
        timergeneratecoin = (100 - _cointime) / 1000;
        // A coin setting of 100 or more leaves no positive delay, so no wait is made.
        if (timergeneratecoin <= 0f) return null;
        // One wait per pace: the pace changes with the level, not with each award.
        if (_coinWait is null || _coinWait.Seconds != timergeneratecoin) _coinWait = new WaitForSeconds(timergeneratecoin);
        return _coinWait;
    }

    /// <summary>
    /// The target is a counter total, not an amount to add. Steps of five may pass it: from 100
    /// with a target of 112 the counter goes 105, 110, 115 and stops.
    /// </summary>
    internal bool CoinsOwed => tempcoin < targetcoin;

    internal int CountCoinStep(int coinIndex)
    {
        var ui = UIManager.Instance;
        ui.increasecoin += CoinStep;
        ui.gameinscore += CoinStep;
        // Copied back from the counter so that CoinsOwed sees this step; without it the count
        // would not end.
        tempcoin = ui.increasecoin;
        DataManager.Instance.data!.CoinCollection += CoinStep;
        return Burst(coinIndex);
    }

    /// <summary>
    /// Flips the parity that Burst reads, so the next award uses the other half of the images.
    /// </summary>
    internal void EndCoinCount() => oddeven++;

    /// <summary>The first counting step fires one half of the coin images; awards alternate halves.</summary>
    private int Burst(int coinIndex)
    {
        var coins = Gamemanager.Instance.Coins;
        int half = coins.Length / 2;
        // An index that has reached half means the images were already fired, so later steps
        // return it unchanged. With fewer than two images half is 0 and nothing fires.
        if (coinIndex >= half) return coinIndex;
        int from = oddeven % 2 == 1 ? 0 : half;
        int to = oddeven % 2 == 1 ? half : coins.Length;
        // With 10 images and a starting index of 0, an odd oddeven fires images 0 to 4 and an even
        // one 5 to 9; either way they receive 0 to 4 and 5 is returned. An odd length puts the
        // extra image in the upper half.
        for (int k = from; k < to; k++) coins[k].calculate(coinIndex++);
        return coinIndex;
    }
}
