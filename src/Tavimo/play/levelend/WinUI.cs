using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The level-end panel of a won level, the page "Win" of the popup frame. In the frame it first becomes active in,
/// it pays the level's rewards, unlocks the next level and saves; then the board clears, a chest drops in and lays
/// out one item per currency won, and the settlement list shows each total before the win. The settlement button
/// flies the currencies into their totals and goes home; <see cref="Next"/> and <see cref="Back"/> fly the coins
/// and the star into the counters first.
/// </summary>
public sealed partial class WinUI : Behaviour
{
    /// <summary>The lit and the unlit star of each star slot.</summary>
    public GameObject?[] Stargold = [];
    public GameObject?[] StarBack = [];

    /// <summary>The star that flies to the star counter; its child "Trial" is its trail.</summary>
    public GameObject? Star;
    public GameObject? Tips;
    /// <summary>The level's collected amount.</summary>
    public Text? Gold;
    public GameObject? showSoap, fenxiangSoap;
    /// <summary>The level caption; its parent goes when the panel opens.</summary>
    public Text? LevelText;
    /// <summary>The chest: "CloseAni", "OpenAni" with "OpenAni/Open", "ShowPlane".</summary>
    public GameObject? Baoxiang;
    /// <summary>The settlement list: rows "Content/HuoBiItem1" to "Content/HuoBiItem4".</summary>
    public GameObject? JiesuanPlane;
    public GameObject? JiesuanBtn;
    /// <summary>Next and back, shown with the settlement list.</summary>
    public GameObject? NextBtn, BackBtn;
    public GameObject? firework;

    /// <summary>The panel may be left; <see cref="Next"/> and <see cref="Back"/> wait for it.</summary>
    public bool is_end;
    /// <summary>The coin fly-in ran; <see cref="Next"/> and <see cref="Back"/> do nothing after it.</summary>
    public bool is_finish;
    public bool is_jiesuanend;

    /// <summary>This win unlocked a new main-line level; the milestone track walks onto it with the settlement list.</summary>
    private bool _raisedUnlock;

    /// <summary>The chest items in the order they were made.</summary>
    public List<GameObject> list = new();

    public enum Coin { Stars, Clothes, Gold, Event }

    /// <summary>The currencies in the order the chest and the list show them.</summary>
    public static readonly Coin[] Order = [Coin.Stars, Coin.Clothes, Coin.Gold, Coin.Event];

    /// <summary>The order in which the settlement button flies them.</summary>
    public static readonly Coin[] TrailOrder = [Coin.Gold, Coin.Stars, Coin.Clothes, Coin.Event];

    /// <summary>Per currency: its 1-based place in <see cref="list"/> (0 not won) and the icon of its settlement row.</summary>
    public readonly int[] ItemIndex = new int[4];
    public readonly GameObject?[] RowIcon = new GameObject?[4];

    private static readonly (string back, string atlas, string icon, string trail)[] Looks =
    [
        ("JiajuGetBack", "MainSceneUi", "JiajuGold", LevelEndTemplates.TrailStars),
        ("FuzhuangGetBack", "HuanZhuang", "Group 14498 copy", LevelEndTemplates.TrailClothes),
        ("GoldGetBack", "MainSceneUi", "Gold", LevelEndTemplates.TrailGold),
        ("GoldGetBack", "ChengJu", "Group 4", LevelEndTemplates.TrailEvent),
    ];

    private static GameController? Gc => GameController.action;

    /// <summary>The level's collected amount.</summary>
    public int GetGold() => Gc?.GoldGet ?? 0;

    /// <summary>The row of the level played, as the chest and the list show it; none past the table.</summary>
    private static Plat? PlayedRow => PLayerInfo.MapPlayer is { } level ? DataLoader.LevelRow(level.Level) : null;

    /// <summary>The amount of a currency the chest shows.</summary>
    public int Won(Coin coin) => coin switch
    {
        Coin.Stars => GetGold(),
        Coin.Clothes => PlayedRow?.FuzhuangGold ?? 0,
        Coin.Gold => PlayedRow?.Glod ?? 0,
        _ => Gc is { is_ActivityRoom: true } gc ? gc.HuodongBi : 0,
    };

    /// <summary>The player's total of a currency.</summary>
    public static int Total(Coin coin) => coin switch
    {
        Coin.Stars => DataLoader.player?.star ?? 0,
        Coin.Clothes => DataLoader.player?.clothesCoin ?? 0,
        Coin.Gold => DataLoader.player?.soap ?? 0,
        _ => DataBaseLoad.Hub._act_room?.count ?? 0,
    };

    protected override void Start()
    {
        if (Gc?.SkipTheSettlement is { } skip) skip.GameObject.SetActive(false);
        LevelText.AliveOrNull()?.Transform.Parent?.GameObject.SetActive(false);
        if (Timer.timer?.PopUpUIObj.AliveOrNull() is { } frame)
            foreach (var page in frame.Transform.Children)
                if (page.GameObject.Name != "Win") page.GameObject.SetActive(false);
        if (Gold != null) Gold.Content = SaveFormat.Num(GetGold());
        if (GameObject.Find("Canvas_Middle")?.Transform.Find("Change/soap/count")?.GameObject.GetComponent<Text>() is { } collected)
            collected.Content = SaveFormat.Num(GetGold());
        Timer.timer?.ShowSoapAndStar();
        TimeMgr.Wait(1f, BoardClear);
        StarAnimation(Stargold.Length);
        PayRewards();
    }

    /// <summary>The win's rewards and reports, all in the panel's first frame, so that leaving early loses nothing.</summary>
    private void PayRewards()
    {
        if (DataLoader.player is not { } player) return;
        var hub = DataBaseLoad.Hub;
        if (PLayerInfo.MapPlayer?.Level != 1) player.energy = Math.Min(player.energy + 5, Math.Max(player.energy, player.energy_limit));
        hub._SaijiRenwu?.AddRenwuCount(2, 1);
        player.star += GetGold();
        // The row of the unlocked level before this win's unlock: the played level's when the newest level was played.
        var paid = DataLoader.LevelRow(player.Unlocklevel);
        player.soap += paid?.Glod ?? 0;
        player.clothesCoin += paid?.FuzhuangGold ?? 0;
        DataLoader.FinishdailyTaskMission(1, 1);
        if (MainSceneCtrl.bubblelevel < player.Unlocklevel && hub._bubbleActivity != null) Profile.Protocal.ChuangGuanSuccess();
        if (hub._xianJinaActivity != null && Profile.Protocal.State.Is_jifen) Timer.timer?.SaveDateForHongBao();
        if (hub._chouJiangActivity is { } wheel) Profile.Protocal.PassLevelActivityChouJiang(wheel.activityid);
        int unlocked = player.Unlocklevel;
        SaveData();
        _raisedUnlock = player.Unlocklevel > unlocked && PLayerInfo.MapPlayer is { Scene: 1 };
        if (player.Unlocklevel is 31 or 61 or 91) _ = StoreKitBridge.Instance;
        // Only a challenge started from the home's level panel pays its achievement; a bar-event level does not.
        if (GameController.is_Bar && MainSceneCtrl.ChallengeRun) MainSceneCtrl.is_ChengjiuMapPass = true;
        if (GameController.is_Bar) DataLoader.BarStageWon(hub.IntoLevel);
    }

    /// <summary>
    /// The win's save: a main-line level writes its record back, unlocks the level after it when that is new and
    /// gives the one-time booster gifts; an event room's coins are added; then the local save, and the upload when
    /// the network check passes.
    /// </summary>
    public static void SaveData()
    {
        Profile.Protocal.Sendjifensavepasslevel();
        if (DataLoader.player is not { } player) return;
        if (PLayerInfo.MapPlayer is { Scene: 1 } level)
        {
            string name = level.Name;
            TaikingDataCtrl.PlayerMapWin(name, 1);
            TaikingDataCtrl.MapWin(name);
            TaikingDataCtrl.PlayerMapNormalEnd(name);
            if ((Gc?.winsetp ?? 0) >= 6) TaikingDataCtrl.PlayerMapWinStepfiveup(name);
            else TaikingDataCtrl.PlayerMapWinStepfivedown(name);
            if (level.Level >= 1 && level.Level <= DataLoader.MyData.Count) DataLoader.MyData[level.Level - 1] = level;
            if (player.Unlocklevel < level.Level + 1)
            {
                player.Unlocklevel = level.Level + 1;
                Prefs.SetInt(DataBaseLoad.PAOPAOTANCHU, 1);
                TaikingDataCtrl.AccountLevel(player.Unlocklevel);
                VandrelSDkCtrl.UserLevelDataUpload(player.Unlocklevel);
            }
            if (player.Unlocklevel == 19 && Prefs.GetInt("PROPGUIDE3") == 0)
            {
                Prefs.SetInt("PROPGUIDE3", 2);
                player.Magic += 1;
            }
            if (player.Unlocklevel == 27 && Prefs.GetInt("PROPGUIDE5") == 0)
            {
                Prefs.SetInt("PROPGUIDE5", 2);
                player.Six += 1;
                player.AddStep += 1;
            }
            if (level.Level <= 15)
            {
                Prefs.SetInt("SCENEGUIDE1", 1);
                TaikingDataCtrl.PlayerNewFinish("关卡通关引导");
                TaikingDataCtrl.GuideInfo_new_new("完成第" + level.Level + "关");
            }
        }
        if (Gc is { is_ActivityRoom: true } gc && DataBaseLoad.Hub._act_room is { } room)
        {
            room.count += gc.HuodongBi;
            room.UpdataActivityRoomData();
        }
        var saver = new PlayerUtils();
        saver.playerSave(player);
        if (CameraMovement.CheckNetwork()) saver.playerSaveOnline(player);
    }

    private static Sprite? Art(string atlas, string name) => PlayPopups.Art(atlas, name);

    private static GameObject? Child(GameObject? go, string path) => go.IsAlive() ? go.Transform.Find(path)?.GameObject : null;

    private static void Show(GameObject? go, bool shown)
    {
        if (go.IsAlive()) go.SetActive(shown);
    }

    /// <summary>A copy of a template under <paramref name="parent"/> at <paramref name="at"/>, scaled alike on every axis.</summary>
    private static GameObject? Make(string template, Transform? parent, Vector3 at, float scale)
    {
        if (parent == null || Resources.Load<GameObject>(template) is not { } t) return null;
        var go = GameObject.Instantiate(t, parent);
        go.Transform.LocalPosition = at;
        go.Transform.LocalScale = new Vector3(scale);
        return go;
    }
}
