using Tavimo.Engine;

namespace Tavimo;

/// <summary>Looks up list entries by values read from level maps, which may lie outside the list.</summary>
public static class Guarded
{
    /// <summary>Entry <paramref name="i"/> of <paramref name="list"/>; outside it, logs <paramref name="what"/> and gives none.</summary>
    public static T? Entry<T>(IReadOnlyList<T>? list, int i, string what) where T : class?
    {
        if (list != null && i >= 0 && i < list.Count) return list[i];
        Log.Error($"{what}: no entry {i} among {list?.Count ?? 0}; the look stays as it is");
        return null;
    }
}
