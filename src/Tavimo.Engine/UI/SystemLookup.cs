namespace Tavimo.Engine;

internal static class SystemLookup
{
    /// <summary>The running engine's system of type <typeparamref name="T"/> if it was made; never makes one (safe during shutdown).</summary>
    public static T? Existing<T>() where T : EngineSystem, new() =>
        EngineHost.Current is { } host && host.HasSystem<T>() ? host.System<T>() : null;
}
