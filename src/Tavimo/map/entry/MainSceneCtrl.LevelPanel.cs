using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The home's level panel: the unlocked level (or a given one) with its number, its look by its gold reward, its
// targets read from its level map, the booster slots with the first-time gifts at levels 10, 13 and 16, the
// ad-play button from level 19 and the level-challenge gift. Below level 10 the level starts without the panel.
public sealed partial class MainSceneCtrl
{
    /// <summary>The level panel, the booster purchase panel and the boosters' help page.</summary>
    public GameObject? MapSelectPlane, PropBuyPlane, DaoJuHelp;

    /// <summary>The level shown (−1 while closed), its record, its gold, its target list and the target slots it fills.</summary>
    public int SelectLevel = -1;
    public Plat? _map;
    public int MapGold;
    public List<int> GameInfo = new();
    public int[] targetList = [];

    /// <summary>The target icons: the pieces' and the plates' pictures.</summary>
    public List<Sprite?> JewelSprite = new(), CellSprite = new();

    /// <summary>The level kind the panel starts: the challenge sets bar mode; the panel itself none.</summary>
    public static bool is_bar, is_paopao, is_pintu;

    /// <summary>The ad-play button shows from this unlocked level.</summary>
    public static int zhanqiansuijilevel = 19;

    /// <summary>The preset text past the last level, and how long the bubble shows it.</summary>
    public const int NoMoreLevelsText = 11;
    public const float NoMoreLevelsSeconds = 2f;

    /// <summary>The first-time booster gifts: unlocked level, guide key, and the pairs, magics, sixes and +3 moves given.</summary>
    public static readonly (int Level, int Key, int Pair, int Magic, int Six, int AddStep)[] FirstGifts =
    [
        (10, 1, 3, 0, 0, 0), (13, 3, 0, 1, 0, 0), (16, 5, 0, 0, 1, 1),
    ];

    /// <summary>
    /// The panel of <paramref name="level"/> (−1 the unlocked one). Past the last level the guide's bubble says so
    /// for 2 s; otherwise, within the tap guard nothing happens, below unlocked level 10 the level starts at once,
    /// and from 10 the panel opens with its gifts, slots, targets and ad-play button.
    /// </summary>
    public void ShowMapUI(int level)
    {
        is_bar = false;
        if (DataLoader.player is not { } p) return;
        if (DataLoader.MyData.Count < p.Unlocklevel)
        {
            NoMoreLevels();
            return;
        }
        if (UIClickTime > 0) return;
        UIClickTime = CameraMovement.TapGuard;
        Show(Child(MapSelectPlane, "Chengjiu"), false);
        // −1 stands for the unlocked level in everything the panel shows.
        if (level == -1) level = p.Unlocklevel;
        if (level < 1 || level > DataLoader.MyData.Count)
        {
            Log.Error($"level panel: level {level} is not in \"Map\" ({DataLoader.MyData.Count} levels); nothing opens");
            return;
        }
        _map = DataLoader.MyData[level - 1];
        MapGold = _map.Glod;
        PanelLook(MapGold);
        if (p.Unlocklevel < PaidFrom)
        {
            if (MainGuideCtrl._guide is { is_MissionGuide: true } guide) guide.StartMissionGuide(7, true);
            PlayGame(false);
            ShowBubbleRewardInMapSelect();
            return;
        }
        GiveFirstGifts(p);
        TimeMgr.Wait(0.4f, () =>
        {
            if (p.Unlocklevel == 10 && Prefs.GetInt(GameController.PropGuideKey + 1, 0) == 2) MainGuideCtrl._guide?.StartMapPropGuide(1);
        });
        OpenPanel(level, StageWord);
        GameInfo = MapReader(SaveFormat.Num(level));
        SetPropState();
        checkpropad();
        ShowTarget();
        AdPlayButton(p);
        ShowBubbleRewardInMapSelect();
    }

    /// <summary>
    /// The dimmer, the panel with its opening and the close popping in, the level's caption with its first word
    /// (the plain panel sets back the word a challenge put there).
    /// </summary>
    private void OpenPanel(int level, string firstWord)
    {
        SoundController.Sound?.ClickBtn();
        Pause_UI.AliveOrNull()?.SetActive(true);
        TanChuKuangOpenAnim(MapSelectPlane, 0);
        Func.CallAnim(0, Child(MapSelectPlane, "Close"), ButtonClips.Appear);
        SelectLevel = level;
        if (Child<Text>(MapSelectPlane, "Back/text1") is { } word) word.Content = firstWord;
        string Caption(string part) => Child<Text>(MapSelectPlane, "Back/" + part)?.Content ?? "";
        if (Child<Text>(MapSelectPlane, "Back/Level") is { } caption) caption.Content = Caption("text1") + " " + SaveFormat.Num(level) + " " + Caption("text2");
    }

    /// <summary>Past the last level: the guide's bubble at its place with the preset text, hidden 2 s later, unless it shows already.</summary>
    private static void NoMoreLevels()
    {
        if (MainGuideCtrl._guide?.Duihua is not { } bubble || !bubble.IsAlive() || bubble.ActiveSelf) return;
        bubble.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        if (bubble.Transform.Find("Text")?.GameObject.GetComponent<Text>() is { } text) text.Content = Preset(NoMoreLevelsText);
        bubble.SetActive(true);
        Func.DelayedSetable(NoMoreLevelsSeconds, bubble, false);
    }

    /// <summary>A hard level (gold reward 1 or more) is marked by its back, number colour, close and its gold; an ordinary one plainly.</summary>
    private void PanelLook(int gold)
    {
        bool hard = gold >= 1;
        SetSprite(Child(MapSelectPlane, "Back"), PlayPopups.Art("MainSceneUi", hard ? "UI2" : "UI1"));
        if (Child<Text>(MapSelectPlane, "Back/Level") is { } number && DataLoader.Data is { } hub) number.Color = hard ? hub.hard : hub.normal;
        SetSprite(Child(MapSelectPlane, "Close"), PlayPopups.Art("MainSceneUi", hard ? "Close2" : "Close"));
        Show(Child(MapSelectPlane, "Hard"), hard);
        if (hard && Child<Text>(MapSelectPlane, "Hard/Text") is { } reward) reward.Content = SaveFormat.Num(gold);
    }

    /// <summary>Each first-time gift of the unlocked level, once: its guide pending, the boosters given, saved.</summary>
    private void GiveFirstGifts(Player p)
    {
        foreach (var gift in FirstGifts)
        {
            string key = GameController.PropGuideKey + gift.Key;
            if (p.Unlocklevel != gift.Level || Prefs.GetInt(key, 0) != 0) continue;
            if (gift.Key == 1) TaikingDataCtrl.GuideInfo("战前1道具引导");
            Prefs.SetInt(key, 2);
            (p.LihgtBoom, p.Magic, p.Six, p.AddStep) = (p.LihgtBoom + gift.Pair, p.Magic + gift.Magic, p.Six + gift.Six, p.AddStep + gift.AddStep);
            play.playerSave(p);
        }
    }

    /// <summary>From level 19, while the server allows it, the ad-play button asks for the advert that starts the level with a random booster.</summary>
    private void AdPlayButton(Player p)
    {
        if (p.Unlocklevel < zhanqiansuijilevel || !DataBaseLoad.Hub.IsGuanggaoG) return;
        Show(Child(MapSelectPlane, "Btn/AdsPlay"), true);
        if (Child<Button>(MapSelectPlane, "Btn/AdsPlay/Icon") is not { } button) return;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(() => GuangGaoReward((int)GuanggaoRewardType.GuanggaoD1, "1", "15"));
    }

    /// <summary>
    /// The target list of level map <paramref name="mapName"/> (the bar bundle's in bar mode): its target file's
    /// numbers, the count first. A map or target file that cannot be read gives no targets, logged.
    /// </summary>
    public List<int> MapReader(string mapName)
    {
        var list = LevelTargets.Read(is_bar ? 2 : 1, mapName);
        targetList = new int[list.Count > 0 ? Math.Clamp(list[0], 0, 3) : 0];
        return list;
    }

    /// <summary>The target slots: one to three shown with their icons (a fall item's figure instead) and "x" + amount.</summary>
    public void ShowTarget()
    {
        var strip = Child(MapSelectPlane, "TargetBack/Target")?.Transform;
        if (strip == null) return;
        for (int i = 0; i < strip.ChildCount && i < 3; i++) strip.GetChild(i).GameObject.SetActive(false);
        var targets = LevelTargets.Pairs(GameInfo);
        for (int i = 0; i < targets.Count && i < strip.ChildCount; i++)
        {
            var slot = strip.GetChild(i).GameObject;
            slot.SetActive(true);
            int code = targets[i].Kind;
            if (Child<Image>(slot, "Icon") is { } icon)
            {
                icon.Sprite = GetTargetIconSprite(code);
                TargetIcons.AddFallFigure(icon, code);
            }
            if (Child<Text>(slot, "Count") is { } count) count.Content = "x" + SaveFormat.Num(targets[i].Amount);
        }
    }

    /// <summary>The icon of a target code from the panel's picture lists; none for an unknown code.</summary>
    public Sprite? GetTargetIconSprite(int type) => TargetIcons.Pick(type, JewelSprite, CellSprite);

    /// <summary>The close: the guard, the button's press, the panel's closing with the dimmer after it; the booster choice stays.</summary>
    public void CloseMapUI()
    {
        SoundController.Sound?.ClickBtn();
        UIClickTime = CameraMovement.TapGuard;
        Func.PlayAnim(Child(MapSelectPlane, "Close"), ButtonClips.Press, 0);
        var dimmer = Pause_UI;
        TanChuKuangCloseAnim(MapSelectPlane, 0, false, () => dimmer.AliveOrNull()?.SetActive(false));
        SelectLevel = -1;
        _map = null;
    }

    private static GameObject? Child(GameObject? root, string path) => root.IsAlive() ? root.Transform.Find(path)?.GameObject : null;

    private static T? Child<T>(GameObject? root, string path) where T : Component => Child(root, path)?.GetComponent<T>();

    private static void Show(GameObject? go, bool shown)
    {
        if (go.IsAlive() && go.ActiveSelf != shown) go.SetActive(shown);
    }

    private static void SetSprite(GameObject? go, Sprite? sprite)
    {
        if (sprite != null && go?.GetComponent<Image>() is { } image) image.Sprite = sprite;
    }
}
