namespace Tavimo;

public partial class GribManager
{
    /// <summary>Traces the mover lines. Filled with the mover paths.</summary>
    public void InstantiateA_To_B() { }
}
