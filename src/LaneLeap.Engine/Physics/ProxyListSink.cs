using Jitter2.Collision;
using Jitter2.DataStructures;

namespace LaneLeap.Engine.Physics;

/// <summary>Collects tree query hits into a reused list; a struct so the query allocates nothing.</summary>
internal readonly struct ProxyListSink : ISink<IDynamicTreeProxy>
{
    private readonly List<IDynamicTreeProxy> _hits;

    public ProxyListSink(List<IDynamicTreeProxy> hits) => _hits = hits;

    public void Add(in IDynamicTreeProxy item) => _hits.Add(item);
}
