using Tavimo.Engine;

namespace Tavimo;

/// <summary>The play-scene controller.</summary>
public partial class Timer : Behaviour
{
    public static Timer? timer;

    protected override void Awake() => timer = this;
}
