namespace LaneLeap.SwitchBench;

/// <summary>One drawn frame: the scene load it ended in, its wall time, and the main thread's processor time in it and the part of that spent compiling.</summary>
internal readonly record struct SwitchFrame(int Load, double Milliseconds, double CpuMilliseconds, double JitMilliseconds);
