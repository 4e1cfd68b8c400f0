/*
 * Gives Vehicals its car name; Factoryvehicals creates it for that name.
 */
namespace LaneLeap.Game.Vehicle;

public sealed class DesertJipshiyellowcar() : Vehicals(CarName.DesertJipshiyellowcar);
