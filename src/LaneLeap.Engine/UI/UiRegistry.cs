namespace LaneLeap.Engine.UI;

/// <summary>The enabled canvases of a runtime; the host draws them in sort order over the 3D view. Canvases enrol themselves.</summary>
public sealed class UiRegistry
{
    private readonly List<Canvas> _canvases = new();

    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>Hands the pointer to widgets before the game reads it.</summary>
    public UiInput Pointer { get; } = new();

    internal void Add(Canvas canvas) => _canvases.Add(canvas);
    internal void Remove(Canvas canvas) => _canvases.Remove(canvas);
}
