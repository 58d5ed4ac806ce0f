using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Profile;

namespace Tavimo;

// The home as the screen the daily replies reach: its mailbox, daily-task boxes, sign-in, three-day gift and
// month card, with the short notice strips they share.
public sealed partial class MainSceneCtrl : IHomeScreen
{
    GameObject? IHomeScreen.Pause_UI => Pause_UI;
    GameObject? IHomeScreen.MailTiShi => MailTiShi;
    GameObject? IHomeScreen.mailIcon => mailIcon;
    GameObject? IHomeScreen.SystemMailPanel => SystemMailPanel;
    GameObject? IHomeScreen.SystemMailType => SystemMailType;
    GameObject? IHomeScreen.mailName => mailName;
    GameObject? IHomeScreen.mailcontent => mailcontent;
    int IHomeScreen.showmailtype { get => showmailtype; set => showmailtype = value; }
    bool IHomeScreen.isShowThreeDayIcon { get => isShowThreeDayIcon; set => isShowThreeDayIcon = value; }

    /// <summary>Seconds a notice strip stays up.</summary>
    public const float StripSeconds = 1.5f;

    /// <summary>Shows <paramref name="text"/> on both texts of the strip <paramref name="strip"/> for 1.5 s, unless <paramref name="showing"/> says one shows already.</summary>
    private static void ShowStrip(GameObject? strip, string text, Func<bool> showing, Action<bool> setShowing)
    {
        if (showing() || !strip.IsAlive()) return;
        setShowing(true);
        strip.SetActive(true);
        foreach (var path in (string[])["MengxinDuihuan", "MengxinDuihuan/MengxinDuihuan"])
            if (strip.Transform.Find(path)?.GameObject.GetComponent<Text>() is { } label) label.Content = text;
        TimeMgr.Wait(StripSeconds, () =>
        {
            strip.AliveOrNull()?.SetActive(false);
            setShowing(false);
        });
    }

    private static void PutLabel(Transform? root, string path, string text)
    {
        if (root?.Find(path)?.GameObject.GetComponent<Text>() is { } label) label.Content = text;
    }

    private static void SetShown(Transform? root, string path, bool on) => root?.Find(path)?.GameObject.SetActive(on);

    /// <summary>Rebinds the button at <paramref name="path"/> so a tap runs <paramref name="action"/> only.</summary>
    private static Button? Rebind(Transform? root, string path, Action action)
    {
        if ((path.Length == 0 ? root : root?.Find(path))?.GameObject.GetComponent<Button>() is not { } button) return null;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(action);
        return button;
    }

    private static bool Online() => CheckNetwork() && DataBaseLoad.Hub.IsNet;

    private static string Count(int n) => SaveFormat.Num(n);

    /// <summary>Dresses a reward cell ("Image", "Num/Count", "Timer", "Infinite") for item <paramref name="id"/>; an id outside the tables leaves it undressed.</summary>
    private void DressItemCell(Transform cell, string id, string count, bool clothes = true)
    {
        if (RewardItems.Of(id, count, clothes: clothes) is not { } look)
        {
            PutLabel(cell, "Num/Count", "x" + count);
            Log.Warning($"reward cell: item {id} is not in the item table; the cell stays undressed");
            return;
        }
        var picture = cell.Find("Image")?.GameObject.GetComponent<Image>() ?? cell.GameObject.GetComponent<Image>();
        if (picture != null && look.Sprite < propsp.Length && propsp[look.Sprite] is { } sprite) picture.Sprite = sprite;
        PutLabel(cell, "Num/Count", look.Count);
        SetShown(cell, "Timer", look.Badge == "Timer");
        SetShown(cell, "Infinite", look.Badge == "Infinite");
        if (id == "1008") cell.GameObject.Name = "1008";
    }
}
