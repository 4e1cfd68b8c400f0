using LaneLeap.Engine.Rendering;
using LaneLeap.Engine.Scenes;
using LaneLeap.Game.Art;
using LaneLeap.Game.Core;
using LaneLeap.Game.Scene;

namespace LaneLeap.Game.Services;

/// <summary>
/// On the start-up screen: has the game's meshes, textures and sounds built and the saved record read on a worker, asks the
/// host to upload the meshes and interface images, fills the game scene's pools a few copies a
/// frame (<see cref="GamePools"/>), and then has a throwaway game scene played on the worker
/// (<see cref="GameSceneWarmUp"/>), so the switch to the game scene is an ordinary frame.
/// </summary>
public sealed class AssetPreloader : Component, IUpdate
{
    private Task<GameAssets>? _loading;
    private Task<InterfaceArt>? _painting;
    private Task<Texture[]>? _drawing;
    private Task? _warmUp;
    private bool _meshesQueued;
    private bool _iconsQueued;
    private bool _picturesQueued;
    private bool _warmUpChecked;
    private float _warmUpAt;
    private float _collectAt = float.PositiveInfinity;
    private bool _collected;

    /// <summary>Seconds from queueing the uploads to starting the warm-up, so the two do not share the first frames.</summary>
    public float WarmUpDelay;
    /// <summary>Pooled copies built a frame once the assets are made.</summary>
    public int PoolCopiesPerFrame = 1;
    /// <summary>Seconds after the screen starts at which the start-up's garbage is collected, a moment before the switch.</summary>
    public float CollectAfter = float.PositiveInfinity;

    protected override void Start()
    {
        _collectAt = Runtime.Time.UnscaledTime + CollectAfter;
        _loading = GameAssets.BeginLoading();
        _drawing = ShopSetup.BeginDrawing();
        _painting = Task.Run(static () => InterfaceArt.Shared);
        RecordPreload.Begin(Runtime);
        // Its first opening loads SQLite and may create the file: tens of milliseconds better spent here.
        if (Runtime.Services.TryGet<LeaderboardStore>(out var leaderboard)) _ = Task.Run(leaderboard.Open);
    }

    public void Update()
    {
        QueueMeshes();
        QueueIcons();
        QueuePictures();
        FillPools();
        BeginWarmUp();
        CheckWarmUp();
        CollectBeforeSwitch();
    }

    private void QueueMeshes()
    {
        if (_meshesQueued || _loading is not { IsCompleted: true } loading) return;
        _meshesQueued = true;
        if (!loading.IsCompletedSuccessfully)
        {
            // The game scene builds them again on the main thread and reports what went wrong there.
            Runtime.Log.Warning($"Building the game's assets ahead failed: {loading.Exception?.GetBaseException().Message}");
            return;
        }
        foreach (var mesh in loading.Result.Meshes()) Runtime.Rendering.Preload(mesh);
        _warmUpAt = Runtime.Time.UnscaledTime + WarmUpDelay;
    }

    // The copies are built of the game's meshes, so only once those are made; and only once the warm-up has
    // run the game scene, whose first build compiles the templates (tens of milliseconds in one frame here).
    private void FillPools()
    {
        if (!_meshesQueued || _warmUp is not { IsCompleted: true } || GamePools.AreFull(Runtime)) return;
        GamePools.For(Runtime).Fill(PoolCopiesPerFrame);
    }

    // The start-up's garbage (the assets' building, the pools' copies) would otherwise set off a collection in the
    // game scene's first frames (~5-10 ms); collected here, in a start-up frame with time to spare, the copies and
    // meshes move to the old generation and the switch starts with a young generation empty.
    private void CollectBeforeSwitch()
    {
        if (_collected || Runtime.Time.UnscaledTime < _collectAt) return;
        _collected = true;
        GC.Collect(1);
    }

    private void BeginWarmUp()
    {
        if (_warmUp is not null || !_meshesQueued || _loading is not { IsCompletedSuccessfully: true } || Runtime.Time.UnscaledTime < _warmUpAt) return;
        _warmUp = GameSceneWarmUp.Begin();
    }

    private void QueueIcons()
    {
        if (_iconsQueued || _painting is not { IsCompletedSuccessfully: true } painting) return;
        _iconsQueued = true;
        foreach (var icon in painting.Result.Icons()) Runtime.Rendering.PreloadInterface(icon);
    }

    private void QueuePictures()
    {
        if (_picturesQueued || _drawing is not { IsCompletedSuccessfully: true } drawing) return;
        _picturesQueued = true;
        foreach (var picture in drawing.Result) Runtime.Rendering.PreloadInterface(picture);
    }

    private void CheckWarmUp()
    {
        if (_warmUpChecked || _warmUp is not { IsCompleted: true } warmUp) return;
        _warmUpChecked = true;
        // Only the first switch is slower for it: the game itself is untouched.
        if (warmUp.IsFaulted) Runtime.Log.Warning($"Warming up the game scene failed: {warmUp.Exception?.GetBaseException().Message}");
    }

    // The real game scene is about to be built: the throwaway one gives way.
    protected override void OnDestroy() => GameSceneWarmUp.Stop();
}
