/*
 * Records calls made on the home and map screens, so that a test can compare which calls came,
 * with which arguments and in what order. Each screen method only hands its name and arguments to
 * Call, which appends one line to Calls. Properties record nothing: they are plain state that a
 * test or the code under test sets and reads. The badge and mailbox are real objects, wired and
 * switched to their starting state by the constructor, and Badge sums up the part of them that
 * tests look at.
 */
using Tavimo.Engine;
using Tavimo.Profile;

namespace Tavimo.Tests.net;

/// <summary>A home and a map screen that record every call as one line ("name arg…") and hold real objects for the home's badge and mailbox.</summary>
internal sealed class RecordingScreens : IHomeScreen, IMapScreen
{
    /// <summary>
    /// Lines stand in call order and are not cleared here, so a test that cares about one step has
    /// to clear the list or compare its end.
    /// </summary>
    public readonly List<string> Calls = new();

    /// <summary>
    /// Joins the name and the arguments with single spaces: GetPropShow("3_1", 2, true) becomes
    /// "GetPropShow 3_1 2 True". A call without arguments is the bare name, and an empty string
    /// leaves a trailing space. Activities are written by id and reward rows by their parts,
    /// because their own ToString need not tell two of them apart. Numbers use the current culture,
    /// which matters for the float times.
    /// </summary>
    private void Call(string name, params object?[] args) => Calls.Add(string.Join(" ", [name, .. args.Select(a => a switch
    {
        null => "null",
        ActivityObj act => "#" + act.id,
        RewardConfig row => "row " + string.Join("_", row.Reward),
        _ => a.ToString(),
    })]));

    /// <summary>
    /// The property initialisers have already run here, so mailIcon and the other objects exist;
    /// only MailTiShi and SystemMailPanel are made in the body because they need children.
    /// </summary>
    public RecordingScreens()
    {
        MailTiShi = new GameObject("MailTiShi");
        // Badge reads two numbers at the paths "Text" and "Text/Text", so the second text has to
        // be a child of the first and both need this name.
        var text = new GameObject("Text").AddComponent<Tavimo.Engine.UI.Text>();
        text.Transform.SetParent(MailTiShi.Transform, false);
        new GameObject("Text").AddComponent<Tavimo.Engine.UI.Text>().Transform.SetParent(text.Transform, false);
        SystemMailPanel = new GameObject("SystemMailPanel");
        new GameObject("Group").Transform.SetParent(SystemMailPanel.Transform, false);
        // The second loop has the last word on the objects in both lists. The outcome is that
        // MailTiShi, mailIcon and SystemMailType start hidden, while the panel, mailName,
        // mailcontent and Pause_UI start shown.
        foreach (var o in new[] { MailTiShi, mailIcon, SystemMailType, mailName, mailcontent, Pause_UI }) o.SetActive(false);
        foreach (var o in new[] { SystemMailPanel, mailName, mailcontent, Pause_UI }) o.SetActive(true);
        // The group starts hidden inside a visible panel, so a test can see it being opened.
        SystemMailPanel.Transform.Find("Group")!.GameObject.SetActive(false);
    }

    /// <summary>The badge's two numbers and whether badge and icon show.</summary>
    public string Badge => $"{MailTiShi.Transform.Find("Text")!.GameObject.GetComponent<Tavimo.Engine.UI.Text>()!.Content}/"
        + $"{MailTiShi.Transform.Find("Text/Text")!.GameObject.GetComponent<Tavimo.Engine.UI.Text>()!.Content} {MailTiShi.ActiveSelf} {mailIcon.ActiveSelf}";

    /// <summary>
    /// nameof ties the recorded word to the member, so renaming a member also changes the line that
    /// tests have to expect.
    /// </summary>
    public void HuoYueWarningTips() => Call(nameof(HuoYueWarningTips));
    public void GetDayHuoYueReWard(int type) => Call(nameof(GetDayHuoYueReWard), type);
    public void zheshiyige(int day) => Call(nameof(zheshiyige), day);
    public void setmail() => Call(nameof(setmail));
    public void CloseYoujian() => Call(nameof(CloseYoujian));
    public void CloseMailContent() => Call(nameof(CloseMailContent));
    public void ShowVIPIcon() => Call(nameof(ShowVIPIcon));
    public void SendMonthCardDailyTaskReword(string reward) => Call(nameof(SendMonthCardDailyTaskReword), reward);
    /// <summary>
    /// Shares its recorded name with the overload that takes a RewardConfig; the lines differ in
    /// the first argument, which is the raw text here and "row …" there.
    /// </summary>
    public void GetPropShow(string data, int wardtype, bool isGetProp) => Call(nameof(GetPropShow), data, wardtype, isGetProp);
    /// <summary>
    /// Reads and writes of this value leave no line in Calls, so a test checks the value itself.
    /// </summary>
    public int showmailtype { get; set; }
    public GameObject MailTiShi { get; }
    public GameObject mailIcon { get; } = new("mailIcon");
    public GameObject SystemMailPanel { get; }
    public GameObject SystemMailType { get; } = new("SystemMailType");
    public GameObject mailName { get; } = new("mailName");
    public GameObject mailcontent { get; } = new("mailcontent");
    public GameObject Pause_UI { get; } = new("Pause_UI");
    /// <summary>
    /// The interface sees these objects as nullable. The explicit members return the same instances
    /// as the public ones, so tests can use them without null checks and still see what the code
    /// under test did to them.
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

    public void GetPropShow(RewardConfig reward, int wardtype, bool adDouble) => Call(nameof(GetPropShow), reward, wardtype, adDouble);
    public void GetRewardAni(string data) => Call(nameof(GetRewardAni), data);
    public void CheckStarState() => Call(nameof(CheckStarState));
    public void CheckChengJu() => Call(nameof(CheckChengJu));
    public void ShowChengJiuOpen() => Call(nameof(ShowChengJiuOpen));
    public void ChengJiuJiangShuangBei() => Call(nameof(ChengJiuJiangShuangBei));
    public void TryChangeTime(int strType) => Call(nameof(TryChangeTime), strType);
    /// <summary>
    /// Takes no argument but adds the shared count as it stands at the moment of the call, so the
    /// line also shows whether the count was set before the screen was told.
    /// </summary>
    public void CheckFirendAndSystemMessageHongDian() => Call(nameof(CheckFirendAndSystemMessageHongDian), Protocal.State.hongdiannum02);
    public int updateRoomID { get; set; }
    public int updatejiangliIndex { get; set; }
    public bool isCanLingQuSC { get; set; }
    public bool isCanChengJiuSB { get; set; }
    /// <summary>
    /// An activity with id 12 is recorded as "JiubaOpen #12", so a test needs only the id and not
    /// the same instance.
    /// </summary>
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
    /// <summary>
    /// The activity may be null, which is written as the word "null" and keeps the time in third
    /// place.
    /// </summary>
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
    /// Null until a test assigns it, which lets a test cover both a screen with this icon and one
    /// without.
    /// </summary>
    public GameObject? LibaoIcon { get; set; }
    public void CheckLiBaoIconHide(string name) => Call(nameof(CheckLiBaoIconHide), name);
    public void ComeBackOpen(int index) => Call(nameof(ComeBackOpen), index);
    public void CheckedReturnDengLuState() => Call(nameof(CheckedReturnDengLuState));
    public GameObject? HuiGuiLQBtn { get; set; }
    /// <summary>
    /// Only the row's name is kept; a null row is recorded as "null" and does not throw.
    /// </summary>
    public void CheckedReturnRenWuState(GameObject? row) => Call(nameof(CheckedReturnRenWuState), row?.Name);
    /// <summary>
    /// Flattens the codes to "type:state" pairs joined by commas, in list order. The state is read
    /// at once, so a later change to a code does not alter the line; an empty list leaves a
    /// trailing space.
    /// </summary>
    public void showDuiHuanCard(int month, int week, List<DuiHuanReward> codes) =>
        Call(nameof(showDuiHuanCard), month, week, string.Join(",", codes.Select(c => $"{c.DuiHuanCardType}:{c.isDuiHuan}")));
    public bool Is_VipManthCardGet { get; set; }
    public bool Is_VipWeekCardGet { get; set; }
    public void ShiPinQuanYiEmpty() => Call(nameof(ShiPinQuanYiEmpty));
    public void JialonglatiaoEnd() => Call(nameof(JialonglatiaoEnd));
    /// <summary>
    /// A single instance lives as long as the recorder, so state set through the interface can be
    /// read back here.
    /// </summary>
    public PhoneBinding Binding { get; } = new();
    PhoneBinding? IMapScreen.Binding => Binding;
    public void CloseBindingPhone() => Call(nameof(CloseBindingPhone));
    public void DuiHuanCardOpen() => Call(nameof(DuiHuanCardOpen));
    public FriendsPanel Friends { get; } = new();
    FriendsPanel? IMapScreen.Friends => Friends;
}
