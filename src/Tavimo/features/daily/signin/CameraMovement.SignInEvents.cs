using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Profile;

namespace Tavimo;

// The activity centre's two sign-in pages, the cumulative event and the fourteen-day sign-in: a row per day,
// claimed (tinted, moved last), claimable once the server's date is a day past the last claim, or waiting with its
// days to go; a claim counts at once and the server's answer pays the day. Also the event help popup.
public sealed partial class CameraMovement
{
    /// <summary>The event help popup and its text.</summary>
    public GameObject? huodonghelp;
    public Text? huodonghelpText;
    /// <summary>The sign-in pages' page and day-row templates.</summary>
    public GameObject? signinpageprefab, signindayprefab;
    /// <summary>The claimed rows of the cumulative page, and of the fourteen-day page, now shown.</summary>
    public List<GameObject> getsigninday = new(), getedday = new();
    /// <summary>The fourteen-day tab's red dot; it may be absent.</summary>
    public GameObject? fourteenhongdiantishi;

    public const float SignRowHeight = 160f, SignRowWidth = 845f, SignListY = -250f;

    public static readonly string FourteenRules = string.Join("\n", "活动规则：", "1.活动期间，当日首次登录游戏，均可在活动面板中领取指定奖励",
        "2.限时14天，未参与的玩家视作自动放弃此活动呦");

    /// <summary>A day's state on a sign-in page: 2 claimed, 1 claimable, 0 waiting with <c>Wait</c> days to go.</summary>
    public readonly record struct SignDayState(int State, int Wait);

    /// <summary>
    /// Day <paramref name="i"/> of a run with <paramref name="signingDay"/> claimed, the last on
    /// <paramref name="last"/>, seen at the server time <paramref name="now"/>: the server takes one claim a server
    /// day, so the next day is claimable on any later date, and a waiting day counts the dates still to come.
    /// </summary>
    public static SignDayState SignInDay(int i, int signingDay, DateTime last, DateTime now)
    {
        if (i <= signingDay) return new(2, 0);
        bool dayPassed = now.Date > last.Date;
        if (i == signingDay + 1 && dayPassed) return new(1, 0);
        return new(0, i - signingDay - (dayPassed ? 1 : 0));
    }

    /// <summary>The latest server time known: the map's date, or the activity list's, which came before any of its pages.</summary>
    private DateTime SignNow => dt > Protocal.State.dt ? dt : Protocal.State.dt;

    /// <summary>The cumulative sign-in event's page in the activity centre, built again.</summary>
    public void SignInActivity(ActivityObj act)
    {
        var list = Protocal.State.signinList;
        int at = list.FindIndex(a => a.ActivityId == act.id);
        var record = at >= 0 ? list[at] : new SignInActivity { ActivityId = act.id, LastSigntime = new DateTime(1900, 1, 1) };
        var rewards = Protocal.State.SigninDicList.FirstOrDefault(e => e.ActivityId == act.id)?.dic ?? [];
        var content = BuildSignPage(act.Description ?? "", () => huodonghelpopen(act.Content ?? ""), record.days, record.SigningDay, record.LastSigntime,
            rewards, getsigninday, fourteen: false, (i, hearts) => () => ClaimSignInDay(act, record, hearts));
        if (content != null) ContentChildAnim(content, SignRowHeight, SignRowWidth, 1);
    }

    /// <summary>The fourteen-day sign-in's page, built again.</summary>
    public void FourteenSignIn(FourteenSignIn va)
    {
        var rewards = Protocal.State.FourteenDic ?? [];
        Action help = () =>
        {
            huodonghelpopen(FourteenRules);
            if (huodongui?.Transform.Find("SignInPage/ScrollView/Content")?.GameObject.GetComponent<VerticalLayoutGroup>() is { } layout) layout.Enabled = true;
        };
        var content = BuildSignPage(va.BeiZhu ?? "", help, va.days, va.SigningDay, va.LastSigntime, rewards, getedday, fourteen: true,
            (i, hearts) => () => ClaimFourteenDay(va, hearts));
        if (content != null) ContentChildAnim(content, SignRowHeight, SignRowWidth, 1);
    }

    /// <summary>The page under the page area: its note, help, rows and claims; the list's content, or null without a page area.</summary>
    private GameObject? BuildSignPage(string note, Action help, int days, int signingDay, DateTime last, Dictionary<string, int>[] rewards,
        List<GameObject> claimed, bool fourteen, Func<int, bool, Action> claim)
    {
        if (!huodongui.IsAlive() || !signinpageprefab.IsAlive() || !signindayprefab.IsAlive())
        {
            Log.Error("sign-in page: the activity centre's page area or the page templates are missing");
            return null;
        }
        DestoryObj(huodongui);
        var page = GameObject.Instantiate(signinpageprefab, huodongui.Transform);
        page.Name = "SignInPage";
        page.SetActive(true);
        if (page.Transform.Find("wenhao")?.GameObject.GetComponent<Button>() is { } wenhao)
        {
            wenhao.OnClick.RemoveAllListeners();
            wenhao.OnClick.AddListener(() => help());
        }
        if (page.Transform.Find("Zhu")?.GameObject.GetComponent<Text>() is { } zhu) zhu.Content = note;
        var content = page.Transform.Find("ScrollView/Content")!;
        var layout = content.GameObject.GetComponent<VerticalLayoutGroup>();
        float spacing = layout?.Spacing ?? 0, inset = layout?.Padding.Top ?? 0;
        if (content.GameObject.RectTransform is { } rect)
        {
            rect.SizeDelta = new Vector2(rect.SizeDelta.X, days * (spacing + SignRowHeight) + inset);
            rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, SignListY);
        }
        claimed.Clear();
        for (int i = 1; i <= days; i++)
        {
            var row = GameObject.Instantiate(signindayprefab, content);
            row.Name = "Day" + i;
            row.SetActive(true);
            if (i - 1 < sevendays.Length && sevendays[i - 1] is { } label && row.Transform.Find("day")?.GameObject.GetComponent<Image>() is { } dayImage) dayImage.Sprite = label;
            if (row.Transform.Find("day/Text")?.GameObject.GetComponent<Text>() is { } dayText) dayText.Content = $"第{SaveFormat.Num(i)}天";
            var state = SignInDay(i, signingDay, last, SignNow);
            row.Transform.Find("getedbtn")?.GameObject.SetActive(state.State == 2);
            row.Transform.Find("getbtn")?.GameObject.SetActive(state.State == 1);
            row.Transform.Find("after")?.GameObject.SetActive(state.State == 0);
            if (state.State == 0 && row.Transform.Find("after/num")?.GameObject.GetComponent<Text>() is { } wait) wait.Content = SaveFormat.Num(state.Wait);
            if (state.State == 2)
            {
                if (row.GetComponent<Image>() is { } back) back.Color = geted;
                claimed.Add(row);
            }
            foreach (var done in claimed) done.Transform.SetAsLastSibling();
            var reward = i - 1 < rewards.Length ? rewards[i - 1] : null;
            if (reward == null) Log.Error($"sign-in page: day {i} has no reward entry; its slots stay empty");
            bool hearts = reward != null && FillSignSlots(row, reward, fourteen);
            if (row.Transform.Find("getbtn")?.GameObject.GetComponent<Button>() is { } get)
            {
                get.OnClick.RemoveAllListeners();
                get.OnClick.AddListener(claim(i, hearts));
            }
        }
        for (int c = 0; c < content.ChildCount; c++) content.GetChild(c).GameObject.SetActive(false);
        return content.GameObject;
    }

    /// <summary>A day's item slots by key; whether the day holds hearts (1008).</summary>
    private bool FillSignSlots(GameObject row, Dictionary<string, int> reward, bool fourteen)
    {
        var group = row.Transform.Find("Group");
        int k = 0;
        bool hearts = false;
        foreach (var (key, count) in reward)
        {
            hearts |= key == "1008";
            if (group == null || k >= group.ChildCount)
            {
                Log.Error($"sign-in page: a day holds more items than its {group?.ChildCount ?? 0} slots; \"{key}\" is not shown");
                break;
            }
            var slot = group.GetChild(k++);
            slot.GameObject.SetActive(true);
            bool known = !fourteen || RewardTable.Fourteen.Knows(key);
            // The sign-in pages draw the month and week cards themselves: the card picture, one card.
            var look = key is "1019" or "1020" && !fourteen ? new RewardItems.Look(SignInCardSprite, "1", null, 0)
                : known ? RewardItems.Of(key, SaveFormat.Num(count), bare: true, clothes: false) : null;
            if (slot.GameObject.GetComponent<Image>() is { } image)
            {
                if (look is { } l && l.Sprite < propsp.Length) image.Sprite = propsp[l.Sprite];
                image.Enabled = image.Sprite != null;
            }
            if (slot.Find("Num")?.GameObject.GetComponent<Text>() is { } num) num.Content = look?.Count ?? SaveFormat.Num(count);
            slot.Find("Timer")?.GameObject.SetActive(look?.Badge == "Timer");
            slot.Find("Infinite")?.GameObject.SetActive(look?.Badge == "Infinite");
            if (key == "1020" && look != null && slot.Find("duihuanxian") == null) CardBadge(slot);
        }
        return hearts;
    }

    /// <summary>The entry of the reward pictures the sign-in pages show a month or week card with.</summary>
    public const int SignInCardSprite = 11;

    /// <summary>The week card's badge on its slot.</summary>
    private static void CardBadge(Transform slot)
    {
        var badge = Ui.Image("duihuanxian", slot, MapArt.Sprite("3yuehuodong", "duihuanxian", "sign-in page"), new Vector2(-38, 20), new Vector2(80, 80));
        badge.Enabled = badge.Sprite != null;
        badge.Transform.LocalScale = new Vector3(0.7f, 0.7f, 0.7f);
    }

    private void ClaimSignInDay(ActivityObj act, SignInActivity record, bool hearts)
    {
        ClickSound();
        void Claim()
        {
            var (day, last) = (record.SigningDay, record.LastSigntime);
            record.SigningDay++;
            record.LastSigntime = SignNow;
            SignInActivity(act);
            Protocal.ActivitySignin(act, () =>
            {
                (record.SigningDay, record.LastSigntime) = (day, last);
                SignInActivity(act);
            });
        }
        if (hearts && DataLoader.player is { } p && p.energy == p.energy_limit) HeartLimit(Claim);
        else Claim();
    }

    private void ClaimFourteenDay(FourteenSignIn va, bool hearts)
    {
        ClickSound();
        fourteenhongdiantishi.AliveOrNull()?.SetActive(false);
        void Claim()
        {
            var (day, last) = (va.SigningDay, va.LastSigntime);
            va.SigningDay++;
            va.LastSigntime = SignNow;
            FourteenSignIn(va);
            Protocal.GetActivitySign(() =>
            {
                (va.SigningDay, va.LastSigntime) = (day, last);
                FourteenSignIn(va);
            });
        }
        if (hearts && DataLoader.player is { } p && p.energy == p.energy_limit) HeartLimit(Claim);
        else Claim();
    }

    /// <summary>A sign-in event day's items, granted once and saved; the video rights of 1019 and 1020 are the reply's.</summary>
    public void GetSignInReward(Dictionary<string, int> props) => GrantSignDay(props, getsigninday, RewardTable.SignInEvent);

    /// <summary>A fourteen-day sign's items, as its page shows them, granted once and saved.</summary>
    public void GetFourteenSignIn(Dictionary<string, int> props, GameObject? button) => GrantSignDay(props, getedday, RewardTable.Fourteen);

    private static void GrantSignDay(Dictionary<string, int> props, List<GameObject> claimed, RewardTable table)
    {
        foreach (var row in claimed) row.AliveOrNull()?.Transform.SetAsLastSibling();
        var player = RewardGrant.CurrentPlayer;
        RewardGrant.Grant(player, props.Select(p => new RewardItem(p.Key, p.Value)), table);
        RewardGrant.Save(player);
    }

    /// <summary>The event help popup over the activity centre; a short text sits in a box of 557 that does not scroll.</summary>
    public void huodonghelpopen(string str)
    {
        ClickSound();
        HDUI.AliveOrNull()?.SetActive(false);
        huodonghelp.AliveOrNull()?.SetActive(true);
        if (huodonghelpText is not { } text) return;
        text.Content = str;
        float h = text.PreferredHeight;
        var rect = text.GameObject.RectTransform!;
        rect.AnchoredPosition = Vector2.Zero;
        var scroll = text.Transform.Parent?.GameObject.GetComponent<ScrollRect>();
        rect.SizeDelta = new Vector2(rect.SizeDelta.X, MathF.Max(h, DailyViews.HelpBoxHeight));
        if (scroll != null)
        {
            scroll.Enabled = h >= DailyViews.HelpBoxHeight;
            scroll.StopMovement();
        }
        if (huodonghelp?.Transform.Find("MailBack/Quit")?.GameObject.GetComponent<Button>() is { } quit)
        {
            quit.OnClick.RemoveAllListeners();
            quit.OnClick.AddListener(huodonghelpclose);
        }
    }

    public void huodonghelpclose()
    {
        ClickSound();
        HDUI.AliveOrNull()?.SetActive(true);
        huodonghelp.AliveOrNull()?.SetActive(false);
    }
}
