using Tavimo.Engine;

namespace Tavimo;

/// <summary>The target panel. Stand-in until the target panel exists: only its entries.</summary>
public sealed class TargetObj : Behaviour
{
    public static TargetObj? target;

    /// <summary>One entry per level target, sized by the level-map reader and filled by the panel.</summary>
    public Target?[] targetList = [];

    protected override void Awake() => target = this;
}

/// <summary>One target entry of the panel; the panel fills it.</summary>
public sealed class Target;
