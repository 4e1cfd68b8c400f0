using System.Numerics;

namespace LaneLeap.Engine.Rendering;

/// <summary>
/// Lines and wire spheres the host draws over the 3D view, for diagnostics. What is added stays
/// until <see cref="Clear"/>; the buffers keep their size, so refilling them every frame allocates
/// nothing once they have grown to the drawing.
/// </summary>
public sealed class DebugLines
{
    private DebugLine[] _lines = new DebugLine[64];
    private DebugSphere[] _spheres = new DebugSphere[64];
    private int _lineCount;
    private int _sphereCount;

    public ReadOnlySpan<DebugLine> Lines => _lines.AsSpan(0, _lineCount);
    public ReadOnlySpan<DebugSphere> Spheres => _spheres.AsSpan(0, _sphereCount);

    public void Clear()
    {
        _lineCount = 0;
        _sphereCount = 0;
    }

    public void AddLine(Vector3 from, Vector3 to, Color color)
    {
        if (_lineCount == _lines.Length) Array.Resize(ref _lines, _lines.Length * 2);
        _lines[_lineCount++] = new DebugLine(from, to, color);
    }

    public void AddWireSphere(Vector3 center, float radius, Color color)
    {
        if (_sphereCount == _spheres.Length) Array.Resize(ref _spheres, _spheres.Length * 2);
        _spheres[_sphereCount++] = new DebugSphere(center, radius, color);
    }
}
