using System.Numerics;
using System.Text.Json.Nodes;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The opening comic at level 1: five panels told by taps under their captions, a skip, then the first talk, the
// house's first task as a dialogue.
public sealed partial class MapGuideCtrl
{
    /// <summary>The comic's holder, the comic made from "Main" in it, and the caption panel ("Text", "tips", "Jump").</summary>
    public GameObject? Manhua, TalkingUI;

    /// <summary>Seconds before the next tap counts.</summary>
    public float WaitTime;

    /// <summary>Taps count; cleared while a panel slides and after the comic's end.</summary>
    public bool is_CouldClick = true;

    /// <summary>Above the map's popups, below the loading cover.</summary>
    public const int ComicOrder = 15;

    public const string ComicDone = "插画结束";

    /// <summary>The comic's captions, one a tap.</summary>
    public static readonly string[] Captions =
    [
        "20XX年的某1天，Tobran和Selka感情稳定，准备结婚",
        "Tobran为没有婚房苦苦烦恼时，收到了一份来自外婆的信",
        "素未谋面的外婆，给Tobran这个大外孙留下了一栋别墅，以及一只叫Murro的小狗",
        "众人得知此事后大吃一惊",
        "信件里还附有一张房子照片，被正为婚礼场地抓耳挠腮的Tobran看到，于是决定在天台举办婚礼",
        "Selka和Tobran两人一拍即合，立即先行出发，前往外婆留下的地址",
        "然而，美好的事情往往伴随着一些“惊喜”和“意外”",
    ];

    /// <summary>The story lines of the map's dialogue panel that follow the comic.</summary>
    public static readonly string[] StoryLines =
    [
        "当外观气派的豪宅终于出现在众人的视野中", "Tobran甚至开始幻想豪宅中奢华的装潢时", "突然发现自己只带了车库的钥匙",
        "幸运的是，在车库里留有一份大门的备用钥匙", "然而事情远没有想象的那么简单", "走过了长长的楼梯，终于来到地下车库时",
        "Tobran发现了一个奇怪的透明球形物体", "强烈的好奇心驱使着Tobran触碰了这个物体", "结果透明圆球像肥皂泡一样“啵”的爆开了",
        "紧接着，整个房间开始晃动", "众人撒腿就跑，飞奔似的逃离了地下室", "伴随着一阵地动山摇", "豪宅发生了翻天覆地的变化",
        "而Tobran那颗激动的心，瞬间跌入谷底",
    ];

    /// <summary>The panel and the caption shown last, for the state dump; the first talk waits for its end.</summary>
    private int _panel, _caption = -1;
    private bool _firstTalk;

    private static CameraMovement? Map => CameraMovement.mcamera.AliveOrNull();

    /// <summary>The comic as "Main(Clone)" under the holder, or none.</summary>
    private GameObject? Comic => ManhuaObj.AliveOrNull()?.Transform.FindChild("Main(Clone)")?.GameObject;

    private ManhuaCtrl? PanelCtrl(int n) => Comic?.Transform.FindChild(SaveFormat.Num(n))?.GameObject.GetComponent<ManhuaCtrl>();

    /// <summary>
    /// The comic's step of the frame, run by the map tutorial while the level is 1, "SCENEGUIDE1" is 0 and the
    /// save-conflict panel is hidden: the tap hint, the beginning once, then a tap that counts.
    /// </summary>
    partial void ComicStep()
    {
        var tips = TalkingUI.AliveOrNull()?.Transform.FindChild("tips")?.GameObject;
        if (WaitTime > 0)
        {
            WaitTime -= Time.DeltaTime;
            if (tips is { ActiveSelf: true }) tips.SetActive(false);
        }
        else if (tips is { ActiveSelf: false }) tips.SetActive(true);
        if (!is_start) BeginComic();
        if (Input.GetPointerDown() && WaitTime <= 0 && is_CouldClick) ComicTap();
    }

    private void BeginComic()
    {
        is_start = true;
        MakeComic();
        StartManhua(1);
        if (Map is { } map)
        {
            map.Is_Task = true;
            map.Enabled = false;
            map.bottomIcon.AliveOrNull()?.SetActive(false);
            map.RoomBtn.AliveOrNull()?.SetActive(false);
            foreach (var npc in map.NpcList) npc.AliveOrNull()?.SetActive(false);
            if (map.Talking.AliveOrNull() is { } talking)
            {
                talking.SetActive(true);
                talking.Transform.FindChild("Kuang")?.GameObject.SetActive(false);
            }
        }
        if (TaskDuihuaCtrl.task.AliveOrNull() is { } story) story.RuleList = new();
        SetDuibai(index);
    }

    /// <summary>The holder and the caption panel on their own canvas, and the comic from "Main" in the holder.</summary>
    partial void MakeComic()
    {
        if (!ManhuaObj.IsAlive())
        {
            var canvas = Ui.Canvas("ComicCanvas", ComicOrder);
            ManhuaObj = Ui.Fill("Manhua", canvas.Transform).GameObject;
            Ui.Image("Back", ManhuaObj.Transform, null, Vector2.Zero, Ui.Design * 1.5f, Color.FromHex("#2B2350")).RaycastTarget = true;
            TalkingUI = ComicCaption(canvas.Transform);
        }
        if (Comic == null && Resources.Load<GameObject>(ComicPanels.Template) is { } main)
        {
            var comic = GameObject.Instantiate(main, ManhuaObj!.Transform);
            comic.Name = "Main(Clone)";
            comic.Transform.LocalScale = Vector3.One;
            Manhua = comic;
        }
    }

    /// <summary>The caption band at the bottom: the caption "Text", the blinking hint "tips", the skip "Jump".</summary>
    private GameObject ComicCaption(Transform canvas)
    {
        var band = Ui.Fill("TalkingUI", canvas);
        var strip = Ui.Image("Band", band, null, new Vector2(0, -450), new Vector2(Ui.Design.X * 1.5f, 190), new Color(0.1f, 0.06f, 0.16f, 0.85f));
        strip.RaycastTarget = true;
        var text = Ui.Label("Text", band, "", 38, new Vector2(0, -440), new Vector2(1500, 170), Color.White);
        text.RaycastTarget = true;
        text.GameObject.AddComponent<Shadow>().EffectColor = new Color(0, 0, 0, 0.6f);
        var tips = Ui.Label("tips", band, "点击屏幕继续", 28, new Vector2(780, -520), new Vector2(300, 40), Palette.Gold);
        tips.GameObject.AddComponent<Animation>().Clip = new AnimationClip("Blink", 1.2f, WrapMode.Loop).Alpha("", (0f, 1f), (0.6f, 0.3f), (1.2f, 1f));
        var jump = Ui.Button("Jump", band, "跳过", new Vector2(820, 470), new Vector2(200, 84), 40, UiArt.Get("button_blue"));
        jump.OnClick.AddListener(SkipManhua);
        band.GameObject.SetActive(false);
        return band.GameObject;
    }

    private void ComicTap()
    {
        int k = index;
        index = k + 1;
        if (k is 1 or 2 or 3 or 5)
        {
            int p = k == 5 ? 4 : k;
            is_CouldClick = false;
            Map?.Talking.AliveOrNull()?.SetActive(false);
            EndManhua(p);
            TimeMgr.Wait(0.5f, () =>
            {
                if (!this.IsAlive()) return;
                StartManhua(p + 1);
                SetDuibai(index);
                is_CouldClick = true;
            });
        }
        else if (k + 1 <= 6) SetDuibai(k + 1);
        else if (Comic != null && PanelCtrl(5) is { } last)
        {
            is_CouldClick = false;
            TalkingUI.AliveOrNull()?.Transform.FindChild("Jump")?.GameObject.SetActive(false);
            last.GameObject.SetActive(true);
            if (last.skeletonAnimation != null) last.skeletonAnimation.Enabled = true;
            last.SetNpcState(2);
            last.Enabled = false;
            TimeMgr.Wait(last.GetTime(2), () =>
            {
                if (!this.IsAlive()) return;
                TaikingDataCtrl.GuideInfo(ComicDone);
                StartFirstTalk();
            });
        }
    }

    /// <summary>Shows panel <paramref name="type"/> with its skeleton running; taps wait for its first idle less 0.4 s.</summary>
    public void StartManhua(int type)
    {
        if (Comic == null || PanelCtrl(type) is not { } panel) return;
        ManhuaObj!.SetActive(true);
        panel.GameObject.SetActive(true);
        if (panel.skeletonAnimation != null) panel.skeletonAnimation.Enabled = true;
        WaitTime = panel.GetTime(0);
        _panel = type;
    }

    /// <summary>Caption <paramref name="index"/> (0 to 6) in the caption panel, the cast by their shown names, wrapped at 18; another index keeps the text.</summary>
    public void SetDuibai(int index)
    {
        if (Comic == null || TalkingUI.AliveOrNull() is not { } ui) return;
        ui.SetActive(true);
        if (index is < 0 or > 6 || ui.Transform.FindChild("Text")?.GameObject.GetComponent<Text>() is not { } text) return;
        text.Content = SplitDuibaiAs14Char(Shown(Captions[index]));
        _caption = index;
    }

    /// <summary>Slides panel <paramref name="type"/> down out of sight in 0.5 s.</summary>
    public void EndManhua(int type)
    {
        if (PanelCtrl(type) is { } panel) Ulti.MoveTo(panel.GameObject, new Vector2(0, -1024), 0.5f);
    }

    /// <summary>The skip: the comic ends at once and the first talk starts.</summary>
    public void SkipManhua()
    {
        TaikingDataCtrl.GuideInfo(ComicDone);
        index = 99;
        Map?.Talking.AliveOrNull()?.SetActive(false);
        StartFirstTalk();
    }

    /// <summary>
    /// The comic goes and the house's first task starts as a dialogue; the rooms but 9 and 10 show their lock. The
    /// map's controller comes back when that dialogue ends.
    /// </summary>
    public void StartFirstTalk()
    {
        var map = Map;
        map?.Talking.AliveOrNull()?.Transform.FindChild("Kuang")?.GameObject.SetActive(true);
        is_CouldClick = false;
        ManhuaObj.AliveOrNull()?.SetActive(false);
        TalkingUI.AliveOrNull()?.SetActive(false);
        DataLoader.Data.AliveOrNull()?.TopUi.AliveOrNull()?.SetActive(false);
        if (Manhua.IsAlive()) Destroy(Manhua);
        Manhua = null;
        _panel = 0;
        _firstTalk = true;
        if (DataLoader.MyTaskData.Count > 0) DataLoader.GointoTask(DataLoader.MyTaskData[0], true);
        else Log.Error("map guide: no task rows; the first talk has no dialogue");
        if (map == null) return;
        map.Is_TaskIn = true;
        var atlas = SpritePool.LoadGameObjct("MainScene3")?.GetComponent<AtlasMap>();
        foreach (var room in DataLoader.MyRoomData)
        {
            if (room.Id is 9 or 10 || map.OldFurniture?.Transform.FindChild(SaveFormat.Num(room.Id))?.FindChild("biack") is not { } back) continue;
            if (back.GameObject.GetComponent<Image>() is { } image) image.Sprite = atlas?.GetSpriteByName("LockBack") ?? image.Sprite;
            if (back.FindChild("lock")?.GameObject.GetComponent<Image>() is { } lockImage) lockImage.Sprite = atlas?.GetSpriteByName("Lock") ?? lockImage.Sprite;
            back.GameObject.SetActive(false);
        }
    }

    /// <summary>The end of a task dialogue: after the first talk the map's controller runs again.</summary>
    public void FirstTalkEnded()
    {
        if (!_firstTalk) return;
        _firstTalk = false;
        if (Map is { } map) map.Enabled = true;
    }

    /// <summary>Story line <paramref name="index"/> (0 to 13) in the map's dialogue panel; line 0 clears the speaker's name.</summary>
    public void SetDuibai_two(int index)
    {
        if (Map?.Talking.AliveOrNull() is not { } talking) return;
        talking.SetActive(true);
        if (index is < 0 or > 13) return;
        if (index == 0 && talking.Transform.FindChild("Name")?.GameObject.GetComponent<Text>() is { } name) name.Content = "";
        if (talking.Transform.FindChild("Text")?.GameObject.GetComponent<Text>() is { } text) text.Content = SplitDuibaiAs14Char(Shown(StoryLines[index]));
    }

    /// <summary><paramref name="duibai"/> wrapped after every 18th character.</summary>
    public string SplitDuibaiAs14Char(string duibai) => GuideTips.Wrap(duibai, 18);

    private static string Shown(string line)
    {
        foreach (var name in (string[])["Tobran", "Selka", CastTable.PetName]) line = line.Replace(name, CastTable.Shown(name), StringComparison.Ordinal);
        return line;
    }

    /// <summary>The comic's panel and caption while it shows, and the dialogue panel's frame while that shows.</summary>
    partial void ComicState(JsonObject state)
    {
        state["comic"] = Comic != null && _panel > 0 ? new JsonObject { ["panel"] = _panel, ["caption"] = _caption } : null;
        state["talk"] = Map?.Talking.AliveOrNull() is { ActiveInHierarchy: true } talking
            ? new JsonObject { ["kuang"] = talking.Transform.FindChild("Kuang")?.GameObject.ActiveSelf ?? false }
            : null;
    }
}
