using Tavimo.Engine;

namespace Tavimo;

/// <summary>The charge of an A-to-B mover's start piece.</summary>
public sealed class AToBObj : Behaviour
{
    /// <summary>Steps earned.</summary>
    public int cashTimes;
    /// <summary>Set while the mover moves.</summary>
    public bool has_move;
    /// <summary>Cap of the charge.</summary>
    public int MaxCount = 3;
}
