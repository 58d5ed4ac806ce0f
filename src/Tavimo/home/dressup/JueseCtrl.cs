using Tavimo.Engine;

namespace Tavimo;

/// <summary>The player's avatar in a level. Until dress-up exists it only keeps its action state.</summary>
public sealed class JueseCtrl : Behaviour
{
    /// <summary>0 idle, 1 victory, 2 thinking, 3 pose, 4 walk.</summary>
    public int state;

    public void SetNpcState(int type) => state = type;

    /// <summary>The skeletal animation asked for last ("shengli" when a level is won).</summary>
    public string animation = "";

    public void SetAnimation(string name) => animation = name;
}
