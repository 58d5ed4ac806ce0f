using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tavimo.Engine;

/// <summary>Facts about the device and the few things the game asks of it.</summary>
public static class Device
{
    private const string IdKey = "DeviceId";
    private static string? _warnedNetworkSetting;

    /// <summary>The app's window as the device bridge knows it.</summary>
    public static DeviceActivity CurrentActivity { get; } = new();

    /// <summary>Keep the screen from sleeping. The desktop never dims a running game, so this only remembers the wish.</summary>
    public static bool KeepAwake { get; set; }

    /// <summary>
    /// A random id made on the first run and kept in the protected store, so wiping the game's key-value store
    /// leaves it alone.
    /// </summary>
    public static string Id
    {
        get
        {
            var id = Secrets.Store.Get(IdKey);
            if (!string.IsNullOrEmpty(id)) return id;
            id = Guid.NewGuid().ToString("N");
            Secrets.Store.Set(IdKey, id);
            return id;
        }
    }

    /// <summary>
    /// The reachability the TAVIMO_NETWORK setting names (none, carrier or wifi); the local network when unset. Any
    /// other value is warned about once and read as unset.
    /// </summary>
    public static NetworkReachability Reachability
    {
        get
        {
            var setting = Environment.GetEnvironmentVariable("TAVIMO_NETWORK")?.Trim();
            switch (setting?.ToLowerInvariant())
            {
                case null or "" or "wifi": return NetworkReachability.ReachableViaLocalAreaNetwork;
                case "none": return NetworkReachability.NotReachable;
                case "carrier": return NetworkReachability.ReachableViaCarrierDataNetwork;
            }
            if (_warnedNetworkSetting != setting)
            {
                _warnedNetworkSetting = setting;
                Log.Warning($"Device: TAVIMO_NETWORK='{setting}' is not none, carrier or wifi; treated as unset (the local network).");
            }
            return NetworkReachability.ReachableViaLocalAreaNetwork;
        }
    }

    /// <summary>Puts a text on the system clipboard (nothing without a running engine).</summary>
    public static void CopyText(string text) => EngineHost.Current?.Platform.SetClipboard(text);

    /// <summary>The machine's model as its firmware names it, else "Desktop".</summary>
    public static string Model
    {
        get
        {
            const string dmi = "/sys/devices/virtual/dmi/id/product_name";
            try
            {
                if (File.Exists(dmi) && File.ReadAllText(dmi).Trim() is { Length: > 0 } name) return name;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            return "Desktop";
        }
    }

    public static string OsDescription => RuntimeInformation.OSDescription;

    /// <summary>Starts the process that shows a page; swapped by tests.</summary>
    internal static Func<ProcessStartInfo, bool> Launch = psi =>
    {
        using var p = Process.Start(psi);
        return p != null;
    };

    /// <summary>Opens an http or https address in the system browser. Other addresses are refused.</summary>
    public static bool OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning("Device: refused to open an address that is not http or https.");
            return false;
        }
        var psi = new ProcessStartInfo(Opener) { UseShellExecute = false };
        psi.ArgumentList.Add(uri.AbsoluteUri);
        try
        {
            if (Launch(psi)) return true;
            Log.Error($"Device: could not open a page on {uri.Host}.");
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            // The address itself may carry a token: only its host is logged.
            Log.Error($"Device: could not open a page on {uri.Host} ({e.Message}).");
        }
        return false;
    }

    private static string Opener =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
}
