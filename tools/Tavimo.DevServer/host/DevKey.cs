using System.Security.Cryptography;
using Tavimo.Profile;

namespace Tavimo.DevServer;

/// <summary>
/// The signing key: the TAVIMO_DES_KEY setting, or else a generated key kept readable by its owner only in a file
/// beside the database. The key itself is never printed.
/// </summary>
public static class DevKey
{
    public const string Setting = "TAVIMO_DES_KEY";

    /// <summary>Why the setting cannot be the key; null when it is unset or sound.</summary>
    public static string? Problem()
    {
        var set = Environment.GetEnvironmentVariable(Setting);
        return string.IsNullOrEmpty(set) || DesText.IsValidKey(set) ? null : $"{Setting} must be exactly 8 printable ASCII characters";
    }

    /// <summary>The key, and the file it was read from (null when it came from the setting).</summary>
    public static (string Key, string? File) Load(string databasePath)
    {
        var set = Environment.GetEnvironmentVariable(Setting);
        if (!string.IsNullOrEmpty(set))
        {
            if (Problem() is { } problem) throw new InvalidOperationException(problem + ".");
            return (set, null);
        }
        var file = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(databasePath))!, "des.key");
        if (File.Exists(file))
        {
            var kept = File.ReadAllText(file).Trim();
            if (DesText.IsValidKey(kept)) return (kept, file);
        }
        const string alphabet = "ABCDEFGHJKLMNPQRSTUVWXYZabcdefghijkmnopqrstuvwxyz23456789";
        var key = new string(Enumerable.Range(0, 8).Select(_ => alphabet[RandomNumberGenerator.GetInt32(alphabet.Length)]).ToArray());
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using (var stream = new FileStream(file, options))
        using (var writer = new StreamWriter(stream)) writer.Write(key);
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(file, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        return (key, file);
    }
}
