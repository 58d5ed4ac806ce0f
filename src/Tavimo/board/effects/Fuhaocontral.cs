namespace Tavimo;

// The emote symbol of the play scene. Until its animation exists it only keeps its state.
public partial class Fuhaocontral
{
    /// <summary>0 surprised, 1 dejected, 2 happy, 3 angry, 4 questioning.</summary>
    public int State;

    public void SetFuhaoState(int type) => State = type;
}
