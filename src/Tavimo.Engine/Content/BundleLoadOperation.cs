namespace Tavimo.Engine;

/// <summary>A bundle loading off the main thread; done on the main thread in a later frame, with the bundle or an error.</summary>
public sealed class BundleLoadOperation : AsyncOperation
{
    private BundleLoadOperation(string name) => Name = name;

    /// <summary>The name the bundle will carry (and its template provider is registered under).</summary>
    public string Name { get; }

    /// <summary>The loaded bundle; null when the load failed.</summary>
    public ContentBundle? Bundle { get; private set; }

    /// <summary>Why the load failed; null on success.</summary>
    public string? Error { get; private set; }

    internal static BundleLoadOperation Start(string name, Func<string?> resolvePath)
    {
        var host = EngineHost.Require();
        var op = new BundleLoadOperation(name);
        _ = BackgroundWork.Run(() =>
        {
            ContentBundle? bundle = null;
            string? error = null;
            try
            {
                var path = resolvePath();
                bundle = path == null ? null : Open(name, path);
                if (bundle == null) error = path == null ? "not a valid bundle name" : "no bundle there";
            }
            catch (Exception e)
            {
                // Unreadable folders and damaged zips end here; the operation always completes.
                error = e.Message;
            }
            host.Post(() => op.Finish(bundle, error));
        });
        return op;
    }

    private static ContentBundle? Open(string name, string path)
    {
        if (Directory.Exists(path)) return new FolderBundle(name, path);
        if (File.Exists(path)) return new ZipBundle(name, path);
        if (File.Exists(path + ".zip")) return new ZipBundle(name, path + ".zip");
        return null;
    }

    private void Finish(ContentBundle? bundle, string? error)
    {
        Bundle = bundle;
        Error = error;
        if (error != null) Log.Error($"Bundle '{Name}': cannot load it ({error}).");
        Complete();
    }
}
