using System.Numerics;
using LaneLeap.Engine.Scenes;
using LaneLeap.Game.Core;
using LaneLeap.Game.UI;
using LaneLeap.Game.Vehicle;

namespace LaneLeap.Game.World;

/// <summary>
/// Pickups on the road: at most one fuel can or power-up per block laying by a fixed counting
/// rule, diamonds scattered over every recycled block, and the shield and the boost kept apart.
/// </summary>
public sealed partial class Pathgeneration
{
    public const int FuelEvery = 50;
    public const int ShieldEvery = 11;
    public const int BoostEvery = 13;
    public const int DoubleCoinEvery = 25;
    public const float PickupLiftMin = 0.1f;
    public const float PickupLiftMax = 0.2f;
    public const string NothingPlacedLog = "null";
    /// <summary>Room for what the blocks in play carry at once, so the lists never grow while playing.</summary>
    private const int PlacedRoom = 64;

    /// <summary>The boost and double-coin pickups face back along the road.</summary>
    private static readonly Quaternion TurnedAround = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

    // Set by the scene.
    public Template? Fual;
    public Template? ShieldPOwerup;
    public Template? BoostPowerup;
    public Template? Coin2XPower;
    public Template? Dimond;

    /// <summary>Counts block layings for the whole scene, so the pattern runs on across load and recycling.</summary>
    public int fueal = 1;
    /// <summary>The shield runs; owned by the car.</summary>
    public bool SPGenerate;
    /// <summary>The boost runs; owned by the car.</summary>
    public bool FPGenerate;
    /// <summary>Shields and boosts still on the road (fuel and double coins are not listed).</summary>
    public List<SceneObject> PowerupList = new(PlacedRoom);
    /// <summary>Diamonds still on the road.</summary>
    public List<SceneObject> DimondList = new(PlacedRoom);
    public SceneObject? _Dimond;

    private bool PowerUpRunning => SPGenerate || FPGenerate;

    protected override void OnEnable()
    {
        GameEventHendler.OnShildCollect += FrizeStop;
        GameEventHendler.OnBoostCollect += ShieldStop;
    }

    protected override void OnDisable()
    {
        GameEventHendler.OnShildCollect -= FrizeStop;
        GameEventHendler.OnBoostCollect -= ShieldStop;
    }

    /// <summary>Places at most one pickup at the newest block's end marker; the first test wins.</summary>
    public void Fualgenerationfunc()
    {
        fueal++;
        int n = fueal;
        if (n % FuelEvery == 0)
        {
            PlacePickup(Fual, Quaternion.Identity);
        }
        else if (n % ShieldEvery == 0 && !PowerUpRunning)
        {
            AddPowerUp(PlacePickup(ShieldPOwerup, Quaternion.Identity));
        }
        else if (n % BoostEvery == 0 && !PowerUpRunning)
        {
            AddPowerUp(PlacePickup(BoostPowerup, TurnedAround));
        }
        else if (n % DoubleCoinEvery == 0)
        {
            PlacePickup(Coin2XPower, TurnedAround);
        }
        else
        {
            Runtime.Log.Info(NothingPlacedLog);
        }
    }

    /// <summary>
    /// In a lane at the end marker, a little above it, kept as a child of the block so the
    /// block's next recycling takes it away if it was not collected. Before the first block
    /// there is nowhere to stand, and a scene without the template gets nothing.
    /// </summary>
    private SceneObject? PlacePickup(Template? template, Quaternion rotation)
    {
        if (template is null || temppath is not { } block || block == null) return null;
        var end = EndMarker(block).Position;
        float lane = RandomLane();
        float lift = Runtime.Random.Range(PickupLiftMin, PickupLiftMax);
        var pickup = Instantiate(template, new Vector3(lane, end.Y + lift, end.Z), rotation);
        if (pickup.GetComponent<PickupShadow>() is { } shadow) shadow.Drop = lift;
        pickup.SetParent(block, worldPositionStays: true);
        return pickup;
    }

    private void AddPowerUp(SceneObject? powerUp)
    {
        if (powerUp is null) return;
        DropCollected(PowerupList);
        PowerupList.Add(powerUp);
    }

    /// <summary>Scatters the newest block's diamonds over its diamond points, each in a random lane.</summary>
    public void DimondGenerate()
    {
        var block = temppath!.GetComponent<Waypoint>()!;
        DropCollected(DimondList);
        if (Dimond is null || block.Dimondgeneratepoint.Count == 0) return;
        for (int k = 0; k < block.Dimongenerateratio; k++) ScatterDimond(block);
    }

    private void ScatterDimond(Waypoint block)
    {
        var points = block.Dimondgeneratepoint;
        var spot = points[Runtime.Random.Range(0, points.Count)].Position;
        float lane = RandomLane();
        _Dimond = Instantiate(Dimond!, new Vector3(lane, spot.Y, spot.Z), Quaternion.Identity);
        _Dimond.SetParent(Dimondperent, worldPositionStays: true);
        block.RuntimeDimondlist.Add(_Dimond);
        DimondList.Add(_Dimond);
    }

    private float RandomLane() => Cargenerate.Instance.leftrightvalue[Runtime.Random.Range(0, 2)];

    /// <summary>
    /// Forgets objects already gone (collected by the car, or taken with a recycled block). The
    /// lists would otherwise keep every pickup of an endless run alive until the scene reloads.
    /// </summary>
    private static void DropCollected(List<SceneObject> placed) => placed.RemoveAll(static o => o == null);

    public void allpowerupclear() => DestroyAll(PowerupList);

    public void PowerUpListClear() => DestroyAll(PowerupList);

    public void DimondClear() => DestroyAll(DimondList);

    private static void DestroyAll(List<SceneObject> placed)
    {
        foreach (var obj in placed)
            if (obj != null) Destroy(obj);
        placed.Clear();
    }

    /// <summary>A shield was just taken: a running boost ends at once.</summary>
    public void FrizeStop()
    {
        if (!FPGenerate) return;
        UIManager.Instance.BoostPopupStop();
        CurrentCarController()?.BoostCompleted();
    }

    /// <summary>A boost was just taken: a running shield ends at once.</summary>
    public void ShieldStop()
    {
        if (!SPGenerate) return;
        UIManager.Instance.ShildPopupStop();
        CurrentCarController()?.ShieldpowerUpcompleted();
    }

    private static Carcuntroller? CurrentCarController() =>
        Gamemanager.Instance.CurrentCar is { } car && car != null ? car.GetComponent<Carcuntroller>() : null;
}
