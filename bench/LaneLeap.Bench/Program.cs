using BenchmarkDotNet.Running;
using LaneLeap.Bench;

// "micro …" runs the BenchmarkDotNet suites; anything else is the headless frame benchmark.
if (args.Length > 0 && args[0] == "micro")
{
    BenchmarkSwitcher.FromAssembly(typeof(FrameBenchmark).Assembly).Run(args[1..]);
    return 0;
}
return FrameBenchmark.Run(args);
