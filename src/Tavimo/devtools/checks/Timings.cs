using System.Diagnostics;
using System.Globalization;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The `--timings` switch: times every frame of the run and prints, at exit, the time from launch to the first
/// frame, to the first frame of each scene and to the frame of each milestone the game marks, the longest frame
/// after the first and every frame over 100 ms with the main thread's CPU time in it (the rest is waiting for a
/// busy machine), for each scene the frame from its first on that took the main thread longest and the most
/// texture pixels a frame uploaded, and, over the last frames (the game at rest), the frames drawn with the draw calls, texture
/// switches, quads, uploads and share of the screen drawn again of a drawn frame, the process's CPU per frame and the main thread's share of one core.
/// </summary>
public sealed class Timings
{
    /// <summary>Frames at the end of the run that the at-rest figures cover, at most.</summary>
    public const int RestFrames = 300;

    /// <summary>A frame longer than this is a stall.</summary>
    public const double StallSeconds = 0.1;

    /// <summary>The timings of the run, while one is timed.</summary>
    public static Timings? Current { get; private set; }

    /// <summary>Raised for each milestone the game marks, timed run or not.</summary>
    public static event Action<string>? Marked;

    /// <summary>Notes that the frame being run shows <paramref name="what"/> for the first time; timed only in a timed run.</summary>
    public static void Mark(string what)
    {
        if (Current is { } t && !t._marked.Contains(what)) t._pending.Add(what);
        Marked?.Invoke(what);
    }

    private readonly List<string> _pending = new();
    private readonly HashSet<string> _marked = new();
    private readonly List<(int frame, double length, double cpu)> _stalls = new();
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly double _launch;
    private readonly List<(string name, double at, int frame)> _scenes = new();

    /// <summary>A scene's frames from its first up to the next scene's first: the longest on the main thread's CPU and the most texture pixels uploaded.</summary>
    private sealed class SceneFrames(string name)
    {
        public readonly string Name = name;
        public int Frames, LongestFrame, MostFrame;
        public double Wall, Cpu;
        public long Most;

        public void Add(int frame, double wall, double cpu, long pixels)
        {
            Frames++;
            if (LongestFrame == 0 || cpu > Cpu) (LongestFrame, Wall, Cpu) = (frame, wall, cpu);
            if (pixels > Most) (MostFrame, Most) = (frame, pixels);
        }
    }

    private readonly List<SceneFrames> _shows = new();
    private readonly HashSet<Scene> _seen = new(ReferenceEqualityComparer.Instance);
    private readonly int _frames;
    private int _frame;
    private double _firstFrame = double.NaN, _firstFrameLength, _longest;
    private int _longestFrame;
    private RestFigures? _rest;

    /// <param name="frames">The frames the run will draw, when known; the at-rest figures need it.</param>
    public Timings(int frames)
    {
        _frames = frames;
        Current = this;
        // The seconds between the process's start and now: the runtime's own start-up counts too.
        _launch = Math.Max(0, (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds);
    }

    private double Now => _launch + _clock.Elapsed.TotalSeconds;

    /// <summary>Runs one frame of <paramref name="host"/> and records it.</summary>
    public void Step(EngineHost host, float dt)
    {
        var scene = host.Scenes.Active;
        bool resting = _frames > 0 && _frame >= _frames - Math.Min(RestFrames, _frames / 2);
        if (resting) _rest ??= new RestFigures();
        double start = Now, startCpu = RestFigures.ThreadCpu();
        long sent = RenderStats.PixelsSent;
        host.Step(dt);
        double end = Now, cpu = RestFigures.ThreadCpu() - startCpu;
        _frame++;
        if (_frame == 1) (_firstFrame, _firstFrameLength) = (end, end - start);
        else if (end - start > _longest) (_longest, _longestFrame) = (end - start, _frame);
        if (_frame > 1 && end - start > StallSeconds) _stalls.Add((_frame, end - start, cpu));
        if (_seen.Add(scene))
        {
            _scenes.Add(("scene " + scene.Name, end, _frame));
            _shows.Add(new SceneFrames(scene.Name));
        }
        // The run's first frame opens the window: it is timed on its own.
        if (_frame > 1) _shows[^1].Add(_frame, end - start, cpu, RenderStats.PixelsSent - sent);
        foreach (var what in _pending)
            if (_marked.Add(what)) _scenes.Add((what, end, _frame));
        _pending.Clear();
        _rest?.Frame();
    }

    /// <summary>The report, one "timings:" line per figure.</summary>
    public void Print(TextWriter output)
    {
        var c = CultureInfo.InvariantCulture;
        if (double.IsNaN(_firstFrame))
        {
            output.WriteLine("timings: no frame was drawn");
            return;
        }
        output.WriteLine(string.Format(c, "timings: first frame {0:F3} s after launch (the frame itself {1:F3} s)", _firstFrame, _firstFrameLength));
        foreach (var (name, at, frame) in _scenes)
            output.WriteLine(string.Format(c, "timings: {0}: first frame {1:F3} s after launch (frame {2})", name, at, frame));
        if (_frame > 1) output.WriteLine(string.Format(c, "timings: longest frame after the first: {0:F1} ms (frame {1})", _longest * 1000, _longestFrame));
        foreach (var a in _shows.Where(a => a.Frames > 0))
            output.WriteLine(string.Format(c, "timings: scene {0} from its first frame: longest on the main thread {1:F0} ms of CPU ({2:F0} ms, frame {3}); most texture pixels uploaded in a frame {4}{5}",
                a.Name, a.Cpu * 1000, a.Wall * 1000, a.LongestFrame, a.Most, a.Most > 0 ? string.Format(c, " (frame {0})", a.MostFrame) : ""));
        output.WriteLine("timings: frames over 100 ms after the first: " + (_stalls.Count == 0 ? "none"
            : string.Join(", ", _stalls.Select(s => string.Format(c, "{0} ({1:F0} ms, {2:F0} ms of it on the CPU)", s.frame, s.length * 1000, s.cpu * 1000)))));
        var (resident, peak) = FrameReport.Resident();
        double live = GC.GetTotalMemory(forceFullCollection: true) / 1e6;
        output.WriteLine(string.Format(c, "timings: managed heap {0:F1} MB live after a full collection, {1:F1} MB committed; resident {2:F0} MB, at most {3:F0} MB",
            live, GC.GetGCMemoryInfo().TotalCommittedBytes / 1e6, resident, peak));
        if (_rest?.Cost() is not { } rest) return;
        output.WriteLine(string.Format(c, "timings: last {0} frames: {1} drawn (the others showed an unchanged screen); a drawn frame: {2:F1} draw calls, {3:F1} texture switches, {4:F0} quads, {5:F2} texture uploads, {6:F1}% of the screen drawn again",
            rest.Frames, rest.Drawn, rest.DrawCalls, rest.TextureSwitches, rest.Quads, rest.Uploads, 100 * rest.Redrawn));
        output.WriteLine(string.Format(c, "timings: last {0} frames: {1:F2} ms of process CPU a frame, {2:F2} ms a frame wall; main thread {3}",
            rest.Frames, rest.CpuMs, rest.WallMs, double.IsNaN(rest.MainMs) ? "n/a" : string.Format(c, "{0:F1}% of one core ({1:F2} ms a frame)", 100 * rest.MainShare, rest.MainMs)));
    }
}
