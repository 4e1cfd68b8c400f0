using LaneLeap.Game.Vehicle;

namespace LaneLeap.Game.Scene;

/// <summary>Values of the daily reward, the upgrades and the car shop.</summary>
public static class MetaTuning
{
    /// <summary>Coins of the seven days: a steady climb with the week's last day the prize.</summary>
    public static readonly IReadOnlyList<int> DailyCoins = new[] { 100, 150, 200, 250, 300, 400, 600 };

    /// <summary>Price steps: each power-up upgrade costs 125 coins more than the last, each coin upgrade 150.</summary>
    public const int DValueOfPower = 50;
    public const int DValueOfCoin = 60;

    public readonly record struct ShopCar(CarName Model, string Name, int Price);

    /// <summary>
    /// The fifteen shop cars in shop order. The five army and sedan cars come first, as their fuel tanks
    /// grow from 50 to 90; then one car of every other body (suv, hatchback, taxi, open jeep, jeep, van,
    /// police, fire engine, monster truck), dearer as they go, and the only faster car, the racer, last.
    /// The seven left out repaint a body already on sale.
    /// </summary>
    public static readonly IReadOnlyList<ShopCar> Shop = new ShopCar[]
    {
        new(CarName.ArmyGreencar, "Army Green", 0),
        new(CarName.ArmyOrangecar, "Army Orange", 500),
        new(CarName.ArmyWhitecar, "Army White", 900),
        new(CarName.Blackcar, "Black Sedan", 1200),
        new(CarName.Bluecar, "Blue Sedan", 1500),
        new(CarName.Bolerogreencar, "Green Suv", 1800),
        new(CarName.Graycar, "Gray Hatch", 2000),
        new(CarName.Texi_skycar, "Sky Taxi", 2200),
        new(CarName.DesertJipshiRedcar, "Desert Jeep", 2400),
        new(CarName.jipsibodycar, "Jeep", 2600),
        new(CarName.Ambulance, "Ambulance", 2800),
        new(CarName.Policecar, "Police", 3000),
        new(CarName.Firecar, "Fire Engine", 3500),
        new(CarName.machinecar, "Monster Truck", 4000),
        new(CarName.racingcar, "Racer", 5000),
    };
}
