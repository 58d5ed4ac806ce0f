using BenchmarkDotNet.Running;

if (args.Length > 0 && args[0] == "--render-window")
{
    Tavimo.Bench.RenderWindowBench.Run(args[1..]);
    return;
}
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
