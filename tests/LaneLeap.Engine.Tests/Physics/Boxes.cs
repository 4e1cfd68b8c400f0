/*
 * Builds the boxes the physics tests share and gives short access to their parts. Accessors rely
 * on components that Make attached.
 */
using System.Numerics;
using LaneLeap.Engine.Physics;
using LaneLeap.Engine.Scenes;

namespace LaneLeap.Engine.Tests.Physics;

/// <summary>Makes live box objects with a collider, an optional rigidbody and a contact recorder.</summary>
internal static class Boxes
{
    public static SceneObject Make(TestGame game, string name, Vector3 position, BodyKind kind,
        Vector3? size = null, bool trigger = false, float mass = 1f)
    {
        var obj = game.Runtime.CreateObject(name);
        obj.Transform.Position = position;
        obj.AddComponent(new BoxCollider { Size = size ?? Vector3.One, IsTrigger = trigger });
        // A static box has no Rigidbody, so its mass is ignored and Body() must not be used on it.
        if (kind != BodyKind.Static) obj.AddComponent(new Rigidbody { IsKinematic = kind == BodyKind.Kinematic, Mass = mass });
        obj.AddComponent<ContactRecorder>();
        return obj;
    }

    public static Rigidbody Body(this SceneObject obj) => obj.GetComponent<Rigidbody>()!;
    public static ContactRecorder Recorder(this SceneObject obj) => obj.GetComponent<ContactRecorder>()!;


    public static float TiltDegrees(this SceneObject obj)
    {
        var up = Vector3.Transform(Vector3.UnitY, obj.Transform.Rotation);
        // Rounding can push up.Y just past 1, where Acos gives NaN. Turning about Y leaves the
        // tilt at 0.
        return MathF.Acos(Math.Clamp(up.Y, -1f, 1f)) * 180f / MathF.PI;
    }
}
