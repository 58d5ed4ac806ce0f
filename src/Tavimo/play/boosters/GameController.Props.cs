namespace Tavimo;

public partial class GameController
{
    /// <summary>Refreshes the in-level booster counts on the HUD. Until the boosters exist the counts stay.</summary>
    public void ChangePropCount(int n) { }
}
