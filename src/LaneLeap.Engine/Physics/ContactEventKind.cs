/*
 * Selects the callback ContactDelivery invokes; declaration order breaks ties in sorting.
 */
namespace LaneLeap.Engine.Physics;

internal enum ContactEventKind
{
    CollisionEnter,
    TriggerEnter,
    TriggerExit,
}
