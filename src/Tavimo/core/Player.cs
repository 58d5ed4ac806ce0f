namespace Tavimo;

/// <summary>The save record of one player. Stand-in until the save record exists: the unlocked level only.</summary>
public partial class Player
{
    public int Unlocklevel = 1;
}
