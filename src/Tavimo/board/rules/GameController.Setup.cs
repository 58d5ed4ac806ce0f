using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The level controller's creation, the level start and the step after the board build.
public partial class GameController
{
    /// <summary>First-time hammer gifts by level of scene 1: the tutorial key's number and the hammer given.</summary>
    private static readonly (int level, int n, Action<Player> give)[] Gifts =
    [
        (15, 2, p => p.SingleBoom += 3),
        (23, 4, p => p.CRBoom += 1),
        (32, 6, p => p.SplitBoom += 1),
    ];

    public const string PropGuideKey = "PROPGUIDE";

    protected override void Awake()
    {
        GameState = (int)Timer.GameState.Loading;
        action = this;
        GoldGet = 0;
        TemplateList = new();
        Is_stop = true;
        StartWait_DELAY = 0.5f;
        target ??= TargetObj.target;
        StartMusic();
        ShowBackground();
        if (NPC == null) CreateAvatar();
        if (DataBaseLoad.Hub._act_room is { roomId: not -1 } && DataLoader.player is { Unlocklevel: > 50 } && PLayerInfo.MapPlayer is { Scene: 1 })
        {
            HuodongBi = 0;
            is_ActivityRoom = true;
        }
    }

    private static void StartMusic()
    {
        if (PLayerInfo.MapPlayer == null || MusicController.Music is not { MusicState: MusicController.State.ToPlayScene } music) return;
        music.InstantiateMusic();
        if (Rng.Range(0, 100) % 2 == 1) music.BG_play_one();
        else music.BG_play_two();
        music.MusicState = MusicController.State.Normal;
    }

    /// <summary>The two background pictures of the level's scene pair.</summary>
    public void ShowBackground()
    {
        if (Up != null) Up.Sprite = Resources.Load<Sprite>("SP/PlayBackground/" + 2 * SceneIndex);
        if (Down != null) Down.Sprite = Resources.Load<Sprite>("SP/PlayBackground/" + (2 * SceneIndex + 1));
    }

    /// <summary>
    /// The player's avatar from the character bundle, placed at <see cref="NpcPos"/> facing the board, made ready
    /// with its skeleton and wings and dressed 0.1 s later in the worn clothes.
    /// </summary>
    private void CreateAvatar()
    {
        int sex = MainSceneCtrl.sex == 1 ? 1 : 2;
        if (DataBaseLoad.Hub.jueseAB?.LoadTemplate(sex == 1 ? "nanpre" : "nvpre") is not { } template || NpcPos == null) return;
        var avatar = GameObject.Instantiate(template, NpcPos.Transform.Parent);
        avatar.Transform.LocalPosition = NpcPos.Transform.LocalPosition;
        avatar.Transform.LocalScale = NpcPos.Transform.LocalScale;
        avatar.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        SkeletonGraphicABReseter.InsSkeletonAnimation(avatar, sex == 1 ? "nan" : "nv");
        NPC = avatar.GetComponent<JueseCtrl>();
        if (NPC == null) return;
        NPC.BodyOrder = AvatarOrder;
        var dressed = NPC;
        TimeMgr.Wait(0.1f, () =>
        {
            if (dressed.IsAlive()) DataBaseLoad.ChangeRuleClothes(dressed.GameObject, sex, dressed.BodyOrder - 1);
        });
        NPC.SetNpcState(0);
    }

    /// <summary>The draw order of the level avatar's body.</summary>
    public const int AvatarOrder = -6;

    /// <summary>The level start: templates, first-time gifts (also for a single auto-played run, as a new player gets them), then the board build with the loop switched off.</summary>
    protected override void Start()
    {
        if (AIGame.IsRunning())
        {
            if (Supporter.sp.IsAlive()) Supporter.sp.Enabled = false;
            if (AIGame.Instance is { Statistics: false }) GiveFirstGifts();
            TemplateList = DataLoader.Data?.TemplateList is { Count: > 0 } held ? held : new DataLoader().loadTemp();
        }
        else
        {
            SceneIndex = 0;
            GiveFirstGifts();
            if (PLayerInfo.MapPlayer is { Level: 1, Scene: 1 }) PlayGuideCtrl._guide.AliveOrNull()?.SettingBtn?.SetActive(false);
            TemplateList = DataLoader.Data?.TemplateList is { Count: > 0 } loaded ? loaded : new DataLoader().loadTemp();
        }
        comboUse = new();
        Score = 0;
        if (!AIGame.IsRunning())
        {
            Enabled = false;
            // The board's pictures go up behind the cover while it is built.
            Graphics.UploadAhead();
            var grid = GribManager.cell;
            if (PLayerInfo.MapPlayer is { } level && grid.IsAlive()) grid.StartRoutine(grid.GribMapCreate(level.Name));
            else Log.Warning("PlayScene: no level to build");
        }
        EffectSpawner.effect?.SetGold(GoldGet);
        HongbaoADStep = DataBaseLoad.Hub.IsGGchengjiuliji && Profile.Protocal.State.Is_jifen ? 2 : -1;
    }

    /// <summary>The hammers given the first time levels 15, 23 and 32 of scene 1 are entered.</summary>
    private void GiveFirstGifts()
    {
        if (PLayerInfo.MapPlayer is not { Scene: 1 } level || is_Bar || is_Pintu || DataLoader.player is not { } player) return;
        foreach (var (at, n, give) in Gifts)
        {
            if (level.Level != at || Prefs.GetInt(PropGuideKey + n) != 0) continue;
            give(player);
            Prefs.SetInt(PropGuideKey + n, 3);
            playerUtils.playerSave(player);
        }
    }

    /// <summary>After the board build: the panel is built, a long map scrolls to its bottom part, and the delayed step lifts the cover (later on a long map).</summary>
    public void AfterInsMap()
    {
        Calls.Add("AfterInsMap");
        Timer.timer?.NoSelect?.SetActive(false);
        target ??= TargetObj.target;
        if (target.AliveOrNull() is { } panel)
        {
            GoldGetTarget = panel.Transform.Find("back/jewel/1/Icon/1/Icon")?.GameObject;
            GoldGetCount = panel.Transform.Find("back/jewel/1/count/1")?.GameObject;
        }
        ShowTarget();
        UI?.SetActive(true);
        CheckTimelimitProp();
        float wait = 0;
        if (GribManager.cell is { isLongMap: true })
        {
            // The fast pass down to the bottom part, hidden by the cover.
            JewelSpawner.spawn?.moveWholeJewel(0.01f, LongMapCount * 9);
            wait = LongMapCount * 0.01f * 9 + 0.5f;
        }
        TimeMgr.Wait(wait, AfterBuildStep);
    }

    private void AfterBuildStep()
    {
        PlayScene._play?.Initialization();
        Graphics.EndUploadAhead();
        Loading?.SetActive(false);
        if (Timer.timer is { } timer && SoapAndStar?.Transform.Parent is { } hud)
        {
            timer.pos_down?.Transform.SetParent(hud);
            timer.pos_up?.Transform.SetParent(hud);
        }
        Enabled = true;
        Timer.timer?.UseNormalMode();
        if (StoryMovie() is { name.Length: > 0 } movie) Timer.timer?.OpenMoviePlayer(movie.content, movie.name);
        if (is_ActivityRoom && target.AliveOrNull()?.Transform.Parent?.Find("huodongbi") is { } coins)
        {
            coins.GameObject.SetActive(true);
            if (coins.Find("Icon")?.GetComponent<Image>() is { } icon)
                icon.Sprite = SpritePool.LoadGameObjct("ChengJu")?.GetComponent<AtlasMap>()?.GetSpriteByName("Group 4");
            if (coins.Find("Count")?.GetComponent<Text>() is { } count) count.Content = "0";
        }
    }

    /// <summary>The movie of this level: the bar table's in a bar level, else the story table's for the unlocked level (none in jigsaw levels).</summary>
    private static (string name, string content)? StoryMovie()
    {
        if (is_Bar)
        {
            int level = PLayerInfo.MapPlayer?.Level ?? -1;
            return DataBaseLoad.Hub.MyChengjiuMovie.FirstOrDefault(m => m.level == level) is { } bar ? (bar.name, bar.content) : null;
        }
        if (is_Pintu) return null;
        int unlocked = DataLoader.player?.Unlocklevel ?? -1;
        return DataBaseLoad.Hub.MyMovie.FirstOrDefault(m => m.level == unlocked) is { } story ? (story.name, story.content) : null;
    }
}
