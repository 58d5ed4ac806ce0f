using System.Numerics;
using Tavimo.Engine;

namespace Tavimo.Tests.devtools.prototypes;

/// <summary>Draws the queued whole numbers and floats in order, then the lowest whole number and 0.</summary>
internal sealed class Draws(int[] ints, float[]? floats = null) : IRandomSource
{
    private readonly Queue<int> _ints = new(ints);
    private readonly Queue<float> _floats = new(floats ?? []);

    public int Next(int min, int maxExclusive) => _ints.TryDequeue(out int v) ? Math.Clamp(v, min, Math.Max(min, maxExclusive - 1)) : min;

    public float NextFloat() => _floats.TryDequeue(out float f) ? f : 0;
}

/// <summary>A prototype's test scene on a headless engine, its grid indexed, pressed through the GUI like a developer does.</summary>
internal sealed class PrototypeRig<T> : IDisposable where T : Behaviour
{
    public readonly GameHost Game;
    public readonly T Proto;

    public PrototypeRig(Func<T> build, IRandomSource? random = null)
    {
        Game = new GameHost(random: random);
        T? made = null;
        Game.Host.Scenes.Register("Prototype", () => made = build());
        Game.Host.Scenes.LoadNow("Prototype");
        Proto = made!;
        Game.Frame();
    }

    /// <summary>Seconds on the clock.</summary>
    public float Now => Time.TimeSinceStart;

    /// <summary>The pointer goes down on the button whose top-left corner is at <paramref name="x"/>, <paramref name="y"/> and comes up a frame later.</summary>
    public void Press(float x = 10, float y = 10)
    {
        Game.Platform.PointerDown(new Vector2(x + 20, 1080 - (y + 10)));
        Game.Frame();
        Game.Platform.PointerUp();
    }

    /// <summary>The labels the GUI asked for in the last frame.</summary>
    public IEnumerable<string> Buttons => Engine.UI.Gui.Controls.Select(c => c.Label);

    /// <summary>Steps frames for <paramref name="seconds"/>, calling <paramref name="each"/> after every frame with the seconds since the first.</summary>
    public void Run(float seconds, Action<float>? each = null)
    {
        float from = Now;
        while (Now - from < seconds)
        {
            Game.Frame();
            each?.Invoke(Now - from);
        }
    }

    public void Dispose() => Game.Dispose();
}
