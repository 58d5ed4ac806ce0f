using Tavimo.Engine;

namespace Tavimo;

/// <summary>The map's group of the twelve collectable characters, in character order; the twelfth is the hidden one.</summary>
public sealed class QuenbyListCtrl : Behaviour
{
    public static QuenbyListCtrl? quenby;

    public List<GameObject?> QuenbyList = new();
    public List<GameObject?> Quenby_bottomList = new(), Quenby_backList = new();
    public List<Sprite?> TipsIconList = new(), PropIconList = new(), TitleIconList = new();

    protected override void Awake() => quenby = this;

    protected override void OnDestroy()
    {
        if (quenby == this) quenby = null;
    }
}
