using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Profile;

namespace Tavimo;

// The event icon column beside the map: each running event's icon from its level gate, folded behind its arrow
// beyond two, the taps that open the events, the red dots with their attention, and the points and
// returning-player icons of the neighbouring bars.
public sealed partial class CameraMovement
{
    /// <summary>The column's icons in their showing order, each with its gate.</summary>
    public static IReadOnlyList<(string Name, int Gate)> EventIconGates =>
        [("paopao", paopaolevel), ("jiuba", jiubalevel), ("murro", murrolevel), ("pintu", pintulevel), ("laxin", laxinlevel), ("choujiang", choujianglevel)];

    /// <summary>The icons that show with their attention on.</summary>
    private static readonly string[] AttentionIcons = ["pintu", "laxin", "choujiang"];

    /// <summary>
    /// Every icon whose gate is passed and whose event the list announces (begun, or any pet tour), the invitation
    /// only with a chat union id; the column folded; then the points and returning-player icons when they apply.
    /// </summary>
    public void ShowHuoDongIcon(int type)
    {
        var list = DataBaseLoad.Hub.ActivityList;
        bool Flag(string icon) => icon switch
        {
            "paopao" => list.Any(a => a.ActivityType == 2 && a.is_begin),
            "jiuba" => list.Any(a => a.ActivityType == 1 && a.is_begin),
            "murro" => list.Any(a => a.ActivityType == 6),
            "pintu" => list.Any(a => a.ActivityType == 15 && a.is_begin),
            "laxin" => list.Any(a => a.ActivityType == 18 && a.is_begin),
            _ => list.Any(a => a.ActivityType == 19 && a.is_begin),
        };
        foreach (var (name, gate) in EventIconGates)
            if (IconAllowed(name, gate) && Flag(name)) HuoDongIconOpen(name);
        CheckHuoDongIconHide("");
        if (Protocal.State.Is_jifen && bottomIcon?.Transform.Find("jifen")?.GameObject is { } jifen)
        {
            jifen.SetActive(true);
            Rebind(jifen, JiFenIconTap);
        }
        if (DataBaseLoad.Hub._huiGuiActivity != null && LibaoIcon?.Transform.Find("return")?.GameObject is { } back)
        {
            back.SetActive(true);
            Rebind(back, ReturnIconTap);
        }
        CheckLiBaoIconHide("");
        CheckReturnHongDian();
    }

    /// <summary>An icon's gate is passed; the invitation needs the chat union id too.</summary>
    private static bool IconAllowed(string name, int gate) =>
        gate < (DataLoader.player?.Unlocklevel ?? 0) && (name != "laxin" || DataBaseLoad.Hub.WeiXinCode.Length > 0);

    /// <summary>One icon of the column shown with its tap; "pintu", "laxin" and "choujiang" with their attention. Other names do nothing.</summary>
    public void HuoDongIconOpen(string activityname)
    {
        Action? tap = activityname switch
        {
            "jiuba" => JiubaIconTap,
            "paopao" => PaoPaoIconTap,
            "murro" => MurroIconTap,
            "pintu" => PintuIconTap,
            "laxin" => () => OpenLaXinPanel(-1),
            "choujiang" => () => OpenChouJiangPanel(-1),
            _ => null,
        };
        if (tap == null || HuoDongIcon?.Transform.Find(activityname)?.GameObject is not { } icon) return;
        icon.SetActive(true);
        if (AttentionIcons.Contains(activityname)) icon.Transform.Find("Image")?.GameObject.GetComponent<Animator>()?.SetBool(ButtonClips.RedDot, true);
        var picture = icon.Transform.Find("Image")?.GameObject;
        Rebind(icon, () =>
        {
            tap();
            Func.PlayAnim(picture, ButtonClips.Press, 0);
        });
    }

    private void JiubaIconTap()
    {
        DataBaseLoad.Hub._barinfo.Open = true;
        Prefs.SetInt(DataBaseLoad.JIUBATANCHU, 1);
        JiubaCtrl.jiuba?.ShowActivityBar();
    }

    private void PaoPaoIconTap()
    {
        DataBaseLoad.Hub._Paopaoinfo.Open = true;
        Prefs.SetInt(DataBaseLoad.PAOPAOTANCHU, 1);
        TanChuKuangOpenAnim(PaoPaoTanChuKuang, 0);
        Pause_UI.AliveOrNull()?.SetActive(true);
        Func.CallAnim(0, PaoPaoTanChuKuang?.Transform.Find("Close")?.GameObject, ButtonClips.Appear);
        OpenPaoPaoPanel();
    }

    private void MurroIconTap()
    {
        var tour = DataBaseLoad.Hub.ActivityList.LastOrDefault(a => a.ActivityType == 6) ?? new ActivityObj();
        HuoDongOpen(tour, -1);
        if (TitleContent?.Transform.Find("6") is { } tab) SelectTab(tab);
    }

    private void PintuIconTap()
    {
        Prefs.SetInt(DataBaseLoad.PINTUTANCHU, 2);
        OpenZhuTiWu(-1);
    }

    /// <summary>The points icon: viewed today, its dot off, the store asked for.</summary>
    private void JiFenIconTap()
    {
        ViewedToday.Mark(DataBaseLoad.JIFENHONGDIANTIME);
        CheckJiFenHongDian();
        OpenXianJinStore();
    }

    /// <summary>The returning-player icon: viewed today, its panel opened.</summary>
    private void ReturnIconTap()
    {
        ViewedToday.Mark(DataBaseLoad.RETURNHONGDIANTIME);
        ComeBackOpen(-1);
    }

    /// <summary>Folds the column again (the empty name), or takes the icon <paramref name="btn"/> out of it first.</summary>
    public void CheckHuoDongIconHide(string btn) =>
        FoldColumn(HuoDongIcon, huoDongIconList, isHuoDongIconHide, btn, () => FoldHuoDongIcon(false), () => FoldHuoDongIcon(true));

    private void FoldHuoDongIcon(bool fold)
    {
        ClickSound();
        Func.PlayAnim(HuoDongIcon.AliveOrNull()?.Transform.Find(FoldArrow)?.GameObject, ButtonClips.Press, 0);
        isHuoDongIconHide = fold;
        CheckHuoDongIconHide("");
    }

    /// <summary>An icon's red dot and its attention, both on or both off.</summary>
    public void SetIconAnimState(string icon, bool on)
    {
        if (HuoDongIcon?.Transform.Find(icon) is not { } at) return;
        at.Find("hongdiantishi")?.GameObject.SetActive(on);
        at.Find("Image")?.GameObject.GetComponent<Animator>()?.SetBool(ButtonClips.RedDot, on);
    }

    /// <summary>The returning-player icon's red dot shows unless it was tapped today.</summary>
    public void CheckReturnHongDian() =>
        LibaoIcon?.Transform.Find("return/hongdiantishi")?.GameObject.SetActive(!ViewedToday.Is(DataBaseLoad.RETURNHONGDIANTIME));
}
