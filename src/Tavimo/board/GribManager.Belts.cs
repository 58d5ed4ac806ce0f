namespace Tavimo;

public partial class GribManager
{
    /// <summary>Draws the belt pieces of the listed belt cells. Filled with the conveyor belts.</summary>
    public void InstantiateLvdai() { }
}
