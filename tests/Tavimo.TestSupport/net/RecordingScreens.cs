/*
 * Lets a test see which screen methods the game called, with which arguments and in which order,
 * without drawing a screen. The home and map double turns a call into one text line through a
 * shared formatter and appends it to its list; the play scene double below does the same with its
 * own interpolated strings. Where a caller needs objects to find or switch, small object trees are
 * built at construction, mostly hidden, so that a test can read their active flags and texts
 * afterwards. Settable properties only store what they are given and leave no line in the list.
 */
using Tavimo.Engine;
using Tavimo.Profile;

namespace Tavimo.Tests.net;

/// <summary>A home and a map screen that record every call as one line ("name arg…") and hold real objects for the home's badge and mailbox.</summary>
internal sealed class RecordingScreens : IHomeScreen, IHomeWheelScreen, IHomeEventsScreen, IMapScreen
{
    /// <summary>
    /// Lines stand in call order and nothing in the class empties the list, so a test that reuses
    /// the instance has to clear it or count from a known position.
    /// </summary>
    public readonly List<string> Calls = new();

    /// <summary>
    /// Writes the name and the arguments separated by single spaces. Null becomes the word null, an
    /// activity is cut to its id and a reward row to its reward values, because their own ToString
    /// need not say anything useful; the rest uses ToString, so a bool reads True and a float
    /// follows the current culture. For example, an activity with id 7 and the time 2 give
    /// "HuoDongOpen #7 2". A single null string still arrives as one argument, since its static
    /// type is not an array.
    /// </summary>
    private void Call(string name, params object?[] args) => Calls.Add(string.Join(" ", [name, .. args.Select(a => a switch
    {
        null => "null",
        ActivityObj act => "#" + act.id,
        RewardConfig row => "row " + string.Join("_", row.Reward),
        _ => a.ToString(),
    })]));

    /// <summary>
    /// The property initializers have run before this body, so mailIcon, mailName and the others
    /// made there already exist; only the badge and the mail panel are created here.
    /// </summary>
    public RecordingScreens()
    {
        MailTiShi = new GameObject("MailTiShi");
        // The badge needs one text nested in another, both named "Text", because the Badge
        // property reads them by the paths "Text" and "Text/Text".
        var text = new GameObject("Text").AddComponent<Tavimo.Engine.UI.Text>();
        text.Transform.SetParent(MailTiShi.Transform, false);
        new GameObject("Text").AddComponent<Tavimo.Engine.UI.Text>().Transform.SetParent(text.Transform, false);
        SystemMailPanel = new GameObject("SystemMailPanel");
        new GameObject("Group").Transform.SetParent(SystemMailPanel.Transform, false);
        // The order of these two loops matters: mailName, mailcontent and Pause_UI are in both
        // lists and end up shown. After them the badge, mailIcon and SystemMailType are hidden and
        // the mail panel is shown.
        foreach (var o in new[] { MailTiShi, mailIcon, SystemMailType, mailName, mailcontent, Pause_UI }) o.SetActive(false);
        foreach (var o in new[] { SystemMailPanel, mailName, mailcontent, Pause_UI }) o.SetActive(true);
        // The group starts hidden inside the shown panel, so its own flag tells whether something
        // opened it.
        SystemMailPanel.Transform.Find("Group")!.GameObject.SetActive(false);
    }

    /// <summary>The badge's two numbers and whether badge and icon show.</summary>
    public string Badge => $"{MailTiShi.Transform.Find("Text")!.GameObject.GetComponent<Tavimo.Engine.UI.Text>()!.Content}/"
        + $"{MailTiShi.Transform.Find("Text/Text")!.GameObject.GetComponent<Tavimo.Engine.UI.Text>()!.Content} {MailTiShi.ActiveSelf} {mailIcon.ActiveSelf}";

    public void HuoYueWarningTips() => Call(nameof(HuoYueWarningTips));
    public void GetDayHuoYueReWard(int type) => Call(nameof(GetDayHuoYueReWard), type);
    public void zheshiyige(int day) => Call(nameof(zheshiyige), day);
    public void setmail() => Call(nameof(setmail));
    public void CloseYoujian() => Call(nameof(CloseYoujian));
    public void CloseMailContent() => Call(nameof(CloseMailContent));
    public void ShowVIPIcon() => Call(nameof(ShowVIPIcon));
    public void SendMonthCardDailyTaskReword(string reward) => Call(nameof(SendMonthCardDailyTaskReword), reward);
    /// <summary>
    /// Shares its recorded name with the overload that takes a reward row; that one puts the word
    /// "row" before the reward values, which tells the two apart in the list.
    /// </summary>
    public void GetPropShow(string data, int wardtype, bool isGetProp) => Call(nameof(GetPropShow), data, wardtype, isGetProp);
    public int showmailtype { get; set; }
    public GameObject MailTiShi { get; }
    public GameObject mailIcon { get; } = new("mailIcon");
    public GameObject SystemMailPanel { get; }
    public GameObject SystemMailType { get; } = new("SystemMailType");
    public GameObject mailName { get; } = new("mailName");
    public GameObject mailcontent { get; } = new("mailcontent");
    public GameObject Pause_UI { get; } = new("Pause_UI");
    /// <summary>
    /// The interface getters return the same objects as the public properties. What the game
    /// switches through the interface is therefore what a test reads through the class, where the
    /// non-null type spares it the null checks.
    /// </summary>
    GameObject? IHomeScreen.MailTiShi => MailTiShi;
    GameObject? IHomeScreen.mailIcon => mailIcon;
    GameObject? IHomeScreen.SystemMailPanel => SystemMailPanel;
    GameObject? IHomeScreen.SystemMailType => SystemMailType;
    GameObject? IHomeScreen.mailName => mailName;
    GameObject? IHomeScreen.mailcontent => mailcontent;
    GameObject? IHomeScreen.Pause_UI => Pause_UI;
    public void ShowBubblePanelBtn() => Call(nameof(ShowBubblePanelBtn));
    public bool isShowThreeDayIcon { get; set; }
    public void ShowThreeDayIcon() => Call(nameof(ShowThreeDayIcon));
    public void GetThreeDaysReWard() => Call(nameof(GetThreeDaysReWard));
    public void ShowJieDuanTiaoZhanIcon() => Call(nameof(ShowJieDuanTiaoZhanIcon));
    public void CreatJieDuanTiaoZhanMission(int row) => Call(nameof(CreatJieDuanTiaoZhanMission), row);

    public void GetPropShow(RewardConfig reward, int wardtype, bool is_ADShow) => Call(nameof(GetPropShow), reward, wardtype, is_ADShow);
    public void GetRewardAni(string data) => Call(nameof(GetRewardAni), data);
    public void CheckStarState() => Call(nameof(CheckStarState));
    public void CheckChengJu() => Call(nameof(CheckChengJu));
    public void ShowVIP_Glod() => Call(nameof(ShowVIP_Glod));
    public void ShowChengJiuOpen() => Call(nameof(ShowChengJiuOpen));
    public void ChengJiuJiangShuangBei() => Call(nameof(ChengJiuJiangShuangBei));
    public void TryChangeTime(int strType) => Call(nameof(TryChangeTime), strType);
    /// <summary>
    /// The method takes no argument; the line carries the value hongdiannum02 has at the moment of
    /// the call, so a test also sees whether the state was updated before the screen was told.
    /// </summary>
    public void CheckFirendAndSystemMessageHongDian() => Call(nameof(CheckFirendAndSystemMessageHongDian), Protocal.State.hongdiannum02);
    public void MailClaimed(UserMail mail) => Call(nameof(MailClaimed), mail.id);
    /// <summary>
    /// The duration is left out of the line, so a test that compares lines checks the text only.
    /// </summary>
    public void ShowTishi(string text, float seconds) => Call(nameof(ShowTishi), text);
    public int updateRoomID { get; set; }
    public int updatejiangliIndex { get; set; }
    public bool isCanLingQuSC { get; set; }
    public bool isCanChengJiuSB { get; set; }
    public void JiubaOpen(ActivityObj bar) => Call(nameof(JiubaOpen), bar);
    public void PaoPaoOpen(ActivityObj bar) => Call(nameof(PaoPaoOpen), bar);
    public void GourmetFestivalOpen(ActivityObj cate) => Call(nameof(GourmetFestivalOpen), cate);
    public void PintuOpen(ActivityObj pintu) => Call(nameof(PintuOpen), pintu);
    public void OneBtnJoinQQ() => Call(nameof(OneBtnJoinQQ));
    public void FocusWeiXin() => Call(nameof(FocusWeiXin));
    public void JiFenShop() => Call(nameof(JiFenShop));
    public void ChengJiuRuKou() => Call(nameof(ChengJiuRuKou));
    public void Jialonglatiao(int id) => Call(nameof(Jialonglatiao), id);
    public void OpenLaXinPanel(float time) => Call(nameof(OpenLaXinPanel), time);
    public void OpenChouJiangPanel(float time) => Call(nameof(OpenChouJiangPanel), time);
    public void HuoDongOpen(ActivityObj? act, float time) => Call(nameof(HuoDongOpen), act, time);
    public bool tanchupintu { get; set; }
    public void HuoDongIconOpen(string name) => Call(nameof(HuoDongIconOpen), name);
    public void CheckHuoDongIconHide(string name) => Call(nameof(CheckHuoDongIconHide), name);
    public void OpenZhuTiWu(int index) => Call(nameof(OpenZhuTiWu), index);
    public void OpenZhuTiWuMap() => Call(nameof(OpenZhuTiWuMap));
    public void PinTuTanChu() => Call(nameof(PinTuTanChu));
    public void ConfirmChanceUIOpen(int type) => Call(nameof(ConfirmChanceUIOpen), type);
    public void ClosePintuIncChance() => Call(nameof(ClosePintuIncChance));
    public bool tanchureturn { get; set; }
    /// <summary>
    /// Null until a test assigns an object, so the case without an icon is the default.
    /// </summary>
    public GameObject? LibaoIcon { get; set; }
    public void CheckLiBaoIconHide(string name) => Call(nameof(CheckLiBaoIconHide), name);
    public void ComeBackOpen(int index) => Call(nameof(ComeBackOpen), index);
    public void CheckedReturnDengLuState() => Call(nameof(CheckedReturnDengLuState));
    public GameObject? HuiGuiLQBtn { get; set; }
    /// <summary>
    /// Records the name of the row, or "null" when no row is passed.
    /// </summary>
    public void CheckedReturnRenWuState(GameObject? row) => Call(nameof(CheckedReturnRenWuState), row?.Name);
    /// <summary>
    /// Flattens the codes to type:state pairs joined by commas, so two codes of types 1 and 2 end
    /// the line with "1:…,2:…". An empty list leaves the line ending in a space after the week.
    /// </summary>
    public void showDuiHuanCard(int month, int week, List<DuiHuanReward> codes) =>
        Call(nameof(showDuiHuanCard), month, week, string.Join(",", codes.Select(c => $"{c.DuiHuanCardType}:{c.isDuiHuan}")));
    public bool Is_VipManthCardGet { get; set; }
    public bool Is_VipWeekCardGet { get; set; }
    public void ShiPinQuanYiEmpty() => Call(nameof(ShiPinQuanYiEmpty));
    public void JialonglatiaoEnd() => Call(nameof(JialonglatiaoEnd));
    public PhoneBinding Binding { get; } = new();
    PhoneBinding? IMapScreen.Binding => Binding;
    public void CloseBindingPhone() => Call(nameof(CloseBindingPhone));
    public void DuiHuanCardOpen() => Call(nameof(DuiHuanCardOpen));
    public FriendsPanel Friends { get; } = new();
    FriendsPanel? IMapScreen.Friends => Friends;

    public void SetIconAnimState(string icon, bool on) => Call(nameof(SetIconAnimState), icon, on);
    public void ShowPaoPaoJiangLiAni(string Data, int index) => Call(nameof(ShowPaoPaoJiangLiAni), Data, index);
    public void PaoPaoClaimFailed() => Call(nameof(PaoPaoClaimFailed));
    public bool ChouJiangShown { get; set; }
    public void SpinChouJiang(string reward) => Call(nameof(SpinChouJiang), reward);
    public void RefreshChouJiang() => Call(nameof(RefreshChouJiang));
    /// <summary>
    /// Answers false each time and adds no line, so a caller is always told that there is no
    /// history to take.
    /// </summary>
    public bool TakeChouJiangHistory() => false;
    public GameObject activityhongdiantishi { get; } = Hidden("activityhongdiantishi");
    public GameObject paopaohongdiantishi { get; } = Hidden("paopaohongdiantishi");
    GameObject? IMapScreen.activityhongdiantishi => activityhongdiantishi;
    GameObject? IMapScreen.paopaohongdiantishi => paopaohongdiantishi;
    public bool tanchupaopao { get; set; }
    public bool tanchujiuba { get; set; }
    public bool tanchumeishi { get; set; }
    public void incprop(string str) => Call(nameof(incprop), str);
    public void ShowchouJiangIcon() => Call(nameof(ShowchouJiangIcon));
    public void GetChouJiangOldDataInfo() => Call(nameof(GetChouJiangOldDataInfo));
    public void SpinFailed() => Call(nameof(SpinFailed));
    /// <summary>
    /// The three "start/…" paths share one "start" node. All nodes below the root begin hidden, so
    /// one that shows later was switched on by the code under test.
    /// </summary>
    public GameObject zhuanPan { get; } = Tree("zhuanPan", "start/count", "start/doing", "start/done", "jiangli");
    GameObject? IHomeWheelScreen.zhuanPan => zhuanPan;
    public GameObject chouJiangPanel { get; } = Tree("chouJiangPanel", "Pause_UI");
    GameObject? IHomeWheelScreen.chouJiangPanel => chouJiangPanel;

    /// <summary>Whether the wheel's child at <paramref name="path"/> shows.</summary>
    public bool Shows(GameObject root, string path) => root.Transform.Find(path)!.GameObject.ActiveSelf;

    /// <summary>An object with hidden children at the paths given; "count" gets a text.</summary>
    private static GameObject Tree(string name, params string[] paths)
    {
        var root = new GameObject(name);
        foreach (var path in paths)
        {
            var parent = root.Transform;
            // Walks down one name at a time and creates only what is missing. With "start/count"
            // and then "start/doing", the first path makes both nodes, and the second finds
            // "start" and adds "doing" beside "count".
            foreach (var part in path.Split('/'))
            {
                var child = parent.Find(part);
                if (child == null)
                {
                    var o = Hidden(part);
                    o.Transform.SetParent(parent, false);
                    if (part == "count") o.AddComponent<Tavimo.Engine.UI.Text>();
                    // Goes by the node's name in whatever tree is built, so the "jiangli" of the
                    // invitation panel gets this component as well, once, because later paths
                    // reuse the node.
                    if (part == "jiangli") o.AddComponent<ChouJiang>();
                    child = o.Transform;
                }
                parent = child;
            }
        }
        return root;
    }
    public void tourDogOpen(int state, int fromFetch) => Call(nameof(tourDogOpen), state, fromFetch);
    public string TourDogBackTime { get; set; } = "";
    public bool murrohongdian { get; set; }
    public GameObject murrohongdiantishi { get; } = Hidden("murrohongdiantishi");
    GameObject? IMapScreen.murrohongdiantishi => murrohongdiantishi;
    public void HuoDongHongDianJianCe() => Call(nameof(HuoDongHongDianJianCe));
    public void noRewardUIOpen() => Call(nameof(noRewardUIOpen));
    public bool isGetLaXinJiangLi { get; set; }
    public void SignInActivity(ActivityObj act) => Call(nameof(SignInActivity), act);
    /// <summary>
    /// Pairs are written key&gt;value in the dictionary's enumeration order: 5 with 2 and 7 with 1
    /// give "GetSignInReward 5&gt;2,7&gt;1".
    /// </summary>
    public void GetSignInReward(Dictionary<string, int> props) => Call(nameof(GetSignInReward), string.Join(",", props.Select(p => p.Key + ">" + p.Value)));
    /// <summary>The invitation panel under a parent with "Pause_UI", its tiers 2-4 under "jiangli".</summary>
    public GameObject laXinPanel { get; } = InvitationPanel();
    GameObject? IMapScreen.laXinPanel => laXinPanel;
    /// <summary>
    /// Three rows, 0 to 2, each with its own "doing" and "done"; the rows themselves start hidden
    /// too.
    /// </summary>
    public GameObject peopleContent { get; } = Tree("peopleContent", "0/doing", "0/done", "1/doing", "1/done", "2/doing", "2/done");
    GameObject? IMapScreen.peopleContent => peopleContent;

    private static GameObject InvitationPanel()
    {
        var parent = Tree("LaXin", "Pause_UI");
        var panel = Tree("laXinPanel", "jiangli/2/close", "jiangli/2/open", "jiangli/3/close", "jiangli/3/open", "jiangli/4/close", "jiangli/4/open");
        // Puts the panel beside "Pause_UI" under one parent. The panel is what is returned, so
        // "Pause_UI" is reached through the panel's parent and not below the panel.
        panel.Transform.SetParent(parent.Transform, false);
        return panel;
    }
    /// <summary>
    /// Starts at a fixed day, so results do not depend on when the tests run; a test may set
    /// another.
    /// </summary>
    public DateTime dt { get; set; } = new(2024, 5, 1);
    public GameObject signingbtn { get; } = new("signingbtn");
    GameObject? IMapScreen.signingbtn => signingbtn;
    public void GetFourteenSignIn(Dictionary<string, int> props, GameObject? button) =>
        Call(nameof(GetFourteenSignIn), string.Join(",", props.Select(p => p.Key + ">" + p.Value)), button?.Name);
    public void JiubaNoChance() => Call(nameof(JiubaNoChance));
    public void JiubaIncchanceClose() => Call(nameof(JiubaIncchanceClose));
    public GameObject incchance { get; } = new("incchance");
    GameObject? IMapScreen.incchance => incchance;
    public Tavimo.Engine.UI.Text soap { get; } = new GameObject("soap").AddComponent<Tavimo.Engine.UI.Text>();
    Tavimo.Engine.UI.Text? IMapScreen.soap => soap;
    /// <summary>
    /// The list is built once, so each read gives the same four texts, at indexes 0 to 3, and a
    /// count written by the game stays readable.
    /// </summary>
    public IReadOnlyList<Tavimo.Engine.UI.Text?> PopCount { get; } =
        Enumerable.Range(0, 4).Select(i => new GameObject("PopCount" + i).AddComponent<Tavimo.Engine.UI.Text>()).ToList();

    /// <summary>The activity centre's tabs with the bubble tab "2" and its hidden red dot.</summary>
    public GameObject TitleContent { get; } = Tabs();
    GameObject? IMapScreen.TitleContent => TitleContent;

    /// <summary>
    /// False until something shows the dot, which starts hidden under tab "2".
    /// </summary>
    public bool TabDot => TitleContent.Transform.Find("2/hongdiantishi")!.GameObject.ActiveSelf;

    private static GameObject Hidden(string name)
    {
        var o = new GameObject(name);
        o.SetActive(false);
        return o;
    }

    /// <summary>
    /// Only the dot is hidden; the tab and the content root stay shown. The names "2" and
    /// "hongdiantishi" have to match the path that TabDot looks up.
    /// </summary>
    private static GameObject Tabs()
    {
        var content = new GameObject("TitleContent");
        var tab = new GameObject("2");
        tab.Transform.SetParent(content.Transform, false);
        Hidden("hongdiantishi").Transform.SetParent(tab.Transform, false);
        return content;
    }
}

/// <summary>A play scene that records the calls of the events' replies.</summary>
internal sealed class RecordingPlay : IPlayScreen
{
    public readonly List<string> Calls = new();
    public bool Is_MonthXubu { get; set; }
    public void IncStep(bool is_ad) => Calls.Add($"IncStep {is_ad}");
    public void SetCountState() => Calls.Add("SetCountState");
    /// <summary>
    /// Interpolation writes a null Data as nothing, leaving two spaces before the index, whereas
    /// the home and map double writes the word null for the same call.
    /// </summary>
    public void ShowPaoPaoJiangLiAni(string Data, int index) => Calls.Add($"ShowPaoPaoJiangLiAni {Data} {index}");
    public void PaoPaoClaimFailed() => Calls.Add(nameof(PaoPaoClaimFailed));
    public void JiubaNoChance() => Calls.Add(nameof(JiubaNoChance));
}
