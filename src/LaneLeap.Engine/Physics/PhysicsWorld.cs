namespace LaneLeap.Engine.Physics;

/// <summary>The runtime's physics world, stepped with a constant step by the frame loop.</summary>
public sealed class PhysicsWorld
{
    private readonly Runtime _runtime;

    internal PhysicsWorld(Runtime runtime) => _runtime = runtime;

    public int StepCount { get; private set; }
    public System.Numerics.Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    internal void Step(float dt)
    {
        _ = _runtime;
        _ = dt;
        StepCount++;
    }
}
