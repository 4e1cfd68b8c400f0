namespace LaneLeap.Engine.Raylib;

/// <summary>One uploaded resource, the source version it was made from, and when it was last drawn.</summary>
internal sealed class GpuEntry<T>(T resource, int version, long lastUsed)
{
    public T Resource { get; } = resource;
    public int Version { get; set; } = version;
    public long LastUsed { get; set; } = lastUsed;
}
