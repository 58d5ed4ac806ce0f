using System.Collections;
using System.Text;
using Tavimo.Engine;

namespace Tavimo;

public sealed partial class DataBaseLoad
{
    /// <summary>The version decision's outcome.</summary>
    public enum UpdateKind { Test, Review, Current, Package, PackageHidden, Patch }

    /// <summary>The staged version file of this run's update.</summary>
    private VersionFile? _staged;

    /// <summary>The bundle downloads started, and the ones that arrived and passed their check.</summary>
    private readonly List<InstalledBundle> _downloads = new();
    private readonly Dictionary<InstalledBundle, Task<bool>> _checks = new();
    private readonly HashSet<InstalledBundle> _checked = new();

    /// <summary>An update that went wrong stops here; later arrivals are dropped.</summary>
    private bool _abandoned;

    private void AbandonUpdate()
    {
        _abandoned = true;
        _downloads.Clear();
        _checks.Clear();
    }

    /// <summary>
    /// The decision for local L, highest H, online O: above H the test server, above O the review server, equal
    /// to O no update; a newer minor (or major) the full package, shown or not; a newer patch the hot update.
    /// </summary>
    public static UpdateKind Decide(ContentVersion local, ContentVersion highest, ContentVersion online, bool showUpdate)
    {
        if (local > highest) return UpdateKind.Test;
        if (local > online) return UpdateKind.Review;
        if (local == online) return UpdateKind.Current;
        if (online.Major > local.Major || (online.Major == local.Major && online.Minor > local.Minor))
            return showUpdate ? UpdateKind.Package : UpdateKind.PackageHidden;
        return UpdateKind.Patch;
    }

    /// <summary>The per-frame part of the content pipeline: failures, checked copies, the decision, the record and the loads.</summary>
    private void PipelineStep()
    {
        var download = Hub.Download;
        if (!_abandoned) CopyArrivedDownloads(download);
        if (download.is_version && is_Channel)
        {
            download.is_version = false;
            if (!_abandoned) DownloadXml();
        }
        else if (download.TakeFailed(Profile.Protocal.VersionFileName) && !_abandoned) UpdateFailed("the version file did not arrive");
        PackageStep();
        if (bbnum >= AllBundles && !isbb)
        {
            isbb = true;
            DataWrite(() => BundlePacker.WriteAtomically(KeptRecordPath, Encoding.UTF8.GetBytes(msg)));
        }
        if (download.num >= AllBundles && !idload && !_noShippedVersion)
        {
            idload = true;
            SetValueAB();
        }
    }

    /// <summary>The version decision once the staged version file has arrived.</summary>
    public void DownloadXml()
    {
        _staged = VersionFile.Read(DataPath("Download/" + Profile.Protocal.VersionFileName));
        if (_staged == null || !ContentVersion.TryParse(_staged.Version, out _))
        {
            UpdateFailed("the staged version file is missing or unreadable");
            return;
        }
        bbnum = 0;
        if (!KeepShippedRecord()) return;
        var kept = VersionFile.Read(KeptRecordPath);
        if (kept == null || !ContentVersion.TryParse(kept.Version, out var l) || !ContentVersion.TryParse(Hub.highestversion, out var h)
            || !ContentVersion.TryParse(Hub.onlineversion, out var o))
        {
            UpdateFailed("a version to compare is not three integers");
            return;
        }
        msg = (_staged with { Version = o.ToString() }).ToXml();
        var kind = Decide(l, h, o, Hub._baninfo?.is_showupdate == 1);
        Log.Info(kind switch { UpdateKind.Test => "测试服", UpdateKind.Review => "提审服", UpdateKind.Current => "正式服不更新", _ => "正式服要更新" });
        if (kind == UpdateKind.Package)
        {
            Hub.Download.jindu += 20;
            IsLoaded = true;
            OpenPackageDialog();
            return;
        }
        if (kind == UpdateKind.PackageHidden) Log.Info("更新但是不显示更新UI");
        Profile.Protocal.GetVersionServel(kind switch { UpdateKind.Test => 2, UpdateKind.Review => 3, _ => 1 });
        Hub.Download.jindu += 50;
        if (kind == UpdateKind.Patch)
        {
            Loadmd5(kept, _staged);
            return;
        }
        if (LoadText.IsAlive() && kind is UpdateKind.Current or UpdateKind.PackageHidden) LoadText.Content = "资源加载完成";
        Hub.Download.num = AllBundles;
    }

    /// <summary>Starts a download for each of the five bundles whose MD5 changed; the unchanged ones count as ready.</summary>
    private void Loadmd5(VersionFile kept, VersionFile staged)
    {
        string baseUrl = Hub.heatrenewalpath ?? "";
        foreach (var (name, md5) in staged.Md5s)
        {
            if (!kept.Md5s.TryGetValue(name, out var old) || old == md5 || InstalledBundles.Named(name) is not { } bundle) continue;
            _downloads.Add(bundle);
        }
        if (_downloads.Count > 0 && (WebAddress.Check(baseUrl, out _) == null || HttpDownLoad._http is not { } http))
        {
            UpdateFailed("the hot-update address is refused");
            return;
        }
        foreach (var bundle in _downloads) HttpDownLoad._http!.Download(baseUrl + bundle.Name, DataPath("Download"), true);
        int ready = AllBundles - _downloads.Count;
        Hub.Download.num += ready;
        bbnum += ready;
    }

    /// <summary>
    /// Checks each arrived download against the staged MD5 off the main thread; once every one has passed, moves
    /// them into place in the table's order. A failed or mismatched download deletes its file and ends the update.
    /// </summary>
    private void CopyArrivedDownloads(DownloadProgress download)
    {
        foreach (var bundle in _downloads)
        {
            if (download.TakeFailed(bundle.Name))
            {
                UpdateFailed($"the download of '{bundle.Name}' failed");
                return;
            }
            if (bundle.Arrived(download))
            {
                bundle.Clear(download);
                string staged = DataPath("Download/" + bundle.Name), expected = _staged!.Md5s[bundle.Name];
                _checks[bundle] = Task.Run(() => File.Exists(staged) && BundlePacker.Md5(File.ReadAllBytes(staged)) == expected);
            }
            if (_checks.TryGetValue(bundle, out var check) && check.IsCompleted)
            {
                _checks.Remove(bundle);
                if (check.IsCompletedSuccessfully && check.Result) _checked.Add(bundle);
                else
                {
                    File.Delete(DataPath("Download/" + bundle.Name));
                    UpdateFailed($"the download of '{bundle.Name}' does not match its MD5");
                    return;
                }
            }
        }
        if (_downloads.Count == 0 || _checked.Count < _downloads.Count) return;
        DataWrite(MoveDownloadsIntoPlace);
        _downloads.Clear();
    }

    /// <summary>Renames each checked download over its bundle, in the table's order, counting it ready.</summary>
    private void MoveDownloadsIntoPlace()
    {
        foreach (var bundle in InstalledBundles.All.Where(_downloads.Contains))
        {
            var target = DataPath(bundle.Target);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Move(DataPath("Download/" + bundle.Name), target, overwrite: true);
            Hub.Download.num += 1;
            bbnum += 1;
        }
    }

    /// <summary>Starts the five bundle loads from the data folder and shows the kept version.</summary>
    public void SetValueAB()
    {
        string version = KeepShippedRecord() ? GetBDVersion() : VersionFile.Parse(ShippedVersionText()!)!.Version;
        ShowVersion(version);
        Prefs.SetString("Version", version);
        foreach (var bundle in InstalledBundles.All) StartLoad(bundle);
    }

    /// <summary>The routine host the loader's routines run on; set by the start step.</summary>
    private Behaviour? _host;

    private void StartLoad(InstalledBundle bundle)
    {
        if (_host.IsAlive()) _host.StartRoutine(LoadBundle(bundle));
    }

    /// <summary>The configuration came from the data folder; its tables may still fall back to the installed copy.</summary>
    private bool _keptConfiguration;

    /// <summary>
    /// Loads one bundle from the data folder. One that will not load is logged, its folder and the kept record are
    /// deleted so the next start refills them, and the installed copy is loaded in its place.
    /// </summary>
    private IEnumerator LoadBundle(InstalledBundle bundle)
    {
        ContentBundle? loaded = null;
        if (!_installedOnly)
        {
            var load = ContentBundle.LoadAsync(DataPath(bundle.Target));
            yield return load;
            loaded = load.Bundle;
            if (load.Error != null)
            {
                Log.Error(load.Error + bundle.LoadErrorSuffix);
                DropKept(bundle);
            }
            else if (bundle == InstalledBundles.Configuration) _keptConfiguration = true;
        }
        if (loaded == null)
        {
            var installed = ContentBundle.LoadBuiltInAsync(bundle.Target);
            yield return installed;
            if (installed.Error != null) Log.Error(installed.Error + bundle.LoadErrorSuffix);
            loaded = installed.Bundle;
        }
        bundle.Keep(Hub, loaded);
        Done += 1;
    }

    /// <summary>Deletes a kept bundle's folder and the kept record, so the next start refills both.</summary>
    private void DropKept(InstalledBundle bundle) => DataWrite(() =>
    {
        DeleteFolder(bundle.Folder);
        DeleteFolder("Version");
    });

    /// <summary>
    /// The kept configuration's tables failed: it is dropped for the next start and the installed copy's tables are
    /// read; only when they fail too does the start screen show the table notice.
    /// </summary>
    private IEnumerator TablesFromInstalledCopy(string notice)
    {
        Log.Error("Content: the kept configuration's tables cannot be read; this start reads the installed copy's.");
        _keptConfiguration = false;
        DropKept(InstalledBundles.Configuration);
        var installed = ContentBundle.LoadBuiltInAsync(InstalledBundles.Configuration.Target);
        yield return installed;
        if (installed.Bundle != null)
        {
            if (Hub.configurationAB.IsAlive()) Hub.configurationAB.Unload(true);
            Hub.configurationAB = installed.Bundle;
            notice = LoadConfigurationTables() ?? "";
        }
        if (notice == "") AfterTables();
        else ShowTableNotice(notice);
    }
}
