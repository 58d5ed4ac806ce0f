using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Profile;

namespace Tavimo;

// The home's lottery wheel: its icon from level 14, its popup with the prizes of its slots and the spins left,
// the spin the server draws (one at a time, granted by its reply) turning onto the prize, the share and ad
// spins, the draw history and the help.
public sealed partial class MainSceneCtrl : IHomeWheelScreen
{
    /// <summary>The icon, the wheel face "Back", the slot item, the history panel and its row.</summary>
    public GameObject? chouJiangIcon, zhuanPan, zhuanpanProp, chouJiangJiLu, JiLuInfoPre;

    /// <summary>The wheel's popup, with its input blocker "Pause_UI".</summary>
    public GameObject? chouJiangPanel;

    GameObject? IHomeWheelScreen.zhuanPan => zhuanPan;
    GameObject? IHomeWheelScreen.chouJiangPanel => chouJiangPanel;

    public const int HistoryStill = 8;

    private static ChouJiangActivity? Wheel => DataBaseLoad.Hub._chouJiangActivity;

    public void ShowchouJiangIcon()
    {
        if ((DataLoader.player?.Unlocklevel ?? 0) <= choujianglevel) return;
        if (!chouJiangIcon.IsAlive()) HomeLotteryView.Build(this);
        chouJiangIcon.AliveOrNull()?.SetActive(true);
    }

    public void OpenChouJiangPanel()
    {
        if (UIClickTime > 0 || Wheel is not { } wheel) return;
        if (!chouJiangPanel.IsAlive()) HomeLotteryView.Build(this);
        if (zhuanPan?.Transform is not { } face) return;
        UIClickTime = 0.7f;
        SoundController.Sound?.Click();
        Pause_UI.AliveOrNull()?.SetActive(true);
        WheelPrizes.Fill(face.Find("jiangli"), wheel.jiangliList, zhuanpanProp, propsp);
        if (wheel.jiangliList.Count < (face.Find("jiangli")?.ChildCount ?? 0))
            Log.Warning($"home wheel: {wheel.jiangliList.Count} prizes for {face.Find("jiangli")!.ChildCount} slots; the rest stay empty");
        RefreshChouJiang();
        string help = DataBaseLoad.Hub.ActivityList.LastOrDefault(a => a.ActivityType == 19 && a.id == wheel.activityid)?.Content ?? "";
        if (face.Find("wenhao")?.GameObject.GetComponent<Button>() is { } wenhao)
        {
            wenhao.OnClick.RemoveAllListeners();
            wenhao.OnClick.AddListener(() => ChouJiangHelpOpen(help));
        }
        if (face.Find("jilu/Text")?.GameObject.GetComponent<Text>() is { } link && face.Find("jilu/Image")?.GameObject.RectTransform is { } line)
            line.SizeDelta = new Vector2(link.PreferredWidth, 3);
        if (!DataBaseLoad.Hub.IsGGzhuanpan) face.Find("Button/guanggao")?.GameObject.SetActive(false);
        if ((DataBaseLoad.Hub._baninfo?.is_weixin ?? 0) == 0 || !DataBaseLoad.Hub.is_IosWeixinInstall) face.Find("Button/weixin")?.GameObject.SetActive(false);
        chouJiangPanel.AliveOrNull()?.Transform.Find("Pause_UI")?.GameObject.SetActive(false);
        TanChuKuangOpenAnim(chouJiangPanel, 0);
    }

    /// <summary>The spins left and the start button: "done" at 0, "doing" from 1, neither changed below 0.</summary>
    private void RefreshChouJiang()
    {
        if (Wheel is not { } wheel || zhuanPan?.Transform is not { } face) return;
        if (face.Find("start/count")?.GameObject.GetComponent<Text>() is { } count) count.Content = SaveFormat.Num(wheel.count);
        if (wheel.count < 0) return;
        face.Find("start/done")?.GameObject.SetActive(wheel.count == 0);
        face.Find("start/doing")?.GameObject.SetActive(wheel.count > 0);
    }

    /// <summary>The start button: a spin asked of the server; the button waits for its reply or its failure.</summary>
    public void ClickStart()
    {
        if (UIClickTime > 0 || Wheel is not { } wheel) return;
        UIClickTime = 0.7f;
        SoundController.Sound?.Click();
        var start = zhuanPan?.Transform.Find("start/doing")?.GameObject;
        Func.PlayAnim(start, ButtonClips.Press, 0);
        if (start?.GetComponent<Button>() is not { Interactable: true } button) return;
        button.Interactable = false;
        Protocal.ClickActivityChouJiang(wheel.activityid, SpinFailed);
    }

    /// <summary>A spin refused or lost: the start button takes taps again.</summary>
    public void SpinFailed()
    {
        if (zhuanPan?.Transform.Find("start/doing")?.GameObject.GetComponent<Button>() is { } button) button.Interactable = true;
    }

    public void CloseChouJiangPanel()
    {
        UIClickTime = 0.7f;
        SoundController.Sound?.Click();
        Func.PlayAnim(zhuanPan?.Transform.Find("Close")?.GameObject, ButtonClips.Press, 0);
        var pause = Pause_UI;
        TanChuKuangCloseAnim(chouJiangPanel, 0, true, () => pause.AliveOrNull()?.SetActive(false));
    }

    public void GetWeiXinChouJiang()
    {
        SoundController.Sound?.Click();
        Func.PlayAnim(zhuanPan?.Transform.Find("Button/weixin")?.GameObject, ButtonClips.Press, 0);
        FenXiangZhuanPan();
    }

    /// <summary>The game's page shared with a line of "FriendsShare"; a second later the share's spin is asked for, which the server decides.</summary>
    public void FenXiangZhuanPan()
    {
        if (Wheel is not { } wheel) return;
        if (Timer.ShareLine("FriendsShare") is var (title, description) && DataLoader.player is { } player)
            VandrelSDkCtrl.ShareWebPage(VandrelSDkCtrl.SharePage, "icon", title, description, 1, SaveFormat.Num(player.Unlocklevel),
                SaveFormat.Num(player.Head), player.PlayerName, DataBaseLoad.Hub.iClientId);
        int id = wheel.activityid;
        TimeMgr.Wait(1f, () => Protocal.WeiXinActivityChouJiang(id));
    }

    public void GetAdChouJiang()
    {
        SoundController.Sound?.Click();
        Func.PlayAnim(zhuanPan?.Transform.Find("Button/guanggao")?.GameObject, ButtonClips.Press, 0);
        AdPlacements.Ask(13);
    }

    public void GetChouJiangOldData()
    {
        SoundController.Sound?.Click();
        if (Wheel is { } wheel) Protocal.GetActivityChouJiangData(wheel.activityid);
    }

    /// <summary>The history: a row a draw, newest first, with its day and its prize's name; it scrolls from nine rows.</summary>
    public void GetChouJiangOldDataInfo()
    {
        if (Wheel is not { } wheel || chouJiangJiLu?.Transform.Find("Mask/content")?.GameObject is not { } content) return;
        zhuanPan.AliveOrNull()?.SetActive(false);
        DestoryObj(content);
        foreach (var draw in wheel.dataList)
        {
            if (!JiLuInfoPre.IsAlive()) break;
            var row = GameObject.Instantiate(JiLuInfoPre, content.Transform);
            row.SetActive(true);
            if (row.Transform.Find("time")?.GameObject.GetComponent<Text>() is { } time) time.Content = WheelPrizes.Day(draw.dateTime);
            if (row.Transform.Find("prop")?.GameObject.GetComponent<Text>() is { } prop) prop.Content = GetPropName(draw.reward);
        }
        int rows = wheel.dataList.Count;
        if (content.Transform.Parent?.GameObject.GetComponent<ScrollRect>() is { } scroll) scroll.Enabled = rows > HistoryStill;
        if (content.RectTransform is { } list)
            (list.SizeDelta, list.AnchoredPosition) = (new Vector2(850, rows > HistoryStill ? 60 * rows + 20 : 500), Vector2.Zero);
        chouJiangJiLu.SetActive(true);
    }

    public void ClosechouJiangJiLuPanel()
    {
        chouJiangJiLu.AliveOrNull()?.SetActive(false);
        zhuanPan.AliveOrNull()?.SetActive(true);
    }

    /// <summary>A prize's name, item by item, joined by "，".</summary>
    public string GetPropName(string type) =>
        string.Join("，", (type ?? "").Split(',').Select(WheelPrizes.GetPropName).Where(n => n.Length > 0));

    /// <summary>The shared event help over the wheel with <paramref name="str"/>.</summary>
    public void ChouJiangHelpOpen(string str)
    {
        SoundController.Sound?.Click();
        chouJiangPanel.AliveOrNull()?.SetActive(false);
        ShowHelp(str, ChouJiangHelpClose);
    }

    public void ChouJiangHelpClose()
    {
        SoundController.Sound?.Click();
        chouJiangPanel.AliveOrNull()?.SetActive(true);
        huodonghelp.AliveOrNull()?.SetActive(false);
    }
}
