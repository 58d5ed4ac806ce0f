namespace Tavimo.Engine;

/// <summary>
/// Builders of a bundle's templates by bundle name (case-insensitive), e.g. "Tuji/tujipres": the templates are
/// made in code from data read out of the bundle when <see cref="ContentBundle.LoadAllTemplates"/> is first called.
/// </summary>
public static class BundleTemplates
{
    private static readonly Dictionary<string, Func<ContentBundle, IReadOnlyList<GameObject>>> Providers =
        new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Registers (or replaces) the builder for bundles named <paramref name="bundleName"/>.</summary>
    public static void Register(string bundleName, Func<ContentBundle, IReadOnlyList<GameObject>> build)
    {
        lock (Providers) Providers[bundleName] = build;
    }

    internal static IReadOnlyList<GameObject> Build(ContentBundle bundle)
    {
        Func<ContentBundle, IReadOnlyList<GameObject>>? build;
        lock (Providers) Providers.TryGetValue(bundle.Name, out build);
        return build?.Invoke(bundle) ?? [];
    }
}
