using System.Diagnostics.Tracing;

namespace LaneLeap.SwitchBench;

/// <summary>
/// Notes every method the runtime compiles on the main thread, with when, so the methods compiled
/// inside a switch frame can be named: perf shows the compiler's time there but not what it compiled.
/// </summary>
internal sealed class JitWatch : EventListener
{
    // The runtime's compile events: JIT keyword at verbose level, event 145 is "method jitting started".
    private const EventKeywords JitKeyword = (EventKeywords)0x10;
    private const int MethodJittingStarted = 145;

    private readonly long _mainThread = Environment.ProcessId;
    private readonly List<(DateTime Time, string Method)> _compiled = new();

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, JitKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.EventId != MethodJittingStarted || e.OSThreadId != _mainThread || e.Payload is not { } payload) return;
        string type = Field(e, payload, "MethodNamespace"), name = Field(e, payload, "MethodName");
        lock (_compiled) _compiled.Add((e.TimeStamp, $"{type}::{name}"));
    }

    private static string Field(EventWrittenEventArgs e, IReadOnlyList<object?> payload, string field)
    {
        int i = e.PayloadNames?.IndexOf(field) ?? -1;
        return i >= 0 ? payload[i]?.ToString() ?? "" : "";
    }

    /// <summary>The methods whose compiling started on the main thread from <paramref name="from"/> to <paramref name="to"/> (UTC).</summary>
    public List<string> CompiledBetween(DateTime from, DateTime to)
    {
        var found = new List<string>();
        lock (_compiled)
        {
            foreach (var (time, method) in _compiled)
            {
                if (time >= from && time < to) found.Add(method);
            }
        }
        return found;
    }
}
