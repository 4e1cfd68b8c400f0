using Raylib_cs;
using static Raylib_cs.Raylib;

namespace LaneLeap.Engine.Raylib;

/// <summary>raylib reports every texture and buffer it makes; only its warnings matter to us.</summary>
internal static class RaylibLog
{
    public static void Quiet() => SetTraceLogLevel(TraceLogLevel.Warning);
}
