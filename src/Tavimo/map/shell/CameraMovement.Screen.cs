using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Profile;

namespace Tavimo;

// What the protocol's replies ask of the live map. A reply that hands the map a reward or a claim gets it granted
// once, by the map's table, saved; a member whose panel is not built yet logs.
public sealed partial class CameraMovement : IMapScreen
{
    public int showmailtype { get; set; }
    public int updateRoomID { get; set; }
    public int updatejiangliIndex { get; set; }
    public bool isCanLingQuSC { get; set; }
    public bool isCanChengJiuSB { get; set; }
    public bool tanchupaopao { get; set; }
    public bool murrohongdian { get; set; }
    public bool isGetLaXinJiangLi { get; set; }
    public string TourDogBackTime { get; set; } = "";
    public GameObject? HuiGuiLQBtn { get; set; }

    /// <summary>Red dots, the activity centre's tabs, the panels and the sign button that the replies reach.</summary>
    public GameObject? activityhongdiantishi, paopaohongdiantishi, murrohongdiantishi, TitleContent, incchance, laXinPanel, peopleContent, signingbtn;

    /// <summary>The friends panel's rows, buttons and notices.</summary>
    public FriendsPanel? Friends { get; } = new();

    bool IMapScreen.tanchupintu { get => tanchupintu; set => tanchupintu = value; }
    bool IMapScreen.tanchureturn { get => tanchureturn; set => tanchureturn = value; }
    bool IMapScreen.tanchujiuba { get => tanchujiuba; set => tanchujiuba = value; }
    bool IMapScreen.tanchumeishi { get => tanchumeishi; set => tanchumeishi = value; }
    bool IMapScreen.Is_VipManthCardGet { get => Is_VipManthCardGet; set => Is_VipManthCardGet = value; }
    bool IMapScreen.Is_VipWeekCardGet { get => Is_VipWeekCardGet; set => Is_VipWeekCardGet = value; }
    DateTime IMapScreen.dt => dt;
    Text? IMapScreen.soap => soap;
    GameObject? IMapScreen.LibaoIcon => LibaoIcon;
    GameObject? IMapScreen.activityhongdiantishi => activityhongdiantishi;
    GameObject? IMapScreen.paopaohongdiantishi => paopaohongdiantishi;
    GameObject? IMapScreen.murrohongdiantishi => murrohongdiantishi;
    GameObject? IMapScreen.TitleContent => TitleContent;
    GameObject? IMapScreen.incchance => incchance;
    GameObject? IMapScreen.laXinPanel => laXinPanel;
    GameObject? IMapScreen.peopleContent => peopleContent;
    GameObject? IMapScreen.signingbtn => signingbtn;
    IReadOnlyList<Text?> IMapScreen.PopCount => PopCount;
    void IMapScreen.OpenChouJiangPanel(float time) => OpenChouJiangPanel(time);
    void IMapScreen.ComeBackOpen(int index) => ComeBackOpen(index);
    void IMapScreen.OpenZhuTiWu(int index) => OpenZhuTiWu(index);
    void IMapScreen.DuiHuanCardOpen() => DuiHuanCardOpen();

    /// <summary>Hides the phone-binding panel and its dimmer.</summary>
    public void CloseBindingPhone()
    {
        bindingphone.AliveOrNull()?.SetActive(false);
        Pause_UI.AliveOrNull()?.SetActive(false);
    }

    private static void GrantOnce(IEnumerable<RewardItem> items, string source)
    {
        var player = DataLoader.player ?? DataBaseLoad.Hub.player;
        RewardGrant.Grant(player, items, RewardTable.Map);
        RewardGrant.Save(player);
        Log.Info($"{source}: granted by the map's table");
    }
}
