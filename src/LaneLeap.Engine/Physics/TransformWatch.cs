using LaneLeap.Engine.Scenes;

namespace LaneLeap.Engine.Physics;

/// <summary>
/// Remembers the version of a transform and of each of its ancestors, so a change anywhere up the
/// chain (a moved parent, a reparenting) is found with a few integer compares and no pose math.
/// </summary>
internal sealed class TransformWatch
{
    private Transform?[] _chain = new Transform?[4];
    private int[] _versions = new int[4];
    private int _depth = -1;

    public bool HasChanged(Transform transform)
    {
        int i = 0;
        for (var t = transform; t is not null; t = t.Parent, i++)
        {
            if (i >= _depth || !ReferenceEquals(_chain[i], t) || _versions[i] != t.Version) return true;
        }
        return i != _depth;
    }

    public void Forget()
    {
        for (int j = 0; j < _depth; j++) _chain[j] = null;
        _depth = -1;
    }

    public void Capture(Transform transform)
    {
        int i = 0;
        for (var t = transform; t is not null; t = t.Parent, i++)
        {
            if (i == _chain.Length)
            {
                Array.Resize(ref _chain, i * 2);
                Array.Resize(ref _versions, i * 2);
            }
            _chain[i] = t;
            _versions[i] = t.Version;
        }
        for (int j = i; j < _depth; j++) _chain[j] = null;
        _depth = i;
    }
}
