using LaneLeap.Engine.Scenes;

namespace LaneLeap.Game.World;

/// <summary>
/// Art drawn by the scene's <see cref="ArtBatch"/> at this object's place while it is active,
/// instead of by a renderer of its own: a pooled or collected diamond leaves the batch with it.
/// </summary>
public sealed class BatchedArt : Component
{
    private ArtBatch? _batch;

    /// <summary>Where the batch keeps this art; -1 while it is not listed.</summary>
    internal int Slot = -1;

    protected override void OnEnable()
    {
        // A pooled diamond serves one scene after another: the batch of a scene gone is looked up again.
        if (_batch is null || _batch.IsDestroyed) _batch = Runtime.Scenes.ActiveScene.FindFirstActive<ArtBatch>();
        _batch?.Add(this);
    }

    protected override void OnDisable() => _batch?.Remove(this);
}
