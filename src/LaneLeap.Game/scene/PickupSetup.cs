/*
 * Fills the road generator's five pickup slots with templates and adds PickupHovers to the road's
 * owner. One Configure overload takes the templates from GamePools; the other builds them and
 * pools them under a holder that is a child of the road's owner. Either call sets all five slots,
 * so a road needs just one.
 */
using LaneLeap.Engine.Scenes;
using LaneLeap.Game.World;

namespace LaneLeap.Game.Scene;

/// <summary>Gives the road generator the pickups it places, each from a pool, and the pass that turns them.</summary>
public static class PickupSetup
{
    public const string PoolName = "PickupPool";

    /// <summary>The game's pools, kept across scene loads.</summary>
    public static void Configure(Pathgeneration road, GamePools pools)
    {
        road.Owner.AddComponent<PickupHovers>();
        pools.ServeRoad(road);
        road.Fual = pools.FuelCan;
        road.ShieldPOwerup = pools.Shield;
        road.BoostPowerup = pools.Boost;
        road.Coin2XPower = pools.DoubleCoin;
        road.Dimond = pools.Diamond;
    }

    /// <summary>Pools of this scene's own, built with it.</summary>
    public static void Configure(Pathgeneration road, WorldMaterials materials)
    {
        road.Owner.AddComponent<PickupHovers>();
        var holder = road.Owner.AddChild(new SceneObject(PoolName));
        road.Fual = Pooled(PickupTemplates.FuelCan(materials), holder, road, PickupTuning.PooledPickupsEach);
        road.ShieldPOwerup = Pooled(PickupTemplates.Shield(materials), holder, road, PickupTuning.PooledPickupsEach);
        road.BoostPowerup = Pooled(PickupTemplates.Boost(materials), holder, road, PickupTuning.PooledPickupsEach);
        road.Coin2XPower = Pooled(PickupTemplates.DoubleCoin(materials), holder, road, PickupTuning.PooledPickupsEach);
        road.Dimond = Pooled(PickupTemplates.Diamond(materials), holder, road, PickupTuning.PooledDiamonds);
    }

    /// <summary>
    /// Hands back the template it was given, not the pool, so the call can be assigned straight to
    /// a road slot.
    /// </summary>
    private static Template Pooled(Template template, SceneObject holder, Pathgeneration road, int copies)
    {
        var pool = new ObjectPool(template, holder);
        // Subscribed before Warm, so the road's handler is in place before the pool makes its
        // first copy.
        pool.Released += road.ForgetPlaced;
        pool.Warm(copies);
        return template;
    }
}
