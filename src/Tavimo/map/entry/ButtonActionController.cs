using System.Collections;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The scene switch: the one place where a level is handed to the play scene (level record, boosters and level
/// kind through static fields) and where the play scene hands the player back. It also carries the price colours
/// and the audio switch pictures. The first scene creates the one instance, which lives across scenes; a later
/// copy destroys itself.
/// </summary>
public sealed class ButtonActionController : Behaviour
{
    public static ButtonActionController? Click;

    /// <summary>The audio switch pictures: 0 music on, 1 music off, 2 and 3 the sound button's two.</summary>
    public List<Sprite?> ButtonSprite = new();

    /// <summary>A price the player cannot pay, and one the player can.</summary>
    public Color red = Color.FromHex("#FF4D4D");
    public Color yellow = Color.FromHex("#FFE14D");

    /// <summary>The on-screen debug log's text; nothing shows it.</summary>
    public static string ShowLog = "";

    /// <summary>The bundle and level of the last level entered from an event, or null.</summary>
    public static (string Bundle, int Level)? Entered;

    protected override void Awake()
    {
        if (Click.IsAlive() && Click != this)
        {
            Destroy(GameObject);
            return;
        }
        Click = this;
        SceneManager.DontDestroyOnLoad(GameObject);
    }

    /// <summary>The live switch; a missing one (the first scene makes it) is logged and made, so an entry still runs.</summary>
    public static ButtonActionController Live
    {
        get
        {
            if (Click.AliveOrNull() is { } live) return live;
            Log.Error("ButtonActionController: no scene switch is alive; one is made for this entry");
            return Create();
        }
    }

    /// <summary>The surviving switch object, made by the first scene.</summary>
    public static ButtonActionController Create() => new GameObject("ButtonActionController").AddComponent<ButtonActionController>();

    /// <summary>Appends a line to the debug log.</summary>
    public static void AddShowLog(string newLog) => ShowLog += "\n" + newLog;

    /// <summary>The sign-in button: the platform account's sign-in.</summary>
    public static void SignIn() => Singleton<PlatformSDKManager>.Instance?.SignIn();

    /// <summary>The button back to the start scene.</summary>
    public static void HomeScene()
    {
        SoundController.Sound?.Click();
        Time.TimeScale = 1;
        SceneManager.LoadScene("HomeScene");
    }

    /// <summary>The music switch: "MUSIC" turns 1 unless it was 1, then 0.</summary>
    public static void BMusic(GameObject? button) => Prefs.SetInt("MUSIC", Prefs.GetInt("MUSIC", 0) == 1 ? 0 : 1);

    /// <summary>The sound switch: "SOUND" 1 turns 0 with picture 2, anything else turns 1 with picture 3.</summary>
    public void BSound(Engine.UI.Image? image)
    {
        bool wasOn = Prefs.GetInt("SOUND", 0) == 1;
        Prefs.SetInt("SOUND", wasOn ? 0 : 1);
        int picture = wasOn ? 2 : 3;
        if (image.IsAlive() && picture < ButtonSprite.Count) image.Sprite = ButtonSprite[picture];
    }

    /// <summary>Level <paramref name="level"/> of the score run, loaded at once.</summary>
    public static void ClassicScene(int level)
    {
        SoundController.Sound?.Click();
        Time.TimeScale = 1;
        PLayerInfo.MODE = 0;
        PLayerInfo.MapPlayer = new Plat { Level = level };
        SceneManager.LoadScene("PlayScene");
    }

    /// <summary>The home's level start: the level, the boosters chosen and the level kind, into the transit screen.</summary>
    public void ArcadeScene(Plat player, bool is_magic, bool is_Six, bool is_boomAndHv, bool is_jiuba, bool is_paopao, bool is_pintu, bool is_AddStep)
    {
        SceneGuides(clearMarks: false);
        Hand(player, is_magic, is_Six, is_boomAndHv, is_AddStep, is_jiuba, is_paopao, is_pintu);
        Announce(player, is_jiuba, is_pintu, heartLog: true, barEvents: true);
        StartRoutine(GotoScreen("Load"));
    }

    /// <summary>
    /// An event level the server let in: as the eight-argument form, without the heart log, clearing the map
    /// tutorial's marks when it stores a guide flag. The rule and background stay as they were.
    /// </summary>
    public void ArcadeScene(Plat player, bool is_magic, bool is_Six, bool is_boomAndHv, string RuleName, int SceneIndex, bool is_jiuba,
        bool is_paopao, bool is_pintu, bool is_AddStep)
    {
        SceneGuides(clearMarks: true);
        Hand(player, is_magic, is_Six, is_boomAndHv, is_AddStep, is_jiuba, is_paopao, is_pintu);
        Announce(player, is_jiuba, is_pintu, heartLog: false, barEvents: true);
        StartRoutine(GotoScreen("Load"));
    }

    /// <summary>
    /// The play scene's restart: the level, boosters, rule, background and level kind are handed over and
    /// "PlayScene" loads again at once; no guide flags, no click and no bar events.
    /// </summary>
    public static void ArcadeSceneReload(Plat player, bool is_magic, bool is_Six, bool is_boomAndHv, string RuleName, int SceneIndex,
        bool is_jiuba, bool is_paopao, bool is_pintu, bool is_AddStep)
    {
        DevEntrySwitches.Apply();
        Time.TimeScale = 1;
        PLayerInfo.MODE = 1;
        PLayerInfo.MapPlayer = player;
        Boosters(is_magic, is_Six, is_boomAndHv, is_AddStep);
        GameController.RuleName = RuleName;
        GameController.SceneIndex = SceneIndex;
        (GameController.is_Bar, GameController.is_Paopao, GameController.is_Pintu) = (is_jiuba, is_paopao, is_pintu);
        Load_MtoP.Type = 1;
        Announce(player, is_jiuba, is_pintu, heartLog: true, barEvents: false);
        SceneManager.LoadScene("PlayScene");
    }

    /// <summary>Waits a frame, then loads <paramref name="screen"/>.</summary>
    public IEnumerator GotoScreen(string screen)
    {
        yield return null;
        SceneManager.LoadScene(screen);
    }

    /// <summary>Leaves for the map (1 at once, 3 through the transit screen from a level) or the home (2, through the transit screen); the map's star index goes to −1.</summary>
    public static void SelectMap(int type)
    {
        SoundController.Sound?.Click();
        if (type == 1) SceneManager.LoadScene("MapScene");
        else
        {
            SoundController.Sound?.GameStartBtnClick();
            Load_MtoP.Type = type == 3 ? 3 : 2;
            SceneManager.LoadScene("Load");
        }
        CameraMovement.StarPointMoveIndex = -1;
    }

    /// <summary>The bar stage of a bar level: 1 to 3 give 1, and so on up to 15; any other number 0.</summary>
    public static int BarStage(int level) => level is >= 1 and <= 15 ? (level + 2) / 3 : 0;

    /// <summary>The first entries at unlocked levels 2 and 3 mark their guide steps done.</summary>
    private static void SceneGuides(bool clearMarks)
    {
        int unlocked = DataLoader.player?.Unlocklevel ?? 0;
        foreach (var (level, key) in (ReadOnlySpan<(int, string)>)[(2, "SCENEGUIDE2"), (3, "SCENEGUIDE7")])
        {
            if (unlocked != level || Prefs.GetInt(key, 0) != 0) continue;
            Prefs.SetInt(key, 1);
            if (clearMarks) MapGuideCtrl._guide?.DestroyAllList();
        }
    }

    /// <summary>The common hand-over of both arcade forms: click, time, mode and record, boosters, kind, transit mode.</summary>
    private static void Hand(Plat player, bool is_magic, bool is_Six, bool is_boomAndHv, bool is_AddStep, bool is_jiuba, bool is_paopao, bool is_pintu)
    {
        DevEntrySwitches.Apply();
        SoundController.Sound?.Click();
        Time.TimeScale = 1;
        PLayerInfo.MODE = 1;
        PLayerInfo.MapPlayer = player;
        Boosters(is_magic, is_Six, is_boomAndHv, is_AddStep);
        (GameController.is_Bar, GameController.is_Paopao, GameController.is_Pintu) = (is_jiuba, is_paopao, is_pintu);
        Load_MtoP.Type = 1;
    }

    /// <summary>A booster chosen raises its flag; one not chosen leaves it, for the level start clears it.</summary>
    private static void Boosters(bool is_magic, bool is_Six, bool is_boomAndHv, bool is_AddStep)
    {
        if (is_magic) GameController.is_PopMagic = true;
        if (is_Six) GameController.is_PopSix = true;
        if (is_boomAndHv) GameController.is_PopBoomAndHV = true;
        if (is_AddStep) GameController.is_Addstep = true;
    }

    /// <summary>
    /// What a level kind tells on entry: an ordinary level its analytics (and the heart log when asked); a bar level
    /// its stage as the entered level and, when asked, the bar events with the bar level itself; a jigsaw level its
    /// number and the theme events.
    /// </summary>
    private static void Announce(Plat player, bool is_jiuba, bool is_pintu, bool heartLog, bool barEvents)
    {
        if (is_jiuba)
        {
            DataBaseLoad.Hub.IntoLevel = BarStage(player.Level);
            Entered = ("jiubamaps", player.Level);
            if (!barEvents) return;
            // The bar event reduces the bar level to its stage itself.
            TaikingDataCtrl.PlayerStartJiubaMap(player.Level);
            TaikingDataCtrl.JiubaJinru();
            return;
        }
        if (is_pintu)
        {
            DataBaseLoad.Hub.IntoLevel = player.Level;
            Entered = ("pintumaps", player.Level);
            TaikingDataCtrl.PintuInfo();
            TaikingDataCtrl.PintuJinruInfo(player.Level);
            return;
        }
        if (heartLog) Profile.Protocal.SetTiliCostLog();
        TaikingDataCtrl.PlayerStartMap(player.Name);
        TaikingDataCtrl.PlayerUnlockMap(player.Name);
        TaikingDataCtrl.StartMap(player.Name);
        if (player.Level <= 10) TaikingDataCtrl.GuideInfo("进入第" + player.Name + "关");
    }
}
