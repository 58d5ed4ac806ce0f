using Tavimo.Engine;

namespace Tavimo;

/// <summary>The move-hint and no-move controller of a level.</summary>
public partial class Supporter : Behaviour
{
    public static Supporter? sp;

    protected override void Awake() => sp = this;
}
