/*
 * Chooses how Boxes.Make equips a box: without Rigidbody, dynamic or kinematic.
 */
namespace LaneLeap.Engine.Tests.Physics;

public enum BodyKind
{
    Static,
    Dynamic,
    Kinematic,
}
