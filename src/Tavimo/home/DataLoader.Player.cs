namespace Tavimo;

public sealed partial class DataLoader
{
    /// <summary>The current player record.</summary>
    public static Player player = new();
}
