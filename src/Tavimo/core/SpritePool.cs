using Tavimo.Engine;

namespace Tavimo;

/// <summary>The registry of atlas templates.</summary>
public sealed class SpritePool : Behaviour
{
    public static List<GameObject>? AltasPrefabs;

    /// <summary>Builds the registry from the atlas bundle; until that bundle loads, the registry is empty.</summary>
    public static void OnAwake() => AltasPrefabs = new List<GameObject>();
}
