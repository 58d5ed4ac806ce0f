using Tavimo.Engine;

namespace Tavimo;

/// <summary>What a reward icon stands for: 1 hearts, 2 gold, 3 a booster or extra steps, 4 stars.</summary>
public sealed class PropObj : Behaviour
{
    public int type;
}
