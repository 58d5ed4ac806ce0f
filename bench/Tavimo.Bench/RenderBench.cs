using System.Diagnostics;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tavimo.Engine;

namespace Tavimo.Bench;

/// <summary>The frame the render benchmarks draw: 300 spinning atlas sprites and 40 short text labels.</summary>
internal static class RenderBenchScene
{
    public const int Sprites = 300, Labels = 40;

    public static void Build(EngineHost host)
    {
        Fonts.LoadDefault();
        Font.RasterScale = 100f; // labels are sized in world units: 100 px per unit at 1080 p
        var builder = new AtlasBuilder("bench");
        string[] names = ["red", "blue", "green", "yellow", "purple", "star", "heart", "ring"];
        Color[] colors = [Color.FromHex("#e53935"), Color.FromHex("#1e88e5"), Color.FromHex("#43a047"), Color.FromHex("#fdd835"), Color.FromHex("#8e24aa")];
        for (int i = 0; i < 5; i++)
        {
            var c = colors[i];
            builder.Add(names[i], 96, 96, k =>
            {
                k.DrawWithShadow(s => s.FillCircle(k.Center, 40, Paint.Radial(k.Center + new Vector2(-10, 12), 56, Color.Lerp(c, Color.White, 0.5f), c)),
                    new Vector2(0, -4), 6, new Color(0, 0, 0, 0.4f));
                k.Highlight(new CircleShape(k.Center, 40));
            });
        }
        builder.Add("star", 96, 96, k => k.FillStar(k.Center, 44, 20, 5, Color.FromHex("#ffca28"), 4));
        builder.Add("heart", 96, 96, k => k.FillHeart(k.Center, 80, Color.FromHex("#ec407a")));
        builder.Add("ring", 96, 96, k => k.DrawRing(k.Center, 38, 8, Color.FromHex("#26c6da")));
        var atlas = builder.Bake();

        host.Scenes.Register("Bench", () =>
        {
            var cam = new GameObject("Main Camera").AddComponent<Camera>();
            cam.GameObject.Tag = "MainCamera";
            var rng = new Random(3);
            var root = new GameObject("sprites");
            root.AddComponent<Spinner>();
            for (int i = 0; i < Sprites; i++)
            {
                var go = GameObject.Create("s" + i, root.Transform);
                go.Transform.LocalPosition = new Vector3(rng.NextSingle() * 18f - 9f, rng.NextSingle() * 10f - 5f, 0);
                var r = go.AddComponent<SpriteRenderer>();
                r.Sprite = atlas.GetSprite(names[i % names.Length]);
                r.SortingOrder = i % 3;
            }
            for (int i = 0; i < Labels; i++)
            {
                var go = new GameObject("label" + i);
                go.Transform.LocalPosition = new Vector3(-9f + (i % 4) * 4.6f, 5f - (i / 4) * 1.05f, 0);
                var label = go.AddComponent<GlyphRun>();
                label.Text = $"第{i + 1}关 得分 {i * 1234}";
                label.Size = 0.36f;
            }
        });
        host.Scenes.Load("Bench");
        host.Step(1f / 60f);
    }

    /// <summary>Turns every sprite a little each frame, so world transforms are recomputed as in a real frame.</summary>
    private sealed class Spinner : Behaviour
    {
        protected internal override void Update()
        {
            for (int i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).LocalRotation += 1f;
        }
    }
}

/// <summary>One line of text in world units, laid out glyph by glyph (a stand-in for the UI text component).</summary>
internal sealed class GlyphRun : Behaviour, IDrawable
{
    public string Text = "";
    public float Size = 0.4f;
    public Color Color = Color.White;

    public bool OverlayPass => false;

    public void Draw(DrawList list)
    {
        var font = Font.Default;
        var origin = Transform.Position;
        var key = new SortKey(SortingLayers.Index("UI"), 0, origin.Z);
        float pen = origin.X;
        foreach (var rune in Text.EnumerateRunes())
        {
            var g = font.GetGlyph(rune.Value, Size);
            if (g.Size.X > 0)
            {
                var bl = new Vector2(pen + g.Offset.X, origin.Y + g.Offset.Y);
                list.AddQuad(g.Texture, key, bl, bl + new Vector2(0, g.Size.Y), bl + g.Size, bl + new Vector2(g.Size.X, 0), g.UV, Color);
            }
            pen += g.Advance;
        }
    }
}

/// <summary>Building and sorting the draw lists of the benchmark frame (no GPU).</summary>
[MemoryDiagnoser]
public class DrawListBuildBench
{
    private EngineHost _host = null!;
    private readonly FrameRenderer _frame = new();

    [GlobalSetup]
    public void Setup()
    {
        _host = new EngineHost(new HeadlessPlatform(1920, 1080), new EngineOptions { Seed = 1 });
        RenderBenchScene.Build(_host);
        _frame.Build(_host);
    }

    [Benchmark]
    public int BuildFrame()
    {
        _frame.Build(_host);
        return _frame.Passes[0].List.CommandCount;
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}

/// <summary>
/// Opens a 1920×1080 window, draws the benchmark frame for a number of frames at the 60 FPS target and then
/// unthrottled, and prints the mean and 95th-percentile frame times; a PNG path saves the last frame.
/// Run: xvfb-run -a -s "-screen 0 1920x1080x24" dotnet run -c Release --project bench/Tavimo.Bench -- --render-window [frames] [png]
/// </summary>
public static class RenderWindowBench
{
    public static void Run(string[] args)
    {
        int frames = args.Length > 0 && int.TryParse(args[0], out var n) ? n : 600;
        var host = new EngineHost(new RaylibPlatform(1920, 1080), new EngineOptions { Seed = 1 });
        try
        {
            RenderBenchScene.Build(host);
            Measure(host, frames, 60, "60 FPS target");
            Measure(host, frames, 0, "unthrottled");
            if (args.Length > 1)
            {
                Engine.ScreenCapture.Capture(args[1]);
                host.Step(host.Platform.FrameDelta());
            }
        }
        finally
        {
            host.Dispose();
        }
    }

    private static void Measure(EngineHost host, int frames, int fps, string label)
    {
        Time.TargetFrameRate = fps;
        host.Run(30); // warm up: glyphs rasterised, textures uploaded
        var times = new double[frames];
        var sw = new Stopwatch();
        for (int i = 0; i < frames && !host.QuitRequested; i++)
        {
            sw.Restart();
            host.Step(host.Platform.FrameDelta());
            times[i] = sw.Elapsed.TotalMilliseconds;
        }
        Array.Sort(times);
        double mean = times.Average();
        Console.WriteLine($"{label}: {frames} frames at {host.Platform.ScreenWidth}x{host.Platform.ScreenHeight}, " +
                          $"mean {mean:F2} ms ({1000 / mean:F1} FPS), p95 {times[(int)(frames * 0.95)]:F2} ms, max {times[^1]:F2} ms");
    }
}

/// <summary>
/// The yardstick of the window's drawing cost: a bare raylib window of 1920×1080 that clears and swaps every
/// frame at 60 FPS, nothing of the engine in it (<see cref="EmptyWindow"/>). Prints its process CPU and wall time a
/// frame over the second half of the frames, as the game's `--timings` does at rest.
/// Run: xvfb-run -a -s "-screen 0 1920x1080x24" dotnet run -c Release --project bench/Tavimo.Bench -- --empty-window [frames]
/// </summary>
public static class EmptyWindowBench
{
    public static void Run(string[] args)
    {
        int frames = args.Length > 0 && int.TryParse(args[0], out var n) ? Math.Max(2, n) : 600;
        Raylib_cs.Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        Raylib_cs.Raylib.InitWindow(1920, 1080, "empty");
        var (cpuMs, wallMs) = EmptyWindow.Measure(frames);
        Console.WriteLine(FormattableString.Invariant($"empty window: last {frames - frames / 2} frames: {cpuMs:F2} ms of process CPU a frame, {wallMs:F2} ms a frame wall"));
        Raylib_cs.Raylib.CloseWindow();
    }
}
