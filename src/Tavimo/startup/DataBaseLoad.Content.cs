using System.Collections;
using Tavimo.Engine;

namespace Tavimo;

public sealed partial class DataBaseLoad
{
    /// <summary>The bundles ready when start-up enters offline.</summary>
    public const int AllBundles = 5;

    /// <summary>The channel bundle was read; the version decision waits for it.</summary>
    public bool is_Channel;

    /// <summary>Bundles in place for the new version record.</summary>
    public int bbnum;

    /// <summary>The staged version file with the online version; becomes the kept record.</summary>
    public string msg = "";

    /// <summary>The new version record has been written; the five loads have been started.</summary>
    public bool isbb, idload;

    /// <summary>The shipped version file could not be read; start-up stops with the content notice.</summary>
    private bool _noShippedVersion;

    /// <summary>The data folder refused a write: the installed bundles load in place of the kept ones.</summary>
    private bool _installedOnly;

    /// <summary>The folder under the data folder of <paramref name="relative"/>.</summary>
    public static string DataPath(string relative) => Path.Combine(Storage.DataDirectory, relative);

    public static string KeptRecordPath => DataPath("Version/VersionXml.xml");

    /// <summary>The shipped version file's text; null when it is missing.</summary>
    public static string? ShippedVersionText() => Resources.Load<TextAsset>("VersionXml")?.Text;

    /// <summary>The offline entry: every bundle counted ready and the bar sent to 100, with a caption.</summary>
    public void EnterOffline(string caption)
    {
        if (caption != "" && LoadText.IsAlive()) LoadText.Content = caption;
        AbandonUpdate();
        Hub.Download.num = AllBundles;
        Hub.Download.jindu = 100;
    }

    /// <summary>
    /// Runs a write to the data folder. One the folder refuses is logged once, and from then on the installed bundles
    /// serve this start; before the loads have started, start-up goes on offline. False when nothing was written.
    /// </summary>
    private bool DataWrite(Action write)
    {
        if (_installedOnly) return false;
        try
        {
            write();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Content: the data folder cannot be written ({e.Message}); this start reads the installed bundles.");
            _installedOnly = true;
            if (!idload) EnterOffline(GetStr("noserver"));
            return false;
        }
    }

    /// <summary>Writes the shipped text as the kept record when there is none; false when the data folder refuses it.</summary>
    private bool KeepShippedRecord() =>
        File.Exists(KeptRecordPath) || ShippedVersionText() is not { } shipped
        || DataWrite(() => BundlePacker.WriteAtomically(KeptRecordPath, System.Text.Encoding.UTF8.GetBytes(shipped)));

    /// <summary>The offline entry after something of the update went wrong: one log line and the channel's caption.</summary>
    public void UpdateFailed(string why)
    {
        Log.Error("Hot update: " + why + "; start-up goes on offline with the bundles in place.");
        EnterOffline(GetStr("noserver"));
    }

    /// <summary>The channel routine: the channel code from the channel bundle, then the shipped-versus-kept compare.</summary>
    public IEnumerator SetChannelType()
    {
        var channel = ContentBundle.LoadBuiltInAsync("ChannelType/channel");
        yield return channel;
        if (channel.Error != null || channel.Bundle?.LoadText("ChannelType") is not { } text)
        {
            Log.Error("Channel: the channel bundle could not be read (" + (channel.Error ?? "no ChannelType asset") + ")");
            yield return ResourceVersionCompareToBD();
            yield break;
        }
        Hub.channellAB = channel.Bundle;
        Profile.Protocal.State.ChannelType = text.Text;
        Log.Info("渠道号：" + text.Text);
        is_Channel = true;
        StartAnalytics();
        yield return ResourceVersionCompareToBD();
    }

    /// <summary>The analytics and install-tracking start, once per run.</summary>
    private static void StartAnalytics()
    {
        string channel = Profile.Protocal.State.ChannelType;
        Log.Info("install tracking: start for channel " + channel);
        TaikingDataCtrl.Start(channel);
        if (!Hub.Is_AnalyticsStart)
        {
            string user = Profile.Protocal.DeviceUserId();
            VandrelSDkCtrl.CPSHelperStart(Prefs.GetString("Version", "1.0.0"));
            VandrelSDkCtrl.CPSHelperSerUsername(user, user, "1");
            Hub.ShebeiId = user;
            Hub.Is_AnalyticsStart = true;
        }
        TaikingDataCtrl.GuideInfo_new_new("启动游戏");
    }

    /// <summary>
    /// The shipped version against the kept record: a newer shipped version drops the record and four bundles (the
    /// avatar bundle stays); a missing record becomes the shipped text. Then the missing bundles are filled.
    /// </summary>
    public IEnumerator ResourceVersionCompareToBD()
    {
        var shippedText = ShippedVersionText();
        var shipped = shippedText == null ? null : VersionFile.Parse(shippedText);
        if (shipped == null || !ContentVersion.TryParse(shipped.Version, out var s))
        {
            Log.Error("Content: the shipped VersionXml is missing or unreadable.");
            _noShippedVersion = true;
            if (LoadText.IsAlive()) LoadText.Content = ContentMissingScene.Notice("VersionXml");
            yield break;
        }
        var kept = VersionFile.Read(KeptRecordPath);
        ShowVersion(kept?.Version ?? shipped.Version);
        bool stale = kept != null && (!ContentVersion.TryParse(kept.Version, out var k) || s > k);
        if (stale && !DataWrite(() =>
            {
                DeleteFolder("Version");
                foreach (var b in new[] { InstalledBundles.Configuration, InstalledBundles.JiubaMaps, InstalledBundles.Map, InstalledBundles.PintuMaps })
                    DeleteFolder(b.Folder);
            }))
            yield break;
        if (!KeepShippedRecord()) yield break;
        yield return BDloadMap();
    }

    private static void DeleteFolder(string folder)
    {
        var path = DataPath(folder);
        if (Directory.Exists(path)) Directory.Delete(path, recursive: true);
    }

    /// <summary>Fills each bundle whose file is missing from its installed copy, off the main thread.</summary>
    private static IEnumerator Fill(InstalledBundle bundle)
    {
        var target = DataPath(bundle.Target);
        if (File.Exists(target)) yield break;
        var source = Path.Combine(ContentPaths.Root, "Bundles", bundle.Target);
        var copy = BackgroundWork.Run(() => BundlePacker.WriteAtomically(target, BundlePacker.Read(source)));
        while (!copy.IsCompleted) yield return null;
        if (copy.Exception != null) Log.Error($"Content: the installed bundle '{bundle.Target}' could not be copied ({copy.Exception.InnerException?.Message}).");
    }

    /// <summary>The four map and avatar bundles, then the configuration.</summary>
    public IEnumerator BDloadMap()
    {
        foreach (var b in new[] { InstalledBundles.Map, InstalledBundles.JiubaMaps, InstalledBundles.PintuMaps, InstalledBundles.Juese })
            yield return Fill(b);
        Hub.Download.jindu = 30;
        yield return BDloadConfiguration();
    }

    /// <summary>The configuration bundle, then the version service online or the offline entry.</summary>
    public IEnumerator BDloadConfiguration()
    {
        yield return Fill(InstalledBundles.Configuration);
        Hub.Download.jindu = 50;
        if (Device.Reachability == NetworkReachability.NotReachable)
        {
            EnterOffline("没网络正在离线进入游戏");
            yield break;
        }
        if (Profile.Protocal.State.URL_version.Length == 0)
        {
            Profile.ProtocolState.LogNoServer();
            EnterOffline("正在离线进入游戏");
            yield break;
        }
        if (!is_Channel)
        {
            UpdateFailed("the channel is unknown");
            yield break;
        }
        if (!DataWrite(() => Directory.CreateDirectory(DataPath("Download")))) yield break;
        if (LoadText.IsAlive()) LoadText.Content = "加载资源";
        Hub.Download.num = 0;
        Profile.Protocal.GetVersionByChannel();
    }

    /// <summary>The kept record's version; "" when there is none.</summary>
    public static string GetBDVersion() => VersionFile.Read(KeptRecordPath)?.Version ?? "";

    /// <summary>Creates the folder of the kept record when it is missing.</summary>
    public static void LoadMxl() => Directory.CreateDirectory(DataPath("Version"));
}
