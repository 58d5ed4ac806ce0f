using System.Globalization;
using Tavimo.Engine;
using Tavimo.Profile;

namespace Tavimo.Tests.core;

/// <summary>
/// A headless engine on a fixed clock with fresh in-memory plain and protected stores and a developer client
/// without an address. Everything is put back on dispose.
/// </summary>
internal sealed class SaveWorld : IDisposable
{
    public static readonly DateTime Noon = new(2024, 1, 1, 12, 0, 0);

    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;
    private readonly IDisposable _data;

    /// <summary>Where the analytics of the world go, never the player's data folder.</summary>
    private readonly string _analyticsFolder = Path.Combine(Path.GetTempPath(), "tavimo-analytics-" + Guid.NewGuid().ToString("N"));

    public SaveWorld(DateTime? now = null, IRandomSource? random = null, string? culture = null)
    {
        _data = TestDataFolder.Fresh(out _);
        Clock = new ManualClock(now ?? Noon);
        Game = new GameHost(seed: 7, clock: Clock, random: random);
        Prefs.Store = Store = new MemoryKeyValueStore();
        Secrets.Store = SecretStore = new MemorySecretStore();
        AnalyticsWriter.Shared = new AnalyticsWriter(() => _analyticsFolder);
        ResetDeveloperClient();
        // No record is loaded yet: the replies' grants reach the hub's player, not one a rig left behind.
        DataLoader.player = DataLoader.playeronline = null;
        if (culture != null) CultureInfo.CurrentCulture = new CultureInfo(culture);
    }

    private static void ResetDeveloperClient()
    {
        Environment.SetEnvironmentVariable(Settings.DevServer, null);
        DataController.info = DataController.playerdata = DataController.mapdata = DataController.roledata = null;
        DataController.ID = 0;
    }

    public ManualClock Clock { get; }
    public GameHost Game { get; }
    public MemoryKeyValueStore Store { get; }
    public MemorySecretStore SecretStore { get; }

    public StoredValue Stored(string key) => Store.TryGet(key, out var v) ? v : throw new KeyNotFoundException(key);

    public void Dispose()
    {
        CultureInfo.CurrentCulture = _culture;
        Game.Dispose();
        Prefs.Store = new MemoryKeyValueStore();
        Secrets.Store = new MemorySecretStore();
        AnalyticsWriter.Shared.Flush(TimeSpan.FromSeconds(10));
        DataBaseLoad.Hub.Is_AnalyticsStart = false;
        if (Directory.Exists(_analyticsFolder)) Directory.Delete(_analyticsFolder, recursive: true);
        ResetDeveloperClient();
        _data.Dispose();
    }
}
