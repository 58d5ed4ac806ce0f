using Tavimo.Engine;

namespace Tavimo;

/// <summary>Removes its object <see cref="life"/> seconds after it starts.</summary>
public sealed class SelfRemoval : Behaviour
{
    public float life = 1f;

    protected override void Start() => Func.Destroy(life, GameObject);
}
