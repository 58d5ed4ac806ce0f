using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tavimo.Engine;

namespace Tavimo.Bench;

/// <summary>
/// The eleven figures of the map's house breathing side by side at 1920 × 1080, headless: one frame stepped, built,
/// measured and its redraw boxes found. The texture runs of a frame (the batches the window sends it in at least) are
/// printed once.
/// </summary>
[MemoryDiagnoser]
public class FigureFrameBench
{
    private static readonly string[] Cast = ["DV", "KS", "PNE", "WS", "IDR", "LNT", "MR", "MVT", "ORL", "RVN", "SLK"];

    private EngineHost _host = null!;
    private RedrawFrame _redraw = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.Output = null;
        _host = new EngineHost(new HeadlessPlatform(1920, 1080), new EngineOptions { Seed = 1 });
        _host.Scenes.Register("Figures", () =>
        {
            for (int i = 0; i < Cast.Length; i++)
            {
                var figure = new GameObject(Cast[i]).AddComponent<SkeletonAnimation>();
                figure.Transform.LocalPosition = new Vector3(-8 + i * 1.6f, -1, 0);
                figure.SkeletonData = SkeletonFiles.Load(Cast[i]);
                figure.AnimationState.SetAnimation(0, "huxi", true);
            }
        });
        _host.Scenes.LoadNow("Figures");
        _redraw = new RedrawFrame(_host);
        double share = _redraw.Settle(31);
        Console.WriteLine($"// 11 breathing figures: {_redraw.TextureRuns()} texture runs a frame, {share:P1} of the screen drawn again");
    }

    [Benchmark(Description = "11 breathing figures: one frame stepped, built and its redraw boxes found")]
    public double Frame() => _redraw.Step();

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
