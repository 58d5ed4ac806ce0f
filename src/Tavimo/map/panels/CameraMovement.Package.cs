using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The map's full-package prompt: the badge, the update notice, the prompt with the package's size, the download
// into the package folder, the decline and the iOS store page. The texts, the size query, the folder and the
// downloader are the start scene's.
public sealed partial class CameraMovement
{
    /// <summary>The update badge (its button "Gozhengbao"), the update notice, the Android and iOS prompts.</summary>
    public GameObject? GozhengbaoImage, gengXin, ZhengbaoUI, IosZhengbaoUI;

    /// <summary>The prompt's update and decline buttons.</summary>
    public GameObject? Go, Noo;

    /// <summary>The prompt's title line.</summary>
    public Text? LoadText;

    /// <summary>The package size being learned off the main thread; the prompt is filled when it is known.</summary>
    public Task<long>? PackageSize { get; private set; }

    /// <summary>At map start, with a pending package, the badge shows and its one handler opens the notice.</summary>
    public void ShowUpdateBadge()
    {
        if (!Is_HaveUpdate || !GozhengbaoImage.IsAlive()) return;
        GozhengbaoImage.SetActive(true);
        if (GozhengbaoImage.Transform.Find("Gozhengbao")?.GameObject.GetComponent<Button>() is not { } button) return;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(ShowGengXinPanel);
    }

    public void ShowGengXinPanel() => gengXin.AliveOrNull()?.SetActive(true);

    public void GoGengXin()
    {
        ClickSound();
        gengXin?.Transform.Find("Button")?.GameObject.GetComponent<Animator>()?.Play("Button5-11");
        GoZhengbao();
    }

    public void CloseGengXin()
    {
        ClickSound();
        gengXin.AliveOrNull()?.SetActive(false);
    }

    /// <summary>
    /// The bottom bar's 更新: the package prompt while a package the player put off waits; without one, offline the
    /// network notice, online the version the game runs, already the latest.
    /// </summary>
    public void UpdataTap()
    {
        if (Is_HaveUpdate && DataBaseLoad.Hub._baninfo?.updateType is 1 or 2) ShowZhengbaoUI();
        else if (!Online()) Nolianwang();
        else ShowTishi(UpToDateText(DataBaseLoad.Hub.Data?.VersionString), Profile.Protocal.RefusalSeconds);
    }

    public static string UpToDateText(string? version) => string.IsNullOrEmpty(version) ? "当前已是最新版本" : "当前已是最新版本：" + version;

    /// <summary>Shows the prompt with the unsized text and asks for the size; <see cref="PackageSizeStep"/> fills it in.</summary>
    public void ShowZhengbaoUI()
    {
        FillPackageSize(0);
        PackageSize = DataBaseLoad.AskPackageSize(DataBaseLoad.Hub.apkpath ?? "");
        ZhengbaoUI.AliveOrNull()?.SetActive(true);
    }

    /// <summary>Every frame of the prompt: once the size is known (0 after a failure or the time-out) the texts follow it.</summary>
    public void PackageSizeStep()
    {
        if (PackageSize is not { IsCompleted: true } size) return;
        PackageSize = null;
        FillPackageSize(size.IsCompletedSuccessfully ? size.Result : 0);
    }

    private void FillPackageSize(long bytes)
    {
        if (ZhengbaoUI?.Transform.Find("Lianwangtishi") is not { } message) return;
        var (text, mb) = DataBaseLoad.SizeMessage(bytes);
        if (message.Find("Text")?.GameObject.GetComponent<Text>() is { } t) t.Content = text;
        if (message.Find("num")?.GameObject is not { } num) return;
        num.SetActive(mb != null);
        if (mb != null && num.GetComponent<Text>() is { } n) n.Content = mb;
    }

    public void CloseZhengbaoUI() => ZhengbaoUI.AliveOrNull()?.SetActive(false);

    /// <summary>Type 1 downloads the package (continuing a partial file) with the bar shown; type 2 opens its page; others nothing.</summary>
    public void GoZhengbao()
    {
        string url = DataBaseLoad.Hub.apkpath ?? "";
        switch (DataBaseLoad.Hub._baninfo?.updateType)
        {
            case 1:
                if (!DataBaseLoad.MakePackageFolder()) return;
                Go.AliveOrNull()?.SetActive(false);
                Noo.AliveOrNull()?.SetActive(false);
                Zhengbaotishi?.Transform.Parent?.Find("num")?.GameObject.SetActive(false);
                if (LoadText.IsAlive()) LoadText.Content = "整包更新ing";
                if (Zhengbaotishi.IsAlive()) Zhengbaotishi.Content = "稍等片刻";
                zhengbaoload.AliveOrNull()?.SetActive(true);
                if (WebAddress.Check(url, out _) == null) Log.Error("Package: the package address is refused");
                else HttpDownLoad._http?.Download(url, DataBaseLoad.PackageFolder(), false);
                break;
            case 2:
                OpenUrl.url.AliveOrNull()?.OpenUpdateweb(url);
                break;
        }
    }

    /// <summary>Declining: a mandatory update quits the game, an optional one hides the prompt.</summary>
    public void NoZhengbao()
    {
        if (DataBaseLoad.Hub._baninfo?.is_NeedToUpdate == 1) Application.Quit();
        else CloseZhengbaoUI();
    }

    public void ShowZhengbaoIos() => IosZhengbaoUI.AliveOrNull()?.SetActive(true);

    public void CloseZhengbaoIos() => IosZhengbaoUI.AliveOrNull()?.SetActive(false);

    public void GoZhengbaoIos() => DataBaseLoad.GoIOSZhengbao();
}
