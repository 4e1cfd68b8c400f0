namespace LaneLeap.Game.Vehicle;

// Named exactly like its CarName value, lower case included.
#pragma warning disable CS8981

public sealed class jipsibodycar() : Vehicals(CarName.jipsibodycar);

#pragma warning restore CS8981
