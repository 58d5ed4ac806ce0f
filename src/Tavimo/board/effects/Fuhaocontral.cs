namespace Tavimo;

public partial class Fuhaocontral
{
    /// <summary>The emote shown; −1 before the first.</summary>
    public int state = -1;

    /// <summary>Stand-in until the emote's animations exist: the emote to show.</summary>
    public void SetFuhaoState(int type) => state = type;
}
