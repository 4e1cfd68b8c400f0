using LaneLeap.Engine.Scenes;

namespace LaneLeap.Game.World;

/// <summary>
/// Asks for a soft shadow on the road under this pickup while it is on the road. The shadows of
/// all pickups are drawn together by the scene's <see cref="PickupShadows"/>.
/// </summary>
public sealed class PickupShadow : Component
{
    /// <summary>How far the pickup stands above the road, in world units; its placer sets it.</summary>
    public float Drop;
    /// <summary>Radius of the shadow on the road, in world units.</summary>
    public float Radius;

    private PickupShadows? _batch;

    protected override void OnEnable()
    {
        // A pooled pickup serves one scene after another: the batch of a scene gone is looked up again.
        if (_batch is null || _batch.IsDestroyed) _batch = Runtime.Scenes.ActiveScene.FindFirstActive<PickupShadows>();
        _batch?.Add(this);
    }

    protected override void OnDisable() => _batch?.Remove(this);
}
