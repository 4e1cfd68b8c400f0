using LaneLeap.Engine.Scenes;

namespace LaneLeap.Game.World;

/// <summary>
/// Art drawn by the scene's <see cref="ArtBatch"/> at this object's place while it is active,
/// instead of by a renderer of its own: a pooled or collected diamond leaves the batch with it.
/// </summary>
public sealed class BatchedArt : Component, ISlotted
{
    private ArtBatch? _batch;

    /// <inheritdoc/>
    public int Slot { get; set; } = -1;

    protected override void OnEnable()
    {
        // A pooled diamond serves one scene after another: the batch of a scene gone is looked up again.
        if (_batch is null || _batch.IsDestroyed) _batch = Runtime.Scenes.ActiveScene.FindFirstActive<ArtBatch>();
        _batch?.Add(this);
    }

    protected override void OnDisable() => _batch?.Remove(this);
}
