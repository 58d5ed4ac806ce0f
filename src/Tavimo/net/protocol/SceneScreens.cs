using Tavimo.Engine;

namespace Tavimo.Profile;

/// <summary>What the protocol's replies ask of the home screen; its objects may each be absent.</summary>
public interface IHomeScreen
{
    void HuoYueWarningTips();
    void GetDayHuoYueReWard(int type);
    void zheshiyige(int day);
    void setmail();
    void CloseYoujian();
    void CloseMailContent();
    void ShowVIPIcon();
    void SendMonthCardDailyTaskReword(string reward);
    void GetPropShow(string data, int wardtype, bool isGetProp);
    int showmailtype { get; set; }
    GameObject? MailTiShi { get; }
    GameObject? mailIcon { get; }
    GameObject? SystemMailPanel { get; }
    GameObject? SystemMailType { get; }
    GameObject? mailName { get; }
    GameObject? mailcontent { get; }
    GameObject? Pause_UI { get; }
    /// <summary>Grants a reward string, saved.</summary>
    void incprop(string str);
    bool isShowThreeDayIcon { get; set; }
    void ShowThreeDayIcon();
    /// <summary>Closes the three-day panel, shows and grants today's reward, marks it and hides the button.</summary>
    void GetThreeDaysReWard();
}

/// <summary>What the protocol's replies ask of the map screen: its popups, room-income panel, twins of the home's claims and the activity centre's tabs.</summary>
public interface IMapScreen
{
    /// <summary>Shows a reward row and grants it, saved; <paramref name="is_ADShow"/> asks for the native ad below the popup.</summary>
    void GetPropShow(RewardConfig reward, int wardtype, bool is_ADShow);
    void GetRewardAni(string data);
    void CheckStarState();
    void CheckChengJu();
    void ShowVIP_Glod();
    void ShowChengJiuOpen();
    void ChengJiuJiangShuangBei();
    void TryChangeTime(int strType);
    void zheshiyige(int day);
    void setmail();
    void SendMonthCardDailyTaskReword(string reward);
    void CheckFirendAndSystemMessageHongDian();
    /// <summary>A mail's claim granted: its attachments shown, the list asked for again.</summary>
    void MailClaimed(UserMail mail);
    /// <summary>The short notice.</summary>
    void ShowTishi(string text, float seconds);
    int showmailtype { get; set; }
    int updateRoomID { get; set; }
    int updatejiangliIndex { get; set; }
    bool isCanLingQuSC { get; set; }
    bool isCanChengJiuSB { get; set; }
    void JiubaOpen(ActivityObj bar);
    void PaoPaoOpen(ActivityObj bar);
    void GourmetFestivalOpen(ActivityObj cate);
    void PintuOpen(ActivityObj pintu);
    void OneBtnJoinQQ();
    void FocusWeiXin();
    void JiFenShop();
    void ChengJiuRuKou();
    void Jialonglatiao(int id);
    void OpenLaXinPanel(float time);
    void OpenChouJiangPanel(float time);
    /// <summary>The wheel's panel is up.</summary>
    bool ChouJiangShown { get; }
    /// <summary>A spin drawn: the wheel turns onto it and its popup grants it.</summary>
    void SpinChouJiang(string reward);
    /// <summary>The wheel's spins left and start button.</summary>
    void RefreshChouJiang();
    /// <summary>Whether the map asked for the draws, which their reply then shows; asking again is needed for the next.</summary>
    bool TakeChouJiangHistory();
    void GetChouJiangOldDataInfo();
    void HuoDongOpen(ActivityObj? act, float time);
    /// <summary>The reward popup of a reward string; it grants the items, saved, when <paramref name="isGetProp"/> is true.</summary>
    void GetPropShow(string data, int wardtype, bool isGetProp);
    bool tanchupintu { get; set; }
    void HuoDongIconOpen(string name);
    void CheckHuoDongIconHide(string name);
    void OpenZhuTiWu(int index);
    void OpenZhuTiWuMap();
    void PinTuTanChu();
    void ConfirmChanceUIOpen(int type);
    /// <summary>Hides the extra-chance dialog and shows the player's gold on the HUD.</summary>
    void ClosePintuIncChance();
    bool tanchureturn { get; set; }
    /// <summary>The pack-icon column; its child "return" is the returning-player icon.</summary>
    GameObject? LibaoIcon { get; }
    void CheckLiBaoIconHide(string name);
    void ComeBackOpen(int index);
    void CheckedReturnDengLuState();
    /// <summary>The row of the task whose claim is pending.</summary>
    GameObject? HuiGuiLQBtn { get; set; }
    void CheckedReturnRenWuState(GameObject? row);
    void showDuiHuanCard(int month, int week, List<DuiHuanReward> codes);
    bool Is_VipManthCardGet { get; set; }
    bool Is_VipWeekCardGet { get; set; }
    void ShiPinQuanYiEmpty();
    void JialonglatiaoEnd();
    /// <summary>The binding panel's state.</summary>
    PhoneBinding? Binding { get; }
    /// <summary>Hides the binding panel.</summary>
    void CloseBindingPhone();
    void DuiHuanCardOpen();
    /// <summary>The friends panel's rows, buttons and notices.</summary>
    FriendsPanel? Friends { get; }

    // The events' icons, red dots and popups.
    void SetIconAnimState(string icon, bool on);
    GameObject? activityhongdiantishi { get; }
    GameObject? paopaohongdiantishi { get; }
    /// <summary>The activity centre's tabs by name.</summary>
    GameObject? TitleContent { get; }
    bool tanchupaopao { get; set; }
    /// <summary>The bubble reward's flight, ending in the popup that grants <paramref name="Data"/>.</summary>
    void ShowPaoPaoJiangLiAni(string Data, int index);
    /// <summary>The pending bubble-gift claim failed: the map is freed and the gift shows unclaimed.</summary>
    void PaoPaoClaimFailed();
    /// <summary>The counters of the bombs, magic, six and extra steps.</summary>
    IReadOnlyList<Tavimo.Engine.UI.Text?> PopCount { get; }
    bool tanchujiuba { get; set; }
    /// <summary>No bar chance is left: the extra-chance offer.</summary>
    void JiubaNoChance();
    void JiubaIncchanceClose();
    /// <summary>The bar's extra-chance popup.</summary>
    GameObject? incchance { get; }
    /// <summary>The gold counter.</summary>
    Tavimo.Engine.UI.Text? soap { get; }
    bool tanchumeishi { get; set; }
    /// <summary>The map's current date.</summary>
    DateTime dt { get; }
    /// <summary>The fourteen-day panel's sign button.</summary>
    GameObject? signingbtn { get; }
    /// <summary>Grants a fourteen-day sign's items (id → count) and updates its button.</summary>
    void GetFourteenSignIn(Dictionary<string, int> props, GameObject? button);
    /// <summary>Opens the pet-tour panel in <paramref name="state"/> (1 ready … 5 tired); <paramref name="fromFetch"/> 1 after a fetch, 0 after the go.</summary>
    void tourDogOpen(int state, int fromFetch);
    /// <summary>The pet's return time of day.</summary>
    string TourDogBackTime { get; set; }
    /// <summary>The pet's reward is waiting.</summary>
    bool murrohongdian { get; set; }
    GameObject? murrohongdiantishi { get; }
    void HuoDongHongDianJianCe();
    /// <summary>The notice that a claim brought no reward.</summary>
    void noRewardUIOpen();
    /// <summary>The invitation panel (its sibling "Pause_UI" blocks input; its child "jiangli" holds the tiers).</summary>
    GameObject? laXinPanel { get; }
    /// <summary>The invited friends' rows.</summary>
    GameObject? peopleContent { get; }
    bool isGetLaXinJiangLi { get; set; }
    /// <summary>Builds the sign-in event's page.</summary>
    void SignInActivity(ActivityObj act);
    /// <summary>Grants a sign-in event day's items (id → count), saved; the reply itself asks for the video rights of 1019 and 1020.</summary>
    void GetSignInReward(Dictionary<string, int> props);
}

/// <summary>What the month-card continue asks of the play scene.</summary>
public interface IPlayScreen
{
    bool Is_MonthXubu { get; set; }
    void IncStep(bool is_ad);
    void SetCountState();
    /// <summary>The bubble gift's fly-in in the level, ending in the popup that grants <paramref name="Data"/>.</summary>
    void ShowPaoPaoJiangLiAni(string Data, int index);
    /// <summary>The pending bubble-gift claim failed: the gift panel is freed.</summary>
    void PaoPaoClaimFailed();
    /// <summary>No bar chance is left for a retry: the level is left.</summary>
    void JiubaNoChance();
}

/// <summary>
/// The scene a reply reaches: each controller as the screen it offers, or null outside its scene (and while its
/// controller does not offer it yet). Tests install doubles in their place.
/// </summary>
public static partial class SceneScreens
{
    private static IHomeScreen? _home;
    private static IMapScreen? _map;
    private static IPlayScreen? _play;

    public static IHomeScreen? Home => _home ?? (object?)MainSceneCtrl._mainScene.AliveOrNull() as IHomeScreen;
    public static IMapScreen? Map => _map ?? (object?)CameraMovement.mcamera.AliveOrNull() as IMapScreen;
    public static IPlayScreen? Play => _play ?? (object?)Timer.timer.AliveOrNull() as IPlayScreen;

    public static void Install(IHomeScreen? home = null, IMapScreen? map = null, IPlayScreen? play = null) => (_home, _map, _play) = (home, map, play);

    public static void Clear()
    {
        Install();
        InstallCashOut();
        InstallWithdrawal(null);
        InstallHomeWheel(null);
        InstallHomeEvents(null);
    }
}
