using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// Window runs have the game's and the engine's code compiled on a few workers before the play scene runs it,
/// so its build does not stop to compile: from launch when the run enters a level straight away, else once the
/// start screen is complete and waits for the player (compiling beside the start screen's own start slows it).
/// Headless runs compile nothing ahead.
/// </summary>
public static class CompileAhead
{
    /// <summary>True in a window run: <see cref="Start"/> does its work.</summary>
    public static bool Enabled;

    private static int _started;

    /// <summary>Starts the compiling once per run; nothing unless <see cref="Enabled"/>.</summary>
    public static void Start()
    {
        if (!Enabled || Interlocked.Exchange(ref _started, 1) == 1) return;
        JitWarmup.Start([typeof(CompileAhead).Assembly, typeof(EngineHost).Assembly], Math.Clamp(Environment.ProcessorCount / 4, 1, 4));
    }
}
