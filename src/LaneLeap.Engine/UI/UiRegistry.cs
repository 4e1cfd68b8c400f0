namespace LaneLeap.Engine.UI;

/// <summary>The enabled canvases of a runtime; the host draws them in sort order over the 3D view.</summary>
public sealed class UiRegistry
{
    public List<Canvas> Canvases { get; } = new();

    /// <summary>Hands the pointer to widgets before the game reads it.</summary>
    public UiInput Pointer { get; } = new();
}
