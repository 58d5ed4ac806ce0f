namespace Tavimo.Engine;

/// <summary>
/// A count bumped by every change to what a walk down the scenes meets: objects placed, destroyed, activated or
/// deactivated, moved to another parent or among their siblings, components added, destroyed, enabled or disabled
/// (those the frame build looks for), a canvas's render mode or camera set. What such a walk found holds while the
/// count stays the same. The frame build's walk has a count of its own, which objects activated or deactivated leave
/// alone once a walk took them in (<see cref="Transform.Walked"/>): the walk keeps them while inactive, and the build
/// reads their flags.
/// </summary>
internal static class Hierarchy
{
    private static long _version = 1, _walkVersion = 1;

    internal static long Version => Interlocked.Read(ref _version);

    internal static long WalkVersion => Interlocked.Read(ref _walkVersion);

    internal static void Changed()
    {
        Interlocked.Increment(ref _version);
        Interlocked.Increment(ref _walkVersion);
    }

    /// <summary>An object activated or deactivated: the frame build looks at it again, and walks again for one it never took in.</summary>
    internal static void ActivityChanged(Transform at)
    {
        if (!at.Walked) Interlocked.Increment(ref _walkVersion);
        Interlocked.Increment(ref _version);
        at.DrawingChanged();
    }

    /// <summary>A change at <paramref name="at"/> or below it: the frame build draws that subtree again as well.</summary>
    internal static void Changed(Transform? at)
    {
        Changed();
        at?.DrawingChanged();
    }
}
