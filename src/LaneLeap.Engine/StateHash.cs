using System.Numerics;
using LaneLeap.Engine.Physics;
using LaneLeap.Engine.Scenes;

namespace LaneLeap.Engine;

/// <summary>
/// A 64-bit FNV-1a digest of a runtime's simulation: the clock, the random source's progress and every scene
/// object's name, tag, active flag, transform and body velocity, in scene order. Two runs that agree on it agree
/// on everything a player could see, so a soak can be replayed from its seed and compared.
/// </summary>
public static class StateHash
{
    private const ulong OffsetBasis = 14695981039346656037UL;
    private const ulong Prime = 1099511628211UL;

    public static ulong Of(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ulong hash = OffsetBasis;
        Add(ref hash, runtime.Time.FrameCount);
        Add(ref hash, BitConverter.DoubleToInt64Bits(runtime.Time.TimeAsDouble));
        Add(ref hash, BitConverter.SingleToInt32Bits(runtime.Time.TimeScale));
        Add(ref hash, runtime.Random.Draws);
        Add(ref hash, runtime.Scenes.ActiveScene.Name);
        foreach (var root in runtime.Scenes.ActiveScene.Roots) AddTree(ref hash, root);
        foreach (var root in runtime.PersistentObjects) AddTree(ref hash, root);
        return hash;
    }

    /// <summary>The digest as the command line prints it: 16 lower-case hexadecimal digits.</summary>
    public static string Format(ulong hash) => hash.ToString("x16", System.Globalization.CultureInfo.InvariantCulture);

    private static void AddTree(ref ulong hash, SceneObject obj)
    {
        Add(ref hash, obj.Name);
        Add(ref hash, obj.Tag);
        Add(ref hash, obj.ActiveSelf ? 1 : 0);
        var t = obj.Transform;
        Add(ref hash, t.LocalPosition);
        Add(ref hash, t.LocalRotation);
        Add(ref hash, t.LocalScale);
        if (obj.GetComponent<Rigidbody>() is { } body)
        {
            Add(ref hash, body.Velocity);
            Add(ref hash, body.AngularVelocity);
        }
        foreach (var child in obj.Children) AddTree(ref hash, child);
    }

    private static void Add(ref ulong hash, Vector3 v)
    {
        Add(ref hash, v.X);
        Add(ref hash, v.Y);
        Add(ref hash, v.Z);
    }

    private static void Add(ref ulong hash, Quaternion q)
    {
        Add(ref hash, q.X);
        Add(ref hash, q.Y);
        Add(ref hash, q.Z);
        Add(ref hash, q.W);
    }

    private static void Add(ref ulong hash, float value) => Add(ref hash, BitConverter.SingleToInt32Bits(value));

    private static void Add(ref ulong hash, string value)
    {
        foreach (char c in value) AddByte(ref hash, c);
        AddByte(ref hash, 0);
    }

    private static void Add(ref ulong hash, long value)
    {
        for (int i = 0; i < 8; i++) AddByte(ref hash, (int)(value >> (8 * i)));
    }

    private static void AddByte(ref ulong hash, int value)
    {
        hash ^= (byte)value;
        hash *= Prime;
    }
}
