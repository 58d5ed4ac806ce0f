namespace Tavimo.Engine;

/// <summary>
/// While a scope is open, new objects are templates (assets): they belong to no scene and get no lifecycle calls
/// until a copy of them is instantiated into a scene.
/// </summary>
public readonly struct AssetScope : IDisposable
{
    [ThreadStatic] private static int _depth;

    public static bool Building => _depth > 0;

    public static AssetScope Open()
    {
        _depth++;
        return default;
    }

    public void Dispose() => _depth--;
}
