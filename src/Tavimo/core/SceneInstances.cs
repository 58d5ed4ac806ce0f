using Tavimo.Engine;

namespace Tavimo;

// Scene controllers that publish themselves in a static instance. Each subsystem grows its own class;
// until then these hold only the instance the transit screen clears.

public partial class QuenbyListCtrl : Behaviour
{
    public static QuenbyListCtrl? quenby;

    protected override void Awake() => quenby = this;
}
