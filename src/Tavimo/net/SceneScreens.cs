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
    void ShowBubblePanelBtn();
    bool isShowThreeDayIcon { get; set; }
    void ShowThreeDayIcon();
    /// <summary>Closes the three-day panel, shows and grants today's reward, marks it and hides the button.</summary>
    void GetThreeDaysReWard();
    void ShowJieDuanTiaoZhanIcon();
    /// <summary>Builds again the season-task row of this position.</summary>
    void CreatJieDuanTiaoZhanMission(int row);
}

/// <summary>What the protocol's replies ask of the map screen: its popups, room-income panel, twins of the home's claims and the activity centre's tabs.</summary>
public interface IMapScreen
{
    /// <summary>Shows a reward row and grants it, saved; <paramref name="adDouble"/> offers the ad double.</summary>
    void GetPropShow(RewardConfig reward, int wardtype, bool adDouble);
    void GetRewardAni(string data);
    void CheckStarState();
    void CheckChengJu();
    void ShowChengJiuOpen();
    void ChengJiuJiangShuangBei();
    void TryChangeTime(int strType);
    void zheshiyige(int day);
    void setmail();
    void SendMonthCardDailyTaskReword(string reward);
    void CheckFirendAndSystemMessageHongDian();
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
    void HuoDongOpen(ActivityObj? act, float time);
    /// <summary>The reward popup of a reward string; it grants the items when <paramref name="isGetProp"/> is false.</summary>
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
}

/// <summary>What the month-card continue asks of the play scene.</summary>
public interface IPlayScreen
{
    bool Is_MonthXubu { get; set; }
    void IncStep(bool is_ad);
    void SetCountState();
    void JiubaNoChance();
}

/// <summary>
/// The scene a reply reaches: each controller as the screen it offers, or null outside its scene (and while its
/// controller does not offer it yet). Tests install doubles in their place.
/// </summary>
public static class SceneScreens
{
    private static IHomeScreen? _home;
    private static IMapScreen? _map;
    private static IPlayScreen? _play;

    public static IHomeScreen? Home => _home ?? (object?)MainSceneCtrl._mainScene.AliveOrNull() as IHomeScreen;
    public static IMapScreen? Map => _map ?? (object?)CameraMovement.mcamera.AliveOrNull() as IMapScreen;
    public static IPlayScreen? Play => _play ?? (object?)Timer.timer.AliveOrNull() as IPlayScreen;

    public static void Install(IHomeScreen? home = null, IMapScreen? map = null, IPlayScreen? play = null) => (_home, _map, _play) = (home, map, play);

    public static void Clear() => Install();
}
