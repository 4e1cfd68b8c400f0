namespace LaneLeap.Game.Vehicle;

/// <summary>The player cars. Values are stored on car templates, so they never change.</summary>
public enum CarName : int
{
    ArmyGreencar = 0,
    ArmyOrangecar = 1,
    ArmyWhitecar = 2,
    Blackcar = 3,
    Bluecar = 4,
    Bolerogreencar = 5,
    BoleroOrangecar = 6,
    BoleroPinkcar = 7,
    BoleroWhitecar = 8,
    Ambulance = 9,
    DesertJipshiRedcar = 10,
    DesertJipshiyellowcar = 11,
    Firecar = 12,
    Graycar = 13,
    jipsibodycar = 14,
    machinecar = 15,
    Policecar = 16,
    racingcar = 17,
    Texi_Balckcar = 18,
    Texi_Greencar = 19,
    Texi_Orangecar = 20,
    Texi_skycar = 21,
}
