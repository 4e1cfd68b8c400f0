using LaneLeap.Engine.Scenes;
using LaneLeap.Game.Scene;

namespace LaneLeap.Game.Services;

/// <summary>
/// On the start-up screen: has the game's meshes, textures and sounds built on a worker, then asks
/// the host to upload the meshes, so the switch to the game scene is an ordinary frame.
/// </summary>
public sealed class AssetPreloader : Component, IUpdate
{
    private Task<GameAssets>? _loading;
    private bool _queued;

    protected override void Start()
    {
        _loading = GameAssets.BeginLoading();
        ShopSetup.BeginDrawing();
    }

    public void Update()
    {
        if (_queued || _loading is not { IsCompleted: true } loading) return;
        _queued = true;
        if (!loading.IsCompletedSuccessfully)
        {
            // The game scene builds them again on the main thread and reports what went wrong there.
            Runtime.Log.Warning($"Building the game's assets ahead failed: {loading.Exception?.GetBaseException().Message}");
            return;
        }
        foreach (var mesh in loading.Result.Meshes()) Runtime.Rendering.Preload(mesh);
    }
}
