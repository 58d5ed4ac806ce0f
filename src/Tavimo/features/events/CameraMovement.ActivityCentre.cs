using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Profile;

namespace Tavimo;

// The activity centre: its button, its opening with a tab per running event (the fourteen-day sign-in and the
// questionnaire first), the tabs' red dots by viewed-today keys, the tab selection that hands the event to the
// dispatcher, its close and the plain rebuilds.
public sealed partial class CameraMovement
{
    /// <summary>The centre's position as it slides in; the close waits this long before hiding it.</summary>
    public static readonly Vector3 CentreStart = new(1389, 0, 0);
    public const float CentreHideAfter = 0.5f, FiveSignInAfter = 0.35f;

    /// <summary>The strip is at least and at most this wide.</summary>
    public const float StripMin = 890, StripMax = 20000;

    /// <summary>Counts the centre's openings, so that a close's late step leaves a centre opened since.</summary>
    private int _centreOpenings;

    /// <summary>The activity button: offline the notice; online the profile and the list asked for, the centre opening once they are in.</summary>
    public void huodongopenbtn()
    {
        if (!CheckNetwork() || !DataBaseLoad.Hub.IsNet)
        {
            Nolianwang();
            return;
        }
        actbtn = true;
        Protocal.LoadProfile();
        Protocal.GetActivity();
    }

    /// <summary>
    /// Opens the centre. <paramref name="time"/> −1 keeps the tap guard, another value replaces it (0 rebuilds for
    /// sure); within the guard the strip stays as built. With <paramref name="act"/> null the first tab is selected.
    /// </summary>
    public void HuoDongOpen(ActivityObj? act, float time)
    {
        if (!CheckNetwork() || !DataBaseLoad.Hub.IsNet)
        {
            lianwangtishi.AliveOrNull()?.SetActive(true);
            Pause_UI.AliveOrNull()?.SetActive(false);
            return;
        }
        if (time != -1) UIClickTime = time;
        actbtn = false;
        if (UIClickTime <= 0)
        {
            foreach (var activity in DataBaseLoad.Hub.ActivityList)
                if (activity.ActivityType == 6) Protocal.TourDogGet(activity);
            Func.PlayAnim(bottomIcon?.Transform.Find("Activity/Image")?.GameObject, ButtonClips.Press, 0);
            UIClickTime = TapGuard;
            if (Pause_UI.IsAlive())
            {
                Pause_UI.SetActive(true);
                if (Pause_UI.GetComponent<Button>() is { } tap) tap.Enabled = true;
            }
            ShowCentre(closeAppear: true);
            BuildTabs(plain: false);
        }
        if (act == null && TitleContent?.Transform is { ChildCount: > 0 } strip) SelectTab(strip.GetChild(0));
    }

    /// <summary>The centre slides in with "UIOpen"; its old tabs go.</summary>
    private void ShowCentre(bool closeAppear)
    {
        if (!HDUI.IsAlive()) return;
        _centreOpenings++;
        if (HDUI.GetComponent<Animator>() is { } animator) animator.Enabled = false;
        if (closeAppear) Func.CallAnim(0, HDUI.Transform.Find("Bcak/Image")?.GameObject, ButtonClips.Appear);
        if (TitleContent.IsAlive()) TitleContent.Transform.LocalPosition = CentreStart;
        HDUI.SetActive(true);
        HDUI.Transform.SetAsLastSibling();
        HDUI.Transform.LocalScale = Vector3.One;
        PopupSteps.Open(HDUI, 0);
        DestoryObj(TitleContent);
    }

    /// <summary>
    /// The tabs: the extra records, the questionnaire when due, then every listed event but the skipped ones; the
    /// plain rebuild skips nothing and marks no red dot. The strip is as wide as its tabs, within its bounds.
    /// </summary>
    private void BuildTabs(bool plain)
    {
        if (!TitleContent.IsAlive() || !huodongbtnprefab.IsAlive()) return;
        var signIns = Protocal.State.signinList;
        foreach (var record in DataLoader.AllActivity)
        {
            var tab = NewTab(record.name ?? "");
            var fourteen = DataLoader.AllActivity[0] as FourteenSignIn;
            if (!plain)
            {
                CheckHongDian(tab, DataBaseLoad.FOURTEENSIGNHONGDIANTIME);
                fourteenhongdiantishi = tab.Transform.Find("hongdiantishi")?.GameObject;
                if (fourteen != null)
                {
                    if (fourteen.SigningDay == 7) ViewedToday.Mark(DataBaseLoad.FOURTEENSIGNHONGDIANTIME);
                    else if (fourteen.LastSigntime.Date != Clock.Now.Date) fourteenhongdiantishi.AliveOrNull()?.SetActive(true);
                }
                if (record.name == DataBaseLoad.GetStr("name") && record.id == 3 && signIns.Any(s => s.SigningDay >= 7)) tab.SetActive(false);
            }
            var chosen = record;
            BindTab(tab, () =>
            {
                if (chosen.Type == Activity.type.type02 && chosen is FourteenSignIn sign) FourteenSignIn(sign);
                if (plain || fourteen == null) return;
                if (fourteen.LastSigntime.Date != Clock.Now.Date && fourteen.SigningDay != 7) tab.Transform.Find("hongdiantishi")?.GameObject.SetActive(true);
                else CheckHongDian(tab, DataBaseLoad.FOURTEENSIGNHONGDIANTIME);
            });
        }
        if (dt < DataLoader.Questionendtime && DataLoader.isquestion != 1) InsQuesBtn();
        bool pintu = false;
        var bubbles = DataBaseLoad.Hub._Paopaoinfo;
        foreach (var activity in DataBaseLoad.Hub.ActivityList)
        {
            int type = activity.ActivityType;
            if (!plain && (type is 17 or 18 or 19 || (type == 15 && pintu)
                || (type == 10 && signIns.Any(s => s.ActivityId == activity.id && s.SigningDay >= s.days)))) continue;
            pintu |= type == 15;
            var tab = NewTab(activity.Title ?? "");
            if ((activity.Title ?? "").Length > 4) SetTabFontSizes(tab, 47, 42);
            if (!plain)
            {
                if (EventDotKeys.TryGetValue(type, out var key)) CheckHongDian(tab, key);
                var dot = tab.Transform.Find("hongdiantishi")?.GameObject;
                if (type == 6)
                {
                    murrohongdiantishi = dot;
                    if (murrohongdian) dot.AliveOrNull()?.SetActive(true);
                }
                if (type == 2)
                {
                    if (BubbleGiftDue(bubbles, strict: false)) dot.AliveOrNull()?.SetActive(true);
                    paopaohongdiantishi = dot;
                }
            }
            tab.Name = SaveFormat.Num(type);
            var chosen = activity;
            BindTab(tab, () => Protocal.SetActivityplayerInfo(chosen.ActivityType, chosen, true));
        }
        if (TitleContent.RectTransform is { } strip && TitleContent.GetComponent<GridLayoutGroup>() is { } grid)
            strip.SizeDelta = new Vector2(StripWidth(grid.Spacing.X + grid.CellSize.X, TitleContent.Transform.ChildCount), strip.SizeDelta.Y);
    }

    /// <summary>The strip's width for <paramref name="tabs"/> tabs of <paramref name="step"/> each.</summary>
    public static float StripWidth(float step, int tabs) => Math.Clamp(step * tabs, StripMin, StripMax);

    /// <summary>Whether a bubble gift is claimable: passed 2, 5 or 10 with its gift unclaimed.</summary>
    public static bool BubbleGiftDue(ActivityPaopaoInfo info, bool strict) =>
        strict
            ? (info.Level > 1 && info.Rewardone == 0) || (info.Level > 4 && info.Rewardtwo == 0) || (info.Level == 10 && info.Rewardthree == 0)
            : (info.Level >= 2 && info.Rewardone == 0) || (info.Level >= 5 && info.Rewardtwo == 0) || (info.Level == 10 && info.Rewardthree == 0);

    /// <summary>A tab with its caption on one line: a name written for two lines ("七日\n奖励") is joined.</summary>
    private GameObject NewTab(string caption)
    {
        caption = caption.Replace("\n", "", StringComparison.Ordinal);
        var tab = GameObject.Instantiate(huodongbtnprefab!, TitleContent!.Transform);
        tab.SetActive(true);
        foreach (var look in (ReadOnlySpan<string>)["Yellow", "Blue"])
            for (int k = 0; k < 2; k++)
                if (Caption(tab, look, k) is { } text) text.Content = caption;
        return tab;
    }

    private static void SetTabFontSizes(GameObject tab, int yellow, int blue)
    {
        foreach (var (look, size) in (ReadOnlySpan<(string, int)>)[("Yellow", yellow), ("Blue", blue)])
            for (int k = 0; k < 2; k++)
                if (Caption(tab, look, k) is { } text) text.FontSize = size;
    }

    private static Text? Caption(GameObject tab, string look, int k) =>
        tab.Transform.Find(look) is { } face && k < face.ChildCount ? face.GetChild(k).GameObject.GetComponent<Text>() : null;

    /// <summary>A tab's tap: the click, the highlight, then its own action.</summary>
    private void BindTab(GameObject tab, Action action)
    {
        if (tab.Transform.Find("Blue")?.GameObject.GetComponent<Button>() is not { } button) return;
        button.OnClick.AddListener(() =>
        {
            ClickSound();
            if (TitleContent?.Transform is { } strip)
                for (int i = 0; i < strip.ChildCount; i++) Highlight(strip.GetChild(i), false);
            Highlight(tab.Transform, true);
            action();
        });
    }

    private static void Highlight(Transform tab, bool on)
    {
        tab.Find("Yellow")?.GameObject.SetActive(on);
        tab.Find("Blue")?.GameObject.SetActive(!on);
    }

    /// <summary>A tab selected as a tap would: every listener of its "Blue" button runs.</summary>
    private static void SelectTab(Transform tab) => tab.Find("Blue")?.GameObject.GetComponent<Button>()?.OnClick.Invoke();

    /// <summary>
    /// A tab's red dot by its key: the chat-group and follow keys marked viewed first, the dot shown while the key's
    /// day is not today, and a tap that clears it, marks the key and works out the activity button's dot again.
    /// </summary>
    public void CheckHongDian(GameObject btn, string key)
    {
        ViewedToday.Mark(DataBaseLoad.QQHONGDIANTIME);
        ViewedToday.Mark(DataBaseLoad.WEIXINHONGDIANTIME);
        var dot = btn.Transform.Find("hongdiantishi")?.GameObject;
        dot.AliveOrNull()?.SetActive(!ViewedToday.Is(key));
        btn.Transform.Find("Blue")?.GameObject.GetComponent<Button>()?.OnClick.AddListener(() =>
        {
            dot.AliveOrNull()?.SetActive(false);
            ViewedToday.Mark(key);
            HuoDongHongDianJianCe();
        });
    }

    /// <summary>
    /// The centre's close: the click and the button's dot, the centre folding, and half a second later the centre
    /// and the dimmer hidden unless the centre was opened again meanwhile; then the channel's close ad.
    /// </summary>
    public void HuoDongClose()
    {
        ClickSound();
        HuoDongHongDianJianCe();
        if (HDUI.IsAlive())
        {
            HDUI.Transform.Find("Pause_UI")?.GameObject.SetActive(false);
            if (HDUI.GetComponent<Animator>() is { } animator) animator.Enabled = true;
            Func.PlayAnim(HDUI, PopupAnimations.Close, 0);
            HDUI.Transform.LocalScale = new Vector3(0, 0, 1);
        }
        int opening = _centreOpenings;
        TimeMgr.Wait(CentreHideAfter, () =>
        {
            if (!this.IsAlive() || opening != _centreOpenings) return;
            HuoDongCloseDone();
        });
        UIClickTime = TapGuard;
        ChannelAds.ShowAd("guanbi4");
    }

    /// <summary>The plain rebuild that selects the last extra record's tab 0.35 s later.</summary>
    public void FiveOpenSignIn()
    {
        PlainRebuild();
        int records = DataLoader.AllActivity.Count;
        TimeMgr.Wait(FiveSignInAfter, () =>
        {
            if (!this.IsAlive() || records == 0 || TitleContent?.Transform is not { } strip || strip.ChildCount < records) return;
            SelectTab(strip.GetChild(records - 1));
        });
    }

    /// <summary>The plain rebuild without a selection.</summary>
    public void Question29() => PlainRebuild();

    /// <summary>The plain rebuild without a selection.</summary>
    public void QQ35() => PlainRebuild();

    private void PlainRebuild()
    {
        HDUI?.Transform.Find("Pause_UI")?.GameObject.SetActive(true);
        ShowCentre(closeAppear: false);
        BuildTabs(plain: true);
    }
}
