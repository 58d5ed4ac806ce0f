namespace Tavimo.Engine;

/// <summary>
/// Counts the frame builds. A change of what an object draws is stamped with the count at that time; what a build
/// found out about a subtree holds in later builds while no stamp in it reaches that build's count.
/// </summary>
internal static class DrawStamps
{
    private static long _build = 1;

    internal static long Build => Interlocked.Read(ref _build);

    /// <summary>Starts a build: its count, which changes from now on are stamped with.</summary>
    internal static long Next() => Interlocked.Increment(ref _build);
}
