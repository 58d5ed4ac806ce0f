/*
 * Opens and closes the update dialog together with the pause object, and starts the update by the
 * type and address held in DataBaseLoad.Hub.
 */
using Tavimo.Engine;

namespace Tavimo;

public sealed partial class MainSceneCtrl
{
    /// <summary>The home's update dialog, with "Button/Go".</summary>
    public GameObject? UpdataPanel;

    public void ShowGengXinPanel()
    {
        if (Pause_UI.IsAlive()) Pause_UI.SetActive(true);
        if (UpdataPanel.IsAlive()) UpdataPanel.SetActive(true);
    }

    public void GoGengXin() => GoZhengbao();

    /// <summary>Starts the update: type 1 downloads the package in the background, type 2 opens the update page.</summary>
    public void GoZhengbao()
    {
        SoundController.Sound?.ClickBtn();
        UpdataPanel?.Transform.Find("Button/Go")?.GameObject.GetComponent<Animator>()?.Play("Button5-11");
        string url = DataBaseLoad.Hub.apkpath ?? "";
        // Without _baninfo the value is null and matches neither case, so only the click sound and
        // the button animation happen.
        switch (DataBaseLoad.Hub._baninfo?.updateType)
        {
            case 1:
                // The download starts only if the folder could be made and the address then passes
                // the check; otherwise this case does nothing more.
                if (DataBaseLoad.MakePackageFolder() && WebAddress.Check(url, out _) != null) HttpDownLoad._http?.Download(url, DataBaseLoad.PackageFolder(), false);
                break;
            case 2:
                OpenUrl.url.OpenUpdateweb(url);
                break;
        }
    }

    public void GoZhengbaoIos() => DataBaseLoad.Hub.Data?.GoGengXin();

    public void CloseGengXin()
    {
        SoundController.Sound?.ClickBtn();
        if (Pause_UI.IsAlive()) Pause_UI.SetActive(false);
        if (UpdataPanel.IsAlive()) UpdataPanel.SetActive(false);
    }
}
