namespace Tavimo.Tests;

/// <summary>Gives the test run a data folder of its own, so nothing a test installs reaches the player's folder.</summary>
internal static class TestDataFolder
{
    /// <summary>Called as a test assembly loads, before any test can reach the store.</summary>
    internal static void Use()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("TAVIMO_DATA_DIR"))) return;
        Environment.SetEnvironmentVariable("TAVIMO_DATA_DIR", Directory.CreateTempSubdirectory("tavimo-tests").FullName);
    }

    /// <summary>A fresh, empty data folder for one test; the previous one is deleted on dispose.</summary>
    public static IDisposable Fresh(out string folder)
    {
        var previous = Environment.GetEnvironmentVariable("TAVIMO_DATA_DIR");
        var own = Directory.CreateTempSubdirectory("tavimo-data").FullName;
        folder = own;
        Environment.SetEnvironmentVariable("TAVIMO_DATA_DIR", own);
        return new Restore(() =>
        {
            Environment.SetEnvironmentVariable("TAVIMO_DATA_DIR", previous);
            try { Directory.Delete(own, recursive: true); }
            catch (IOException) { }
        });
    }

    private sealed class Restore(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }
}
