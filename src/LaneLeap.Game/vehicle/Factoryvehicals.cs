namespace LaneLeap.Game.Vehicle;

/// <summary>Maps a car name to a fresh, still empty handling record.</summary>
public static class Factoryvehicals
{
    /// <summary>
    /// A new record of the car's class with all fields 0; the caller fills it with
    /// <see cref="Vehicals.Properitisofvehicals"/>. Null for a name outside the catalogue.
    /// </summary>
    public static Vehicals? SetProperties(CarName carName) => carName switch
    {
        CarName.ArmyGreencar => new ArmyGreencar(),
        CarName.ArmyOrangecar => new ArmyOrangecar(),
        CarName.ArmyWhitecar => new ArmyWhitecar(),
        CarName.Blackcar => new Blackcar(),
        CarName.Bluecar => new Bluecar(),
        CarName.Bolerogreencar => new Bolerogreencar(),
        CarName.BoleroOrangecar => new BoleroOrangecar(),
        CarName.BoleroPinkcar => new BoleroPinkcar(),
        CarName.BoleroWhitecar => new BoleroWhitecar(),
        CarName.Ambulance => new Ambulance(),
        CarName.DesertJipshiRedcar => new DesertJipshiRedcar(),
        CarName.DesertJipshiyellowcar => new DesertJipshiyellowcar(),
        CarName.Firecar => new Firecar(),
        CarName.Graycar => new Graycar(),
        CarName.jipsibodycar => new jipsibodycar(),
        CarName.machinecar => new machinecar(),
        CarName.Policecar => new Policecar(),
        CarName.racingcar => new racingcar(),
        CarName.Texi_Balckcar => new Texi_Balckcar(),
        CarName.Texi_Greencar => new Texi_Greencar(),
        CarName.Texi_Orangecar => new Texi_Orangecar(),
        CarName.Texi_skycar => new Texi_skycar(),
        _ => null,
    };

    /// <summary>
    /// Scene builders call this for every car template: a car without a record cannot drive,
    /// so a bad name should stop the build with a clear message rather than surface mid-game.
    /// </summary>
    /// <exception cref="InvalidOperationException">The name is outside the catalogue.</exception>
    public static void Require(CarName carName)
    {
        if (SetProperties(carName) is null)
        {
            throw new InvalidOperationException(
                $"Car template has car name {(int)carName}, which is not in the catalogue "
                + $"({(int)CarName.ArmyGreencar}..{(int)CarName.Texi_skycar}).");
        }
    }
}
