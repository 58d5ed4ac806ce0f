using Tavimo.Engine;

namespace Tavimo;

/// <summary>The play scene's presenter. Until its button animations exist it only marks the scene initialised.</summary>
public sealed class PlayScene : Behaviour
{
    public static PlayScene? play;

    public bool initialised;

    protected override void Awake() => play = this;

    public void Initialization() => initialised = true;
}
