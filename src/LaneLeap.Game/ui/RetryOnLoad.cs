using LaneLeap.Engine;
using LaneLeap.Engine.Scenes;

namespace LaneLeap.Game.UI;

/// <summary>
/// PLAY AGAIN reloads the scene like the menu does, then starts the next run at once: the request
/// outlives the reload, and the fresh scene's first frame takes it.
/// </summary>
public sealed class RetryOnLoad : Component, IUpdate
{
    private sealed class Pending
    {
        public bool Requested;
    }

    public static void Request(Runtime runtime) => runtime.ClassWide<Pending>().Requested = true;

    public void Update()
    {
        Enabled = false;
        var pending = Runtime.ClassWide<Pending>();
        if (!pending.Requested) return;
        pending.Requested = false;
        if (Runtime.Scenes.ActiveScene.FindFirstActive<MainScreen>() is not { } main) return;
        Services.CustomScriptOfAnalytics.Instance.gameStartEvent();
        main.Play();
    }
}
