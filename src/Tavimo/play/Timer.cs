using System.Collections;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The play-scene controller: it frames one level run around the board — the popup frame and its pages, pause and
/// settings, leaving and restarting, the time and score bars, the win and lose sequences and the continue after the
/// moves run out. The run's state is the level controller's <see cref="GameController.GameState"/>, written here.
/// </summary>
public partial class Timer : Behaviour
{
    public static Timer? timer;

    public const string FireworksTemplate = "EffectPref/Play/Effect/Fireworks";

    /// <summary>Click cool-down, counted down by the play-scene shell.</summary>
    public float UIClickTime;

    /// <summary>Interstitial-ready flag, set every 119 s; the win sequence uses it up. <see cref="isreq"/>: one was asked for.</summary>
    public bool isAds;
    public bool isreq;

    /// <summary>The firework shown on the moves counter when moves come back.</summary>
    public GameObject? firework;

    /// <summary>The moves counter on the HUD.</summary>
    public Transform? steptr;

    /// <summary>Reward icons by reward slot: gold, colour magic, six magic, bomb-and-line, three hammers, two hearts, star, furniture gold, clothes coins.</summary>
    public Sprite?[] propsp = new Sprite?[12];

    /// <summary>The three in-level hammers.</summary>
    public Sprite?[] DaoJuImage = new Sprite?[3];

    /// <summary>The four pre-level boosters on the retry page.</summary>
    public Sprite?[] DaoJuImageAgain = new Sprite?[4];

    public PlayerUtils p = new();
    public PlayerUtils play = new();

    /// <summary>The cash-out event's colour counters, read at scene start.</summary>
    public int getGreenCell, getYellowCell, getBuleCell;

    /// <summary>The level's figure beside the board.</summary>
    public PlayRuleCtrl? PlayRule;

    /// <summary>The run's state, as the level controller holds it; −1 without a level.</summary>
    private static int State
    {
        get => GameController.action?.GameState ?? -1;
        set
        {
            if (GameController.action is { } gc) gc.GameState = value;
        }
    }

    protected override void Awake()
    {
        firework = Resources.Load<GameObject>(FireworksTemplate);
        timer = this;
        (_entryHearts, EntryHearts) = (EntryHearts, 0);
        var jewels = SpritePool.LoadGameObjct("Jewels")?.GetComponent<AtlasMap>();
        var ui = SpritePool.LoadGameObjct("MainSceneUi")?.GetComponent<AtlasMap>();
        Sprite? Ui(string name) => ui?.GetSpriteByName(name);
        Sprite? Jewel(string name) => jewels?.GetSpriteByName(name);
        // The reward popup's clothes coins after the eleven reward slots.
        propsp = [Ui("Gold"), Jewel("35"), Jewel("36"), Ui("Proplb"), Ui("chuizi1"), Ui("chuizi2"), Ui("chuizi3"),
            Ui("propheart"), Ui("propheart"), Ui("propstar"), Ui("JiajuGold"), PlayPopups.Art("HuanZhuang", "Group 14498 copy")];
        DaoJuImage = [Ui("chuizi1"), Ui("chuizi2"), Ui("chuizi3")];
        DaoJuImageAgain = [Jewel("35"), Jewel("36"), Ui("Proplb"), Ui("Propas")];
    }

    protected override void Start()
    {
        DataLoader.SetUIZiti("Play");
        DataLoader.SetTuji("Play");
        Prefs.SetInt(DataBaseLoad.MAPFALLTIME, Prefs.GetInt(DataBaseLoad.MAPFALLTIME) + 1);
        _time = GameTime;
        if (Timebar != null) Timebar.FillAmount = 0;
        StartRoutine(AdsCd());
        Prefs.SetInt(DataBaseLoad.ISPLAYED, 1);
        getGreenCell = Prefs.GetInt("GetGreenCell");
        getYellowCell = Prefs.GetInt("GetYellowCell");
        getBuleCell = Prefs.GetInt("GetBuleCell");
        if (GameController.is_Bar) Is_bar();
        if (GameController.is_Pintu) Is_Pintu();
    }

    /// <summary>Raises <see cref="isAds"/> every 119 s of play time, for as long as the scene lives.</summary>
    public IEnumerator AdsCd()
    {
        var wait = new WaitForSeconds(119);
        while (true)
        {
            yield return wait;
            isAds = true;
        }
    }

    private static void Click() => SoundController.Sound?.Click();

    private static void Show(GameObject? go, bool shown)
    {
        if (go.IsAlive()) go.SetActive(shown);
    }

    private static GameObject? Child(GameObject? go, string path) => go.IsAlive() ? go.Transform.Find(path)?.GameObject : null;

    private static T? Child<T>(GameObject? go, string path) where T : class => Child(go, path)?.GetComponent<T>();
}
