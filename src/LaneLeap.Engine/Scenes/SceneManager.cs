namespace LaneLeap.Engine.Scenes;

/// <summary>
/// Loads scenes by build index. A load asked for during a frame happens at the end of that
/// frame: the old scene's objects are destroyed, then the new scene is built and goes live.
/// </summary>
public sealed class SceneManager
{
    private readonly Runtime _runtime;
    private readonly List<SceneDefinition> _buildList = new();
    private int _pendingLoad = -1;

    internal SceneManager(Runtime runtime)
    {
        _runtime = runtime;
        ActiveScene = new Scene("(empty)", -1);
    }

    public Scene ActiveScene { get; private set; }
    public int LoadCount { get; private set; }

    /// <summary>True while the old scene's objects are being destroyed for a load.</summary>
    public bool IsUnloading { get; private set; }

    public void AddToBuild(SceneDefinition definition) => _buildList.Add(definition);

    /// <summary>Queues a load of the scene at <paramref name="buildIndex"/> for the end of this frame.</summary>
    public void LoadScene(int buildIndex)
    {
        if ((uint)buildIndex >= (uint)_buildList.Count)
            throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, $"No scene at build index {buildIndex}; the build has {_buildList.Count}.");
        _pendingLoad = buildIndex;
    }

    /// <summary>Loads at once; used at start-up and by tests.</summary>
    public void LoadSceneNow(int buildIndex)
    {
        LoadScene(buildIndex);
        ApplyPendingLoad();
    }

    internal bool ApplyPendingLoad()
    {
        if (_pendingLoad < 0) return false;
        int index = _pendingLoad;
        _pendingLoad = -1;
        Unload(ActiveScene);
        var definition = _buildList[index];
        var scene = new Scene(definition.Name, index);
        ActiveScene = scene;
        _runtime.Physics.BeginScene();
        definition.Build(scene, _runtime);
        LoadCount++;
        // Snapshot: Awake may add further roots, which attach themselves.
        var roots = new List<SceneObject>(scene.Roots);
        foreach (var root in roots)
            if (!root.IsDestroyed && root.Runtime is null) _runtime.Lifecycle.Attach(root);
        return true;
    }

    private void Unload(Scene scene)
    {
        var roots = new List<SceneObject>(scene.Roots);
        IsUnloading = true;
        try
        {
            // Copies of pools kept across loads go back first, so no scene object's destruction can reach them and the next scene finds them ready.
            foreach (var root in roots) Lifecycle.ReturnToPools(root);
            foreach (var root in roots) _runtime.Lifecycle.DestroyNow(root);
        }
        finally
        {
            IsUnloading = false;
        }
    }
}
