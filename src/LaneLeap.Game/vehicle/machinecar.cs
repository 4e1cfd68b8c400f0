namespace LaneLeap.Game.Vehicle;

// Named exactly like its CarName value, lower case included.
#pragma warning disable CS8981

public sealed class machinecar() : Vehicals(CarName.machinecar);

#pragma warning restore CS8981
