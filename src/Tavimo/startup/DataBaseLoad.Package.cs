using System.Globalization;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

public sealed partial class DataBaseLoad
{
    /// <summary>The folder the full package downloads into (default: the data folder's "Package").</summary>
    public const string PackageFolderSetting = "TAVIMO_PACKAGE_DIR";
    /// <summary>The app store's host and the game's store id, for the iOS store link.</summary>
    public const string StoreHostSetting = "TAVIMO_IOS_STORE_HOST", StoreIdSetting = "TAVIMO_IOS_STORE_ID";

    public const string SizedMessage = "检测到最新版本，点击更新进行下载\r\n文件较大建议在wifi环境下更新\r\n文件大小：";
    public const string UnsizedMessage = "检测到最新版本，点击更新进行下载\r\n\r\n文件较大建议在wifi环境下更新";

    /// <summary>How long the package size may take to learn before it counts as unknown.</summary>
    public static readonly TimeSpan SizeTimeout = TimeSpan.FromSeconds(5);

    // The full-package dialog, set up in the start scene.
    public GameObject? gengXin;
    public GameObject? zhengbaoload;
    public Image? zhengbaoloadslider;
    public Text? Zhengbaotishi;
    public Button? Go, No;
    public GameObject? quit;

    /// <summary>The package size being learned off the main thread.</summary>
    private Task<long>? _packageSize;

    /// <summary>The name the running package download fails under; null while none runs.</summary>
    private string? _packageDownload;

    public static string PackageFolder()
    {
        var set = Settings.Get(PackageFolderSetting);
        return set != "" ? set : Path.Combine(Storage.DataDirectory, "Package");
    }

    /// <summary>Makes the package folder; false, with one line, when it cannot be made (the package cannot download).</summary>
    public static bool MakePackageFolder()
    {
        try
        {
            Directory.CreateDirectory(PackageFolder());
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Package: the package folder ({PackageFolderSetting}) cannot be made ({e.GetType().Name}); the package is not downloaded");
            return false;
        }
    }

    /// <summary>The close button's label: forced updates quit the game.</summary>
    public static string CloseLabel(bool forced) => forced ? "退出游戏" : "暂不更新";

    /// <summary>The dialog's message and size text for a package of <paramref name="bytes"/> (0 when unknown); null size hides it.</summary>
    public static (string Text, string? Size) SizeMessage(long bytes) =>
        bytes / 1048576 is var mb and not 0 ? (SizedMessage, mb.ToString(CultureInfo.InvariantCulture) + "M") : (UnsizedMessage, null);

    /// <summary>Opens the full-package dialog; the size is asked off the main thread with a time-out.</summary>
    public void OpenPackageDialog()
    {
        string label = CloseLabel(Hub._baninfo?.is_NeedToUpdate == 1);
        if (gengXin.IsAlive())
        {
            foreach (var path in new[] { "Close/Text", "Close/Text/Text" })
                if (gengXin.Transform.Find(path)?.GameObject.GetComponent<Text>() is { } text) text.Content = label;
            gengXin.SetActive(true);
        }
        ShowSize(0);
        _packageSize = AskPackageSize(Hub.apkpath ?? "");
    }

    /// <summary>The size of the package at <paramref name="url"/>, learned off the main thread; 0 after <see cref="SizeTimeout"/> or on any failure.</summary>
    public static Task<long> AskPackageSize(string url) => Task.Run(() =>
    {
        var length = Task.Run(() => HttpDownLoad.GetLength(url));
        return length.Wait(SizeTimeout) ? length.Result : 0;
    });

    private void ShowSize(long bytes)
    {
        if (!gengXin.IsAlive() || gengXin.Transform.Find("Lianwangtishi") is not { } message) return;
        var (text, size) = SizeMessage(bytes);
        if (message.Find("Text")?.GameObject.GetComponent<Text>() is { } t) t.Content = text;
        if (message.Find("num")?.GameObject is { } num)
        {
            num.SetActive(size != null);
            if (size != null && num.GetComponent<Text>() is { } n) n.Content = size;
        }
    }

    /// <summary>The per-frame part of the package: the size when it is known, the install once the package arrived, the bar.</summary>
    private void PackageStep()
    {
        if (_packageSize is { IsCompleted: true } size)
        {
            _packageSize = null;
            ShowSize(size.IsCompletedSuccessfully ? size.Result : 0);
        }
        if (_packageDownload is { } pending && Hub.Download.TakeFailed(pending))
        {
            _packageDownload = null;
            OfferPackageAgain();
        }
        if (TakeFinishedPackage(Zhengbaotishi) is { } file)
        {
            _packageDownload = null;
            InstallAPK(Path.Combine(PackageFolder(), file), false);
        }
        ShowDownloadProgress(zhengbaoload, zhengbaoloadslider);
    }

    /// <summary>
    /// A package the downloader finished: the message says "下载完成", the flag is cleared, the shell is asked to
    /// install it (the desktop refuses) and the message says "提示安装". Its file name, or null when none finished.
    /// </summary>
    public static string? TakeFinishedPackage(Text? message)
    {
        var download = Hub.Download;
        if (!download.is_Apk) return null;
        SetText(message, "下载完成");
        download.is_Apk = false;
        string file = download.Filename ?? "";
        VandrelSDkCtrl.InstallApk(file);
        SetText(message, "提示安装");
        return file;
    }

    /// <summary>While the progress bar is shown: its fill and the "num" beside it from the downloader's progress.</summary>
    public static void ShowDownloadProgress(GameObject? bar, Image? slider)
    {
        if (!bar.IsAlive() || !bar.ActiveSelf || HttpDownLoad._http is not { } http || !slider.IsAlive()) return;
        slider.FillAmount = http.progress / 100f;
        if (slider.Transform.Parent?.Find("num")?.GameObject.GetComponent<Text>() is { } num)
            num.Content = ((int)http.progress).ToString(CultureInfo.InvariantCulture) + "%";
    }

    private static void SetText(Text? label, string text)
    {
        if (label.IsAlive()) label.Content = text;
    }

    /// <summary>The dialog's update button.</summary>
    public void GoGengXin()
    {
        SoundController.Sound?.Click();
        gengXin?.Transform.Find("Button")?.GameObject.GetComponent<Animator>()?.Play("Button5-11");
        GoZhengbao();
    }

    /// <summary>Starts the update for the channel's update type: 1 downloads the package, 2 opens the update page.</summary>
    public void GoZhengbao()
    {
        string url = Hub.apkpath ?? "";
        switch (Hub._baninfo?.updateType)
        {
            case 1:
                if (!MakePackageFolder())
                {
                    OfferPackageAgain();
                    break;
                }
                if (Go.IsAlive()) Go.GameObject.SetActive(false);
                if (No.IsAlive()) No.GameObject.SetActive(false);
                Zhengbaotishi?.Transform.Parent?.Find("num")?.GameObject.SetActive(false);
                if (LoadText.IsAlive()) LoadText.Content = "整包更新ing";
                SetText(Zhengbaotishi, "稍等片刻");
                if (zhengbaoload.IsAlive()) zhengbaoload.SetActive(true);
                if (WebAddress.Check(url, out _) == null)
                {
                    Log.Error("Package: the package address is refused");
                    OfferPackageAgain();
                }
                else if (HttpDownLoad._http is { } http)
                {
                    _packageDownload = HttpDownLoad.FailureName(url);
                    http.Download(url, PackageFolder(), false);
                }
                break;
            case 2:
                OpenUrl.url.OpenUpdateweb(url);
                break;
        }
    }

    /// <summary>
    /// A package download that failed or was cut (the downloader logged why): the bar keeps its value and both
    /// buttons come back, to try again or to go on without the package.
    /// </summary>
    private void OfferPackageAgain()
    {
        SetText(Zhengbaotishi, "下载失败，请稍后重试");
        if (Go.IsAlive()) Go.GameObject.SetActive(true);
        if (No.IsAlive()) No.GameObject.SetActive(true);
    }

    /// <summary>The dialog's close button.</summary>
    public void CloseGengXin()
    {
        SoundController.Sound?.Click();
        NoZhengbao();
    }

    /// <summary>Declines the update: a forced one quits; otherwise start-up ends with the content in place.</summary>
    public void NoZhengbao()
    {
        if (Hub._baninfo?.is_NeedToUpdate == 1)
        {
            Application.Quit();
            return;
        }
        CameraMovement.Is_HaveUpdate = true;
        MainSceneCtrl.Is_HaveUpdate = true;
        IsLoaded = false;
        if (gengXin.IsAlive()) gengXin.SetActive(false);
        Profile.Protocal.GetVersionServel(1);
        Hub.Download.jindu = 100;
        if (LoadText.IsAlive()) LoadText.Content = "资源加载完成";
        Hub.Download.num = AllBundles;
    }

    public void IosZhengbaogengx() => GoIOSZhengbao();

    /// <summary>The game's page in the iOS app store.</summary>
    public static string StoreLink() => $"itms-apps://{Settings.Get(StoreHostSetting)}/cn/app/id{Settings.Get(StoreIdSetting)}?mt=8";

    /// <summary>Opens the store page; the desktop's opener refuses the store's scheme and logs it.</summary>
    public static void GoIOSZhengbao() => Device.OpenUrl(StoreLink());

    /// <summary>
    /// Starts the package installer for <paramref name="path"/>. The desktop installs no game package and never
    /// opens or runs it: the installer cannot start, so the dialog offers only to quit.
    /// </summary>
    public bool InstallAPK(string path, bool bReTry)
    {
        Log.Info("Package: the desktop installs no game package (" + Path.GetFileName(path) + ")");
        if (No.IsAlive()) No.GameObject.SetActive(false);
        if (Go.IsAlive()) Go.GameObject.SetActive(false);
        if (quit.IsAlive()) quit.SetActive(true);
        return false;
    }
}
