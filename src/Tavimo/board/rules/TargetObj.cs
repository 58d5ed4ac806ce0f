using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>The target panel: its child "back/jewel" holds one layout per number of targets.</summary>
public sealed class TargetObj : Behaviour
{
    public static TargetObj? target;

    /// <summary>One entry per level target, sized by the level-map reader and filled by the panel.</summary>
    public Target?[] targetList = [];

    /// <summary>The layouts for one, two and three targets.</summary>
    public List<GameObject> jewel_soap = new();

    /// <summary>A text of the panel and its scene objects, filled by the play scene's set-up.</summary>
    public Text? Mission_count;
    public List<GameObject> Mission = new();

    protected override void Awake() => target = this;
}

/// <summary>One target entry of the panel: its target type and, for colours and fall items, its kind.</summary>
public sealed class Target
{
    public int Type;
    public int JewelType;
    public int Count;
}
