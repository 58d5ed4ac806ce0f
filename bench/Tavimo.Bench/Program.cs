using BenchmarkDotNet.Running;

namespace Tavimo.Bench;

public static class Program
{
    public static void Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "--render-window")
        {
            RenderWindowBench.Run(args[1..]);
            return;
        }
        if (args.Length > 0 && args[0] == "--empty-window")
        {
            EmptyWindowBench.Run(args[1..]);
            return;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
