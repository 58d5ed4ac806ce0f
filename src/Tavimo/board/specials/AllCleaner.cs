namespace Tavimo;

/// <summary>The whole-board clear effect player of the effect spawner.</summary>
public sealed class AllCleaner
{
    /// <summary>Loads the player's templates and timings. It has none yet.</summary>
    public void Initialization() { }
}
