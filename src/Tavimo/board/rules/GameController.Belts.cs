namespace Tavimo;

// The conveyor belts after a move.
public partial class GameController
{
    /// <summary>Runs the belts of this move. They do not carry pieces yet: the move end goes on.</summary>
    public void StartLvDai()
    {
        isLvdaiend = true;
        Enabled = true;
    }
}
