namespace Tavimo;

/// <summary>Base of the plain service classes: one lazily made instance until <see cref="Quit"/>.</summary>
public class Singleton<T> where T : class, new()
{
    private static T? _instance = new();

    public static T? Instance => _instance;

    /// <summary>Drops the instance; <see cref="Instance"/> stays empty afterwards.</summary>
    public static void Quit() => _instance = null;
}
