using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tavimo.Engine;

namespace Tavimo.Bench;

/// <summary>What the window works out each frame, headless: the frame built, and the boxes drawn again around what changed.</summary>
internal sealed class RedrawFrame(EngineHost host)
{
    private readonly FrameRenderer _frame = new();
    private readonly FrameBoxes _boxes = new();
    private readonly FrameSignature _shown = new();

    /// <summary>Builds and measures the frame, finds its boxes and keeps it; the share of the screen they cover.</summary>
    public double Next()
    {
        const int width = 1920, height = 1080;
        _frame.Build(host);
        _boxes.Measure(_frame.Passes, width, height);
        long area = 0;
        foreach (var box in _shown.Damage(_frame.Passes, _boxes, width, height)) area += (long)box.Width * box.Height;
        _shown.Take(_frame.Passes, _boxes, width, height);
        return (double)area / (width * height);
    }

    /// <summary>Steps the host a 60th of a second, then <see cref="Next"/>.</summary>
    public double Step()
    {
        host.Step(1 / 60f);
        return Next();
    }

    /// <summary>Steps <paramref name="frames"/> frames so the boxes settle; the share of the last.</summary>
    public double Settle(int frames)
    {
        double share = 0;
        for (int i = 0; i < frames; i++) share = Step();
        return share;
    }

    /// <summary>Runs of commands of one texture in drawing order in the frame last built: the batches the whole frame takes at least.</summary>
    public int TextureRuns()
    {
        int runs = 0;
        foreach (var pass in _frame.Passes)
        {
            Texture2D? last = null;
            foreach (ref readonly var cmd in pass.List.Commands)
                if (cmd.Texture != last) (runs, last) = (runs + 1, cmd.Texture);
        }
        return runs;
    }
}

/// <summary>
/// The boxes drawn again for a frame of 81 idle line streaks, one to a 100-pixel cell of a 9 × 9 board at 1920 × 1080
/// (their light bands pulsing, their sparks running): the frame built, measured and compared with the last. The
/// share of the screen the boxes cover is printed once.
/// </summary>
[MemoryDiagnoser]
public class RedrawBoxesBench
{
    private EngineHost _host = null!;
    private RedrawFrame _redraw = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.Output = null;
        _host = new EngineHost(new HeadlessPlatform(1920, 1080), new EngineOptions { Seed = 1 });
        JewelTemplates.Register();
        _host.Scenes.Register("Streaks", () =>
        {
            var template = Resources.Load<GameObject>(JewelTemplates.HVEffect)!;
            for (int x = 0; x < 9; x++)
                for (int y = 0; y < 9; y++)
                {
                    var streak = GameObject.Instantiate(template);
                    streak.Transform.LocalPosition = new Vector3(x - 4, y - 4, 0);
                    // As on the board: 2 under a piece's render of 0.1, times 8.5.
                    streak.Transform.LocalScale = new Vector3(1.7f, 1.7f, 1);
                    if ((x + y) % 2 == 1) streak.Transform.LocalRotation = 90;
                }
        });
        _host.Scenes.LoadNow("Streaks");
        _redraw = new RedrawFrame(_host);
        Console.WriteLine($"// 81 idle line streaks: {_redraw.Settle(31):P1} of the screen drawn again");
    }

    [Benchmark(Description = "81 idle line streaks: one frame stepped, built and its redraw boxes found")]
    public double Frame() => _redraw.Step();

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}

/// <summary>
/// Level 44 (nine boards, 729 cells) at rest, headless, seed 1: one frame of the game stepped, then what the window's
/// main thread works out for it before drawing: the frame built, measured and its redraw boxes found.
/// </summary>
[MemoryDiagnoser]
public class RestFrameBench
{
    private Replay.Session _session = null!;
    private RedrawFrame _redraw = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.Output = null;
        Fonts.LoadDefault();
        _session = new Replay.Session(44, 1);
        if (!_session.Rest()) throw new InvalidOperationException("level 44 does not come to rest");
        _redraw = new RedrawFrame(_session.Host);
        for (int i = 0; i < 120; i++)
        {
            _session.Step();
            _redraw.Next();
        }
    }

    [Benchmark(Description = "Level 44 at rest: one frame stepped, built and its redraw boxes found")]
    public double Frame()
    {
        _session.Step();
        return _redraw.Next();
    }

    [GlobalCleanup]
    public void Cleanup() => _session.Dispose();
}
