namespace LaneLeap.Engine.Raylib;

/// <summary>One drawn frame as measured by the window host: wall time since the previous frame and what the 3D view drew.</summary>
public readonly record struct FrameSample(double Seconds, int DrawCalls, int Triangles);
