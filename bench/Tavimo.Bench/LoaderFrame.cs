using BenchmarkDotNet.Attributes;
using Tavimo.Engine;

namespace Tavimo.Bench;

/// <summary>
/// One per-frame step of the start screen's loader with no flag raised: the bar holding at 70 with three of the five
/// bundles ready, the version file not arrived, no download failed or arrived, the package dialog hidden.
/// </summary>
[MemoryDiagnoser]
public class LoaderFrame
{
    private EngineHost _host = null!;
    private DataBaseLoad _loader = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new EngineHost(new HeadlessPlatform(), new EngineOptions { Seed = 1 });
        _host.Scenes.Register("HomeScene", StartupScene.Build);
        _host.Scenes.LoadNow("HomeScene");
        _loader = DataBaseLoad.Hub.Data!;
        (_loader.SliderValue, _loader.is_Channel) = (70, true);
        (DataBaseLoad.Hub.Download.jindu, DataBaseLoad.Hub.Download.num) = (70, 3);
        _loader.FrameStep();
    }

    [Benchmark]
    public void Frame() => _loader.FrameStep();

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
