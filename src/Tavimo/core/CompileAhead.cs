using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// Window runs have the game's and the engine's code compiled on a few workers before the scenes run it, so their
/// first frames do not stop to compile. A ready-compiled (Release) build starts at launch: little is left to
/// compile, and it no longer slows the window's own start. A plain build starts at launch only when the run enters
/// a level straight away, else once the start screen is complete and waits for the player (compiling all of it
/// beside the start screen's own start slows it). Headless runs compile nothing ahead.
/// </summary>
public static class CompileAhead
{
    private static bool _enabled;
    private static int _started;

    /// <summary>The launcher's call, for a window run.</summary>
    public static void AtLaunch(bool entersLevel)
    {
        _enabled = true;
        if (entersLevel || JitWarmup.ReadyCompiled(typeof(CompileAhead).Assembly)) Start();
    }

    /// <summary>Starts the compiling once per run; nothing before <see cref="AtLaunch"/> or in a headless run.</summary>
    public static void Start()
    {
        if (!_enabled || Interlocked.Exchange(ref _started, 1) == 1) return;
        JitWarmup.Start([typeof(CompileAhead).Assembly, typeof(EngineHost).Assembly], Math.Clamp(Environment.ProcessorCount / 4, 1, 4));
    }
}
