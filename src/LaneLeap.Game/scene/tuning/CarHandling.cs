using LaneLeap.Game.Vehicle;

namespace LaneLeap.Game.Scene;

/// <summary>Every player car's handling, one row per car of the catalogue.</summary>
public static class CarHandling
{
    /// <summary>One car's numbers; see <see cref="Vehicals"/> for what each one means.</summary>
    public readonly record struct Row(float MinSpeed, float MaxSpeed, float Jump, float Swipe, float Fuel);

    /// <summary>The row of <paramref name="name"/>; all zero for a name outside the catalogue.</summary>
    public static Row Of(CarName name) => name switch
    {
        // min speed, max speed, jump impulse, swipe threshold, fuel capacity
        CarName.ArmyGreencar => new(1.5f, 4.5f, 250f, 0.1f, 50f),
        CarName.ArmyOrangecar => new(1.5f, 4.5f, 250f, 0.1f, 60f),
        CarName.ArmyWhitecar => new(1.5f, 4.5f, 250f, 0.1f, 70f),
        CarName.Blackcar => new(1.5f, 4.5f, 250f, 0.1f, 80f),
        CarName.Bluecar => new(1.5f, 4.5f, 250f, 0.1f, 90f),
        CarName.Bolerogreencar => new(1.5f, 4.5f, 250f, 0.1f, 100f),
        CarName.BoleroOrangecar => new(1.5f, 4.5f, 250f, 0.1f, 100f),
        CarName.BoleroPinkcar => new(1.5f, 4.5f, 250f, 0.1f, 100f),
        CarName.BoleroWhitecar => new(1.5f, 4.5f, 250f, 0.1f, 100f),
        CarName.Ambulance => new(1.5f, 4.5f, 250f, 0.1f, 100f),
        CarName.DesertJipshiRedcar => new(1.5f, 4.5f, 250f, 0.1f, 100f),
        CarName.DesertJipshiyellowcar => new(1.5f, 4.5f, 250f, 0.1f, 100f),
        CarName.Firecar => new(1.5f, 4.5f, 250f, 0.1f, 100f),
        CarName.Graycar => new(1.5f, 4.5f, 250f, 0.1f, 100f),
        CarName.jipsibodycar => new(1.5f, 4.5f, 250f, 0.1f, 100f),
        CarName.machinecar => new(1.5f, 4.5f, 250f, 0.1f, 100f),
        CarName.Policecar => new(1.5f, 4.5f, 250f, 0.1f, 100f),
        CarName.racingcar => new(2f, 5.5f, 250f, 0.1f, 100f),
        CarName.Texi_Balckcar => new(1.5f, 4.5f, 250f, 0.1f, 100f),
        CarName.Texi_Greencar => new(1.5f, 4.5f, 250f, 0.1f, 100f),
        CarName.Texi_Orangecar => new(1.5f, 4.5f, 250f, 0.1f, 100f),
        CarName.Texi_skycar => new(1.5f, 4.5f, 250f, 0.1f, 100f),
        _ => default,
    };
}
