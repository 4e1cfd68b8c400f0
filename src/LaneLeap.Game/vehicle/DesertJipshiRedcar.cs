/*
 * Hands its car name to Vehicals and adds no members itself.
 */
namespace LaneLeap.Game.Vehicle;

public sealed class DesertJipshiRedcar() : Vehicals(CarName.DesertJipshiRedcar);
