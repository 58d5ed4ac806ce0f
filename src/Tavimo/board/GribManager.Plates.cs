namespace Tavimo;

public partial class GribManager
{
    /// <summary>Builds the plate whose start cell is (x, y). Filled with the plates.</summary>
    public void InstantiatePanzi(int x, int y) { }
}
