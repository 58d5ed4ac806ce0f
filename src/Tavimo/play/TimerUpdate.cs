using Tavimo.Engine;

namespace Tavimo;

/// <summary>The ticker of a timed run: while enabled it steps the play-scene controller's clock once a frame.</summary>
public sealed class TimerUpdate : Behaviour
{
    protected override void Update() => Timer.timer?.Tick();
}
