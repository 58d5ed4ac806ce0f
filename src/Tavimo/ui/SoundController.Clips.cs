/*
 * Keeps the sound player's clips in two groups that are filled differently: the scene assigns the
 * slot arrays and the first run of single fields, while LoadClips fetches the combo list and the
 * remaining fields by resource path. The play methods read these members at the moment of each
 * call, so a changed path or slot changes what an event sounds like without touching its method.
 * LoadClips has to run before the loaded sounds can be heard. It overwrites its own group and
 * leaves the scene's group alone.
 */
using Tavimo.Engine;

namespace Tavimo;

public sealed partial class SoundController
{
    /// <summary>The general slots, assigned in the scene; slots without a play method stay empty.</summary>
    public AudioClip?[] SoundClips = [];

    /// <summary>The seven combo clips, index 0 to 6.</summary>
    public List<AudioClip?> CleanClips = new();

    /// <summary>Praise voices, slots 0 to 5, assigned in the scene.</summary>
    public AudioClip?[] PraiseClips = [];

    /// <summary>Style voices, slots 0 to 11, assigned in the scene.</summary>
    public AudioClip?[] QuenbyClips = [];

    /// <summary>Mission voices, slots 0 to 4, assigned in the scene.</summary>
    public AudioClip?[] MissionClips = [];

    // Assigned in the scene.
    public AudioClip? JamCash;
    /// <summary>
    /// LoadClips does not touch this run of fields, down to GetEmil, so one that the scene leaves
    /// unassigned stays null and its play method hands that null on.
    /// </summary>
    public AudioClip? NoStep;
    public AudioClip? UIOpen;
    public AudioClip? UIClose;
    public AudioClip? BuyThreeProp;
    /// <summary>
    /// Heard through PlayGetCoin. GoldAddClip is a separate field, although LoadClips fills it from
    /// a resource called GetCoin, so replacing one does not change the other.
    /// </summary>
    public AudioClip? GetCoin;
    /// <summary>
    /// Furniture clicks have three fields: this one behind Play_FurnitureClick, FurnitureClickClip
    /// behind FurnitureClick, and ClickFurniture behind ClickFurnitureSound. Of the three methods,
    /// only the last is throttled.
    /// </summary>
    public AudioClip? _FurnitureClick;
    public AudioClip? _FurnitureSelect;
    public AudioClip? SixCrash;
    /// <summary>
    /// Play_AllClean plays this scene clip, whereas AllClean plays the loaded AllCleanClip.
    /// </summary>
    public AudioClip? _AllClean;
    public AudioClip? OK;
    public AudioClip? ThreeCrash;
    public AudioClip? FiveCrash;
    public AudioClip? DragItem;
    public AudioClip? FallItem;
    public AudioClip? UseCoin;
    public AudioClip? IncStar;
    public AudioClip? GetEmil;

    // Loaded when the player is created.
    public AudioClip? JewelDrop;
    /// <summary>
    /// A value the scene sets in this loaded group does not survive LoadClips: it is replaced by
    /// the resource, or by null if there is none.
    /// </summary>
    public AudioClip? JewelMove;
    public AudioClip? GameLost;
    public AudioClip? JIGet;
    public AudioClip? JIFly;
    public AudioClip? HVClip;
    public AudioClip? NormalBoomClip;
    public AudioClip? MagicClip;
    public AudioClip? MagicStartClip;
    public AudioClip? MagicMiddleClip;
    public AudioClip? MagicFinishClip;
    public AudioClip? SixClip;
    public AudioClip? SixStartClip;
    public AudioClip? SixMiddleClip;
    public AudioClip? SixFinishClip;
    public AudioClip? ThreeHVClip;
    public AudioClip? BigBoomClip;
    public AudioClip? CreateClip;
    public AudioClip? AllCleanClip;
    /// <summary>
    /// Shared by Click and QiPaoGUQi, which run on different timers.
    /// </summary>
    public AudioClip? ClickClip;
    public AudioClip? PlayBtnClip;
    public AudioClip? StarCostClip;
    public AudioClip? DuihuakuangClip;
    public AudioClip? GoldAddClip;
    public AudioClip? FurnitureClickClip;
    public AudioClip? StarAddClip;
    public AudioClip? CarIn;
    public AudioClip? CarOut;
    public AudioClip? buyProp01;
    public AudioClip? buyProp02;
    public AudioClip? perform;
    public AudioClip? clickprop;
    public AudioClip? dogwangwang;
    public AudioClip? destorymesh;
    /// <summary>
    /// Played by Icebreak; the similarly named Ice takes slot 2 of SoundClips instead.
    /// </summary>
    public AudioClip? icebreak;
    public AudioClip? yanqishui;
    public AudioClip? honeybreak;
    public AudioClip? paomo;
    public AudioClip? qiqiubreak;
    public AudioClip? pizza;
    public AudioClip? shiningballbegion;
    public AudioClip? shiningballend;
    public AudioClip? lanzi;
    public AudioClip? chuizizadi;
    public AudioClip? leishenchuizadi;
    public AudioClip? xichenqi;
    public AudioClip? dasao;
    public AudioClip? cookie;
    public AudioClip? StepQiqiu;
    public AudioClip? jambottombreak;
    public AudioClip? jamshow;
    /// <summary>
    /// Serves both PlayBaoxiangopen and OpenLiHeSound, just as BaoXiangDown serves two methods, so
    /// a new clip here is heard for both events.
    /// </summary>
    public AudioClip? OpenBaoXiang;
    public AudioClip? JiangLiFei;
    public AudioClip? BaoXiangDown;
    public AudioClip? ClickFurniture;
    public AudioClip? ClickButton;
    public AudioClip? BuySuccess;
    public AudioClip? ChangeFurniture;
    public AudioClip? FinishMisson;
    public AudioClip? GetReward;
    public AudioClip? HuobiAddClip;
    public AudioClip? JunGong;
    public AudioClip? GetJiaju;

    /// <summary>Loads every clip of the player from the built-in resources; a missing one leaves its field empty.</summary>
    private void LoadClips()
    {
        // Starts from a new list, so entries assigned earlier are dropped and a second run would
        // not append seven more.
        CleanClips = new List<AudioClip?>();
        // File names count from 1 and list indexes from 0: "Sound/SoapClean/1" lands at index 0
        // and "Sound/SoapClean/7" at index 6. A missing file still adds a null entry, which keeps
        // the later combos at their own index.
        for (int n = 1; n <= 7; n++) CleanClips.Add(Load("Sound/SoapClean/" + n));
        JewelDrop = Load("Sound/Power/jewelDrop");
        JewelMove = Load("Sound/Power/jewelMove");
        GameLost = Load("Sound/Secene/Fail");
        JIGet = Load("Sound/Secene/henlayegg");
        JIFly = Load("Sound/Secene/henfly");
        HVClip = Load("Sound/Power/hv");
        NormalBoomClip = Load("Sound/Power/boom");
        MagicClip = Load("Sound/Power/magic");
        MagicStartClip = Load("Sound/Power/magicstart");
        MagicMiddleClip = Load("Sound/Power/magicmiddle");
        MagicFinishClip = Load("Sound/Power/magicfinish");
        SixClip = Load("Sound/Power/six");
        SixStartClip = Load("Sound/Power/sixstart");
        SixMiddleClip = Load("Sound/Power/sixmiddle");
        SixFinishClip = Load("Sound/Power/sixfinish");
        ThreeHVClip = Load("Sound/Power/threehv");
        BigBoomClip = Load("Sound/Power/bigboom");
        CreateClip = Load("Sound/Power/creat");
        AllCleanClip = Load("Sound/Power/allclean");
        ClickClip = Load("Sound/Secene/click");
        PlayBtnClip = Load("Sound/Secene/gamestart");
        StarCostClip = Load("Sound/Secene/starcost");
        DuihuakuangClip = Load("Sound/Secene/duihuakuang");
        // The path does not follow the field's name: this one reads GetCoin, while the resource
        // called goldadd goes to HuobiAddClip.
        GoldAddClip = Load("Sound/Secene/GetCoin");
        FurnitureClickClip = Load("Sound/Secene/_FurnitureClick");
        StarAddClip = Load("Sound/Secene/starAdd");
        // CarIn and CarOut are loaded from the same path, so arrival and departure sound alike but
        // remain separately replaceable.
        CarIn = Load("Sound/Secene/car01");
        CarOut = Load("Sound/Secene/car01");
        buyProp01 = Load("Sound/Secene/buyprop01");
        buyProp02 = Load("Sound/Secene/buyprop02");
        perform = Load("Sound/Secene/perform");
        clickprop = Load("Sound/Secene/clickprop");
        dogwangwang = Load("Sound/Secene/dogwangwang");
        destorymesh = Load("Sound/Secene/destorymesh");
        icebreak = Load("Sound/Secene/icebreak");
        yanqishui = Load("Sound/Secene/yanqishui");
        honeybreak = Load("Sound/Secene/honeybreak");
        paomo = Load("Sound/Secene/paomo");
        qiqiubreak = Load("Sound/Secene/qiqiubreak");
        pizza = Load("Sound/Secene/pizza");
        shiningballbegion = Load("Sound/Secene/shiningballbegion");
        shiningballend = Load("Sound/Secene/shiningballend");
        lanzi = Load("Sound/Secene/lanzi");
        chuizizadi = Load("Sound/Secene/chuizizadi");
        leishenchuizadi = Load("Sound/Secene/leishenchuizadi");
        xichenqi = Load("Sound/Secene/leishenchuizadi");
        dasao = Load("Sound/Secene/dasao");
        cookie = Load("Sound/Secene/CookieBreak");
        StepQiqiu = Load("Sound/Secene/stepqiqiu");
        jambottombreak = Load("Sound/Secene/jambottombreak");
        jamshow = Load("Sound/Secene/jamshow");
        // The clips from here on live under NewSecene rather than Secene. The folder spelling is
        // part of the lookup path and has to match the resources.
        OpenBaoXiang = Load("Sound/NewSecene/OpenBaoXiang");
        JiangLiFei = Load("Sound/NewSecene/JiangLiFei");
        BaoXiangDown = Load("Sound/NewSecene/BaoXiangDown");
        ClickFurniture = Load("Sound/NewSecene/ClickFurniture");
        ClickButton = Load("Sound/NewSecene/ClickButton");
        BuySuccess = Load("Sound/NewSecene/BuySuccess");
        ChangeFurniture = Load("Sound/NewSecene/ChangeFurniture");
        FinishMisson = Load("Sound/NewSecene/FinishMisson");
        GetReward = Load("Sound/NewSecene/GetReward");
        HuobiAddClip = Load("Sound/NewSecene/goldadd");
        JunGong = Load("Sound/NewSecene/jungong");
        GetJiaju = Load("Sound/NewSecene/jiajuhuode");
    }

    /// <summary>
    /// Fixes the type to AudioClip for all the paths above; a null result is passed back and stored
    /// as it is.
    /// </summary>
    private static AudioClip? Load(string path) => Resources.Load<AudioClip>(path);
}
