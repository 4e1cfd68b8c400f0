using LaneLeap.Game.World;

namespace LaneLeap.Game.Scene;

/// <summary>Gives the road generator the pickups it places.</summary>
public static class PickupSetup
{
    public static void Configure(Pathgeneration road, WorldMaterials materials)
    {
        road.Fual = PickupTemplates.FuelCan(materials);
        road.ShieldPOwerup = PickupTemplates.Shield(materials);
        road.BoostPowerup = PickupTemplates.Boost(materials);
        road.Coin2XPower = PickupTemplates.DoubleCoin(materials);
        road.Dimond = PickupTemplates.Diamond(materials);
    }
}
