/*
 * Runs either one of two window measurements, chosen by the first argument and handed the rest, or
 * the assembly's benchmarks through the switcher, whose summaries decide the exit code.
 */
using BenchmarkDotNet.Running;

namespace Tavimo.Bench;

public static class Program
{
    /// <summary>Runs the benchmarks; 1 when one of them could not be built or run (CI's dry run relies on it).</summary>
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "--render-window")
        {
            RenderWindowBench.Run(args[1..]);
            return 0;
        }
        if (args.Length > 0 && args[0] == "--empty-window")
        {
            EmptyWindowBench.Run(args[1..]);
            return 0;
        }
        var summaries = BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args).ToList();
        // A case fails when no report of its own succeeded; one with no report fails too, since
        // All is true on an empty sequence.
        var failed = summaries.SelectMany(s => s.BenchmarksCases.Where(c => s.Reports.All(r => r.BenchmarkCase != c || !r.Success))
            .Select(c => c.DisplayInfo)).ToList();
        foreach (var name in failed) Console.Error.WriteLine("benchmark failed: " + name);
        bool invalid = summaries.Any(s => s.HasCriticalValidationErrors);
        if (invalid) Console.Error.WriteLine("benchmark validation failed");
        return failed.Count > 0 || invalid ? 1 : 0;
    }
}
