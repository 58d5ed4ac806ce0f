namespace Tavimo.Engine;

/// <summary>Where the player's data lives, and the one call that puts the disk-backed stores behind <see cref="Prefs"/> and <see cref="Secrets"/>.</summary>
public static class Storage
{
    public const string PrefsFileName = "prefs.db";
    public const string SecretsFileName = "secrets.db";

    /// <summary>
    /// The data folder: the TAVIMO_DATA_DIR setting (tests, a second profile), else $XDG_DATA_HOME/Tavimo,
    /// else ~/.local/share/Tavimo.
    /// </summary>
    public static string DataDirectory
    {
        get
        {
            var own = Environment.GetEnvironmentVariable("TAVIMO_DATA_DIR");
            if (!string.IsNullOrEmpty(own)) return Path.GetFullPath(own);
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "Tavimo");
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            return Path.Combine(home, ".local", "share", "Tavimo");
        }
    }

    /// <summary>Makes <see cref="Prefs"/> and <see cref="Secrets"/> open their files in the data folder on first use.</summary>
    public static void Install()
    {
        Prefs.StoreFactory = () => SqliteKeyValueStore.TryOpen(Path.Combine(DataDirectory, PrefsFileName));
        Secrets.StoreFactory = () => SqliteSecretStore.TryOpen(Path.Combine(DataDirectory, SecretsFileName));
    }
}
