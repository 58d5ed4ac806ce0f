using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// Carries the start scene's loader: its creation step when the scene loads, its start step and per-frame step
/// once <see cref="Home"/> switches it on.
/// </summary>
public sealed class StartupLoader : Behaviour
{
    public DataBaseLoad Loader { get; private set; } = null!;

    protected override void Awake() => Loader = DataBaseLoad.Create();

    protected override void Start() => Loader.StartStep(this);

    protected override void Update() => Loader.FrameStep();
}
