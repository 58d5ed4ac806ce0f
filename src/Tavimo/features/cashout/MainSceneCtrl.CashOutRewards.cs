/*
 * Runs the end of a points grant: OpenXianJinFinishPanel counts the balance up for about a second,
 * then FillXianJinFinishPanel opens the reward panel, and OKXianJinFinishPanel closes it and
 * redraws the store. The ad methods note what a watched ad is to pay in xianJinGuangGaoIndex and
 * two flags, and the GetXianJinRenWu methods turn that into a server request. The index has to
 * survive from the single claim to the double offer, where -2 means the task already noted.
 */
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Profile;

namespace Tavimo;

// The store's reward panel: the balance counts up to the server's new total, then the amount shows with a
// double-by-ad offer for the single grants; and the cash-out ads with the claims they pay once watched.
public sealed partial class MainSceneCtrl
{
    /// <summary>
    /// Type 1, the sign-in, expects a shown total that already includes the grant and counts up to
    /// it from below; other types count on from the shown total.
    /// </summary>
    public void OpenXianJinFinishPanel(int type, int ZuanNum)
    {
        CashClick();
        var storePause = StoreChild("Pause_UI");
        storePause?.SetActive(true);
        StoreShow("Title/TiXian/Yuan", false);
        int start = ShownTotal();
        // With 500 shown and a grant of 50, type 1 starts at 450 and other types at 500.
        int count = type == 1 ? start - ZuanNum : start;
        // Only the sign-in keeps the store blocked during the count.
        if (type != 1) storePause?.SetActive(false);
        // Whole division: a grant of 50 gives nine steps of 5, from 455 to 495 in the example, and
        // one below 10 gives steps of 0. The exact total written at 0.9 seconds makes up the rest.
        int step = ZuanNum / 10;
        for (int i = 0; i <= 8; i++)
            TimeMgr.Wait(i * 0.1f, () =>
            {
                count += step;
                SetStoreText("Title/TiXian/Zuan/Text", SaveFormat.Num(count));
            });
        TimeMgr.Wait(0.9f, () => ShowTotal(false));
        TimeMgr.Wait(0.95f, () => ShowTotal(true));
        TimeMgr.Wait(1.0f, () => FillXianJinFinishPanel(type, ZuanNum));
    }

    /// <summary>The event's total written over the count; with <paramref name="yuan"/> its yuan figure shown too.</summary>
    private void ShowTotal(bool yuan)
    {
        int total = DataBaseLoad.Hub._xianJinaActivity?.allZuanNum ?? 0;
        // The two modes split the work: false writes only the count and true only the yuan figure,
        // so the false call has to come first.
        if (!yuan)
        {
            SetStoreText("Title/TiXian/Zuan/Text", SaveFormat.Num(total));
            return;
        }
        SetStoreText("Title/TiXian/Yuan/num", Yuan.Home(total));
        StoreShow("Title/TiXian/Yuan", true);
    }

    /// <summary>The total the store shows; a text that is no number counts as the event's total.</summary>
    private int ShownTotal()
    {
        string text = StoreChild("Title/TiXian/Zuan/Text")?.GetComponent<Text>()?.Content ?? "";
        if (int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int shown)) return shown;
        Log.Warning($"points store: the shown total \"{text}\" is no number; the count starts from the event's total");
        return DataBaseLoad.Hub._xianJinaActivity?.allZuanNum ?? 0;
    }

    /// <summary>
    /// Runs after the count-up, so the total it reads from the label is the final one written by
    /// ShowTotal.
    /// </summary>
    private void FillXianJinFinishPanel(int type, int ZuanNum)
    {
        if (GetJiFenPanel.AliveOrNull() is not { } panel) return;
        int total = ShownTotal();
        PanelText(panel, "TiXian/Text", SaveFormat.Num(total) + " = " + Yuan.Home(total));
        StoreShow("Pause_UI", false);
        ResetXianJinFinishPanel();
        // Types 1 and 3 offer the double beside the plain claim; any other type gets just the OK
        // button.
        if (type is 1 or 3)
        {
            panel.Transform.Find("Button/Single")?.GameObject.SetActive(true);
            PanelText(panel, "Button/Doubble/num/num", SaveFormat.Num(ZuanNum * 2));
            if (panel.Transform.Find("Button/Doubble")?.GameObject is { } doubble)
            {
                doubble.SetActive(true);
                var button = doubble.GetComponent<Button>()!;
                // The panel is reused, so the handler of the last opening must go, or one press
                // would also start the earlier claim.
                button.OnClick.RemoveAllListeners();
                // The sign-in passes 0, while type 3 passes -2 to double the task that
                // GetXianJinRenWuSingle left in xianJinGuangGaoIndex.
                button.OnClick.AddListener(() => SeeXianJinDoubleGuangGao(type == 1 ? 0 : -2));
            }
        }
        else panel.Transform.Find("Button/OK")?.GameObject.SetActive(true);
        if (panel.Transform.Find("Group/Prop/Image")?.GameObject.GetComponent<Image>() is { } icon)
            icon.Sprite = PlayPopups.Art(CameraMovement.HongBaoAtlas, "Group 14551") ?? icon.Sprite;
        PanelText(panel, "Group/Prop/Num/Count", SaveFormat.Num(ZuanNum));
        getPropPause_UI.AliveOrNull()?.SetActive(true);
        panel.SetActive(true);
    }

    private static void PanelText(GameObject panel, string path, string text)
    {
        if (panel.Transform.Find(path)?.GameObject.GetComponent<Text>() is { } label) label.Content = text;
    }

    public void ResetXianJinFinishPanel()
    {
        foreach (var path in (string[])["Button/OK", "Button/Single", "Button/Doubble"])
            GetJiFenPanel.AliveOrNull()?.Transform.Find(path)?.GameObject.SetActive(false);
    }

    public void OKXianJinFinishPanel()
    {
        CashClick();
        Func.PlayAnim(GetJiFenPanel.AliveOrNull()?.Transform.Find("Button/Single")?.GameObject, ButtonClips.Press, 0);
        GetJiFenPanel.AliveOrNull()?.SetActive(false);
        getPropPause_UI.AliveOrNull()?.SetActive(false);
        // Leaving the panel gives up the double offer, so no task stays pending.
        xianJinGuangGaoIndex = -1;
        ShowXianJinTiXian();
        ShowXianJinQianDao();
        ShowXianJinRenWu();
    }

    /// <summary>An ad whose watch pays task <paramref name="type"/>'s single claim; −2 keeps the pending task.</summary>
    public void SeeXianJinSingleGuangGao(int type)
    {
        if (type != -2)
        {
            xianJinGuangGaoIndex = type;
            isSeeXianJinSingleGuangGao = true;
        }
        PlayCashAd(type);
    }

    /// <summary>An ad whose watch pays a double claim: 0 the sign-in, 1 to 9 a task, −2 the pending one, −1 none.</summary>
    public void SeeXianJinDoubleGuangGao(int type)
    {
        isSeeXianJinDoubleGuangGao = true;
        if (type != -2) xianJinGuangGaoIndex = type;
        PlayCashAd(type);
    }

    private static void PlayCashAd(int type)
    {
        // A click sound is played for direct task and sign-in presses, not for -1 or -2.
        if (type is not (-1 or -2)) CashClick();
        AdRoute.Play(new StartedAd(AdPayer.CashTask), AdRoute.CashTaskScene, "jifen");
    }

    /// <summary>
    /// Task 4 sends "r4". The number stays in xianJinGuangGaoIndex for a later double; outside 1 to
    /// 9 nothing is sent.
    /// </summary>
    public void GetXianJinRenWuSingle(int type)
    {
        isSeeXianJinSingleGuangGao = false;
        xianJinGuangGaoIndex = type;
        if (type is >= 1 and <= 9) Protocal.ActivityJifen(Protocal.State.Jifenactivityid, "r" + SaveFormat.Num(type));
    }

    /// <summary>
    /// The sign-in sends "s1" and task 4 sends "r41", the single code with a 1 added. The pending
    /// task is cleared even when the type matches no claim.
    /// </summary>
    public void GetXianJinRenWuDouble(int type)
    {
        isSeeXianJinDoubleGuangGao = false;
        if (type == 0) Protocal.ActivityJifen(Protocal.State.Jifenactivityid, "s1");
        else if (type is >= 1 and <= 9) Protocal.ActivityJifen(Protocal.State.Jifenactivityid, "r" + SaveFormat.Num(type) + "1");
        xianJinGuangGaoIndex = -1;
    }
}
