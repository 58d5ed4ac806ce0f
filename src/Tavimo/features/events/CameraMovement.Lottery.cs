using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Profile;

namespace Tavimo;

// The lottery wheel on the map: its panel with the prizes of its slots and the spins left, the spin the server
// draws with the wheel turning onto it and the prize in the map's reward popup, the share and ad chances, the
// draw history with its codes, and the help.
public sealed partial class CameraMovement
{
    /// <summary>The wheel's panel ("Pause_UI", "count"), its slot item, its history panel and row.</summary>
    public GameObject? chouJiangPanel, zhuanpanProp, chouJiangJiLu, JiLuInfoPre;

    public const string SharePicture = "fenxiang.jpg";
    public const float ShareClaimAfter = 1f;
    public const int HistoryStill = 8;

    /// <summary>The history was asked for by this map, whose list its reply builds.</summary>
    private bool _historyAsked;

    private static ChouJiangActivity? Wheel => DataBaseLoad.Hub._chouJiangActivity;

    /// <summary>
    /// The wheel's panel: <paramref name="time"/> 0 opens at once, another waits out the tap guard; nothing without
    /// a wheel. Its slots, its spins and start button, its help; the ad and share buttons hidden when they do not
    /// apply (never shown again here). Whether it opened.
    /// </summary>
    public bool OpenChouJiangPanel(float time)
    {
        if (time == 0) UIClickTime = 0;
        if (UIClickTime > 0 || Wheel is not { } wheel || !chouJiangPanel.IsAlive()) return false;
        UIClickTime = TapGuard;
        ClickSound();
        Pause_UI.AliveOrNull()?.SetActive(true);
        Prefs.SetInt(DataBaseLoad.CHOUJIANGTANCHU, 2);
        var panel = chouJiangPanel.Transform;
        WheelPrizes.Fill(panel.Find("jiangli"), wheel.jiangliList, zhuanpanProp, propsp);
        RefreshChouJiang();
        var help = DataBaseLoad.Hub.ActivityList.FirstOrDefault(a => a.ActivityType == 19 && a.id == wheel.activityid)?.Content ?? "";
        Rebind(panel.Find("wenhao")?.GameObject, () => ChouJiangHelpOpen(help));
        if (!DataBaseLoad.Hub.IsGGzhuanpan) panel.Find("Button/guanggao")?.GameObject.SetActive(false);
        if ((DataBaseLoad.Hub._baninfo?.is_weixin ?? 0) == 0 || !DataBaseLoad.Hub.is_IosWeixinInstall) panel.Find("Button/weixin")?.GameObject.SetActive(false);
        panel.Find("Pause_UI")?.GameObject.SetActive(false);
        panel.Find("kuang")?.GameObject.SetActive(false);
        TanChuKuangOpenAnim(chouJiangPanel, 0);
        Func.CallAnim(0, panel.Find("Close")?.GameObject, ButtonClips.Appear);
        return true;
    }

    /// <summary>The panel's spins left and its start button: "done" at 0, "doing" from 1, neither changed below 0.</summary>
    public void RefreshChouJiang()
    {
        if (Wheel is not { } wheel || chouJiangPanel?.Transform is not { } panel) return;
        if (panel.Find("count")?.GameObject.GetComponent<Text>() is { } count) count.Content = SaveFormat.Num(wheel.count);
        if (wheel.count < 0) return;
        panel.Find("start/done")?.GameObject.SetActive(wheel.count == 0);
        panel.Find("start/doing")?.GameObject.SetActive(wheel.count > 0);
    }

    /// <summary>The start button: a spin asked of the server, which draws it.</summary>
    public void ClickStart()
    {
        if (UIClickTime > 0 || Wheel is not { } wheel) return;
        UIClickTime = TapGuard;
        ClickSound();
        Func.PlayAnim(chouJiangPanel?.Transform.Find("start/doing")?.GameObject, ButtonClips.Press, 0);
        Protocal.ClickActivityChouJiang(wheel.activityid);
    }

    /// <summary>Whether the map's wheel is up to show a spin.</summary>
    public bool ChouJiangShown => chouJiangPanel.IsAlive() && chouJiangPanel.ActiveSelf;

    /// <summary>
    /// A spin drawn while the map's wheel is up: its input blocked, the frame turning onto the prize's slot (the
    /// last equal entry, else the first), and then the prize in the map's reward popup, which grants it.
    /// </summary>
    public void SpinChouJiang(string reward)
    {
        if (Wheel is not { } wheel || chouJiangPanel?.Transform is not { } panel) return;
        RefreshChouJiang();
        panel.Find("Pause_UI")?.GameObject.SetActive(true);
        void Prize()
        {
            if (!this.IsAlive()) return;
            isGetZhuanPanProp = true;
            GetPropShow(reward, 14, true);
        }
        if (panel.Find("jiangli") is { } slots && panel.Find("kuang")?.GameObject is { } frame)
            WheelSpin.Run(slots, frame, WheelPrizes.SlotOf(wheel.jiangliList, reward), () => TimeMgr.Wait(ShareClaimAfter, Prize));
        else Prize();
    }

    public void CloseChouJiangPanel()
    {
        UIClickTime = TapGuard;
        ClickSound();
        Func.PlayAnim(chouJiangPanel?.Transform.Find("Close")?.GameObject, ButtonClips.Press, 0);
        var pause = Pause_UI;
        TanChuKuangCloseAnim(chouJiangPanel, 0, true, () => pause.AliveOrNull()?.SetActive(false));
    }

    /// <summary>The share button: its press, then the share.</summary>
    public void GetWeiXinChouJiang()
    {
        ClickSound();
        Func.PlayAnim(chouJiangPanel?.Transform.Find("Button/weixin")?.GameObject, ButtonClips.Press, 0);
        FenXiangZhuanPan();
    }

    /// <summary>The wheel's picture shared; a second later the share's chance is asked for, which the server decides.</summary>
    public void FenXiangZhuanPan()
    {
        if (Wheel is not { } wheel) return;
        VandrelSDkCtrl.ShareImage(SharePicture, 1);
        TimeMgr.Wait(ShareClaimAfter, () => Protocal.WeiXinActivityChouJiang(wheel.activityid));
    }

    /// <summary>The ad button: the wheel's rewarded ad; its confirmed watch asks for the spin and hides the button.</summary>
    public void GetAdChouJiang()
    {
        ClickSound();
        Func.PlayAnim(chouJiangPanel?.Transform.Find("Button/guanggao")?.GameObject, ButtonClips.Press, 0);
        AdPlacements.Ask(13);
    }

    public string GetPropName(string type) => WheelPrizes.GetPropName(type);

    /// <summary>The history button: the draws asked for; their reply builds the list.</summary>
    public void GetChouJiangOldData()
    {
        ClickSound();
        if (Wheel is not { } wheel) return;
        _historyAsked = true;
        Protocal.GetActivityChouJiangData(wheel.activityid);
    }

    /// <summary>Whether the history reply is this map's to show; asking again is needed for the next.</summary>
    public bool TakeChouJiangHistory()
    {
        bool asked = _historyAsked;
        _historyAsked = false;
        return asked;
    }

    /// <summary>
    /// The history over the wheel: a row a draw, newest first, with its day and its code (and the code's copy) or
    /// its prize's name; the list scrolls from nine rows.
    /// </summary>
    public void GetChouJiangOldDataInfo()
    {
        if (Wheel is not { } wheel || chouJiangJiLu?.Transform.Find("Mask/content")?.GameObject is not { } content) return;
        chouJiangPanel.AliveOrNull()?.SetActive(false);
        DestoryObj(content);
        foreach (var draw in wheel.dataList)
        {
            if (!JiLuInfoPre.IsAlive()) break;
            var row = GameObject.Instantiate(JiLuInfoPre, content.Transform);
            row.SetActive(true);
            if (row.Transform.Find("time")?.GameObject.GetComponent<Text>() is { } time) time.Content = draw.dateTime == default ? "" : WheelPrizes.Day(draw.dateTime);
            var prop = row.Transform.Find("prop")?.GameObject.GetComponent<Text>();
            var copy = row.Transform.Find("copy")?.GameObject;
            if (draw.key.Length > 0)
            {
                if (prop != null) prop.Content = draw.key;
                MapArt.Bind(copy?.Transform, "", MapArt.DefaultAtlas, "Group 55", false, "JiLuInfoPre/copy");
                copy?.SetActive(true);
                var key = draw.key;
                Rebind(copy, () =>
                {
                    ClickSound();
                    Func.PlayAnim(copy, ButtonClips.Press, 0);
                    VandrelSDkCtrl.CopyText(key);
                });
            }
            else
            {
                if (prop != null) prop.Content = GetPropName(draw.reward);
                copy?.SetActive(false);
            }
        }
        int rows = wheel.dataList.Count;
        chouJiangJiLu.Transform.Find("Empty")?.GameObject.SetActive(rows == 0);
        if (chouJiangJiLu.Transform.Find("Mask")?.GameObject.GetComponent<ScrollRect>() is { } scroll) scroll.Enabled = rows > HistoryStill;
        if (rows > HistoryStill && content.RectTransform is { } list)
            (list.SizeDelta, list.AnchoredPosition) = (new Vector2(LotteryView.RowWidth, LotteryView.RowStep * rows - 5), Vector2.Zero);
        chouJiangJiLu.SetActive(true);
        chouJiangJiLu.Transform.SetAsLastSibling();
    }

    public void ClosechouJiangJiLuPanel()
    {
        ClickSound();
        chouJiangJiLu.AliveOrNull()?.SetActive(false);
        chouJiangPanel.AliveOrNull()?.SetActive(true);
    }

    /// <summary>The help over the wheel with <paramref name="str"/>; its quit comes back to the wheel, its only action.</summary>
    public void ChouJiangHelpOpen(string str)
    {
        ClickSound();
        if (!huodonghelp.IsAlive())
        {
            StandIn(nameof(ChouJiangHelpOpen), "the event help popup");
            return;
        }
        chouJiangPanel.AliveOrNull()?.SetActive(false);
        huodonghelp.SetActive(true);
        if (huodonghelpText != null)
        {
            huodonghelpText.Content = str;
            if (huodonghelpText.RectTransform is { } box) box.AnchoredPosition = Vector2.Zero;
        }
        Rebind(huodonghelp.Transform.Find("MailBack/Quit")?.GameObject, ChouJiangHelpClose);
    }

    public void ChouJiangHelpClose()
    {
        ClickSound();
        chouJiangPanel.AliveOrNull()?.SetActive(true);
        huodonghelp.AliveOrNull()?.SetActive(false);
    }
}
