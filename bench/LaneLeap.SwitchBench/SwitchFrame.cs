namespace LaneLeap.SwitchBench;

/// <summary>
/// One drawn frame: the scene load it ended in, its wall time, the main thread's processor time in it
/// and the part of that spent compiling, and what the 3D view drew.
/// </summary>
internal readonly record struct SwitchFrame(int Load, double Milliseconds, double CpuMilliseconds, double JitMilliseconds, int DrawCalls, int Triangles);
