using System.Text.Json;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The game's settings: each is named in the content folder's "settings.json" with a placeholder default and is
/// overridden by the environment variable of the same name. Values are never logged.
/// </summary>
public static class Settings
{
    /// <summary>Root address of the development game server; unset, nothing is sent.</summary>
    public const string DevServer = "TAVIMO_DEV_SERVER";

    /// <summary>The signing key shared with the game server: exactly 8 printable ASCII characters.</summary>
    public const string DesKey = "TAVIMO_DES_KEY";

    /// <summary>The desktop ad stand-in's answers: "none" (the default) or "simulate".</summary>
    public const string Ads = "TAVIMO_ADS";

    /// <summary>The extra-moves rewarded-video placement code, 9 digits.</summary>
    public const string CsjXubu = "TAVIMO_CSJ_XUBU";

    /// <summary>The rewarded-video client's ad code, 9 digits, for builds whose start-up brings none.</summary>
    public const string CsjAndroid = "TAVIMO_CSJ_ANDROID";

    /// <summary>The page shared to chat friends: the publisher's web host followed by "/html/share/".</summary>
    public const string ShareBase = "TAVIMO_SHARE_BASE";

    /// <summary>The host of the invitation page: an https address, or http on this machine.</summary>
    public const string InviteBase = "TAVIMO_INVITE_BASE";

    /// <summary>The publisher's user API: an address whose path ends in "/user/"; empty, no code is asked.</summary>
    public const string VandrelUrl = "VANDRELURL";

    private static Dictionary<string, string>? _defaults;

    /// <summary>The setting's value: its environment variable when set, else its default, else "".</summary>
    public static string Get(string name) =>
        Environment.GetEnvironmentVariable(name) ?? (_defaults ??= ReadDefaults()).GetValueOrDefault(name, "");

    /// <summary>The most the settings file may hold.</summary>
    private const long FileLimit = 1 << 20;

    private static Dictionary<string, string> ReadDefaults()
    {
        var path = Path.Combine(ContentPaths.Root, "settings.json");
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        try
        {
            if (LocalFile.TryRead(path, FileLimit, out var why) is not { } bytes) throw new IOException(why);
            using var doc = JsonDocument.Parse(bytes);
            foreach (var p in doc.RootElement.EnumerateObject())
                if (p.Value.ValueKind == JsonValueKind.String) values[p.Name] = p.Value.GetString()!;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException)
        {
            Log.Error($"Settings: '{path}' could not be read ({e.GetType().Name}); every setting without its environment variable is empty.");
        }
        return values;
    }
}
