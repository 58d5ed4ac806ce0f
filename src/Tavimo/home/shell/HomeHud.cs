using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The home's interface on the canvas "CanvasUI": the counters along the top (hearts, gold, stars, or the event
/// coins in an event room), the settings button at the top right, the photo and update buttons on the left, and on
/// the right the design-drawing view, the level map and the level button. Pictures come from the atlases when the
/// HUD is filled; captions from the texts table.
/// </summary>
public static class HomeHud
{
    private static readonly Color OutlineColor = new(0.5f, 0.24f, 0.16f, 0.9f);

    public static Canvas Build(MainSceneCtrl ctrl)
    {
        var ui = Ui.Canvas("CanvasUI", order: 5);
        ctrl.CanvasUI = ui.GameObject;
        var top = Ui.Rect("Top", ui.Transform, new Vector2(0, -62), new Vector2(1920, 124), new Vector2(0.5f, 1));
        ctrl.Heart = Counter(top, "Heart", "energy", "Text", new Vector2(-680, 0), plus: true);
        Ui.Label("Text (1)", ctrl.Heart.Transform.Find("energy/Text")!, "", 40, Vector2.Zero, new Vector2(130, 60), Color.White);
        ctrl.Gold = Counter(top, "Gold", "soap", "count", new Vector2(-390, 0), plus: true);
        ctrl.JiajuBi = Counter(top, "JiajuBi", "JiajuBi", "count", new Vector2(-100, 0), plus: false);
        ctrl.HuoDongBi = Counter(top, "HuoDongBi", "HuoDongBi", "count", new Vector2(-100, 0), plus: false);
        ctrl.HuoDongBi.SetActive(false);
        CollectTemplates.BuildBox(top, ctrl);
        // The all-markers view's button.
        var markers = Ui.Rect("ShowJiajuBtn", top, new Vector2(160, 0), new Vector2(110, 110)).GameObject;
        var open = Ui.Image("open", markers.Transform, null, Vector2.Zero, new Vector2(100, 100));
        open.RaycastTarget = true;
        open.GameObject.AddComponent<Button>().TargetGraphic = open;
        ButtonClips.AddTo(open.GameObject);
        open.GameObject.GetComponent<Button>()!.OnClick.AddListener(ctrl.OpenFurnitureTrigger);

        var setUp = IconButton("SetUp", ui.Transform, new Vector2(850, 460), "");
        ButtonClips.AddTo(setUp.GameObject);
        setUp.OnClick.AddListener(() =>
        {
            ctrl.Setting.AliveOrNull()?.OpenAnim();
            if (MainGuideCtrl._guide.AliveOrNull() is { is_DizuouichangeGuide: true, index: 1 } guide) guide.StartDiZuoUiChangeGuide(2);
        });
        ctrl.setUpBtn = setUp.GameObject;

        var left = Ui.Rect("Left", ui.Transform, new Vector2(-840, 120), new Vector2(200, 500));
        var photo = IconButton("PhotoBtn", left, HomeIconColumns.Photo, "拍照");
        photo.OnClick.AddListener(() =>
        {
            SoundController.Sound?.ClickBtn();
            ctrl.CreatScreenShot();
        });
        ctrl.screenShotBtn = photo.GameObject;
        // A declined optional update stays within reach from the home.
        var update = Ui.Button("GengXinBtn", left, "更新", HomeIconColumns.Update, new Vector2(120, 80), 40, UiArt.Get("button_green"));
        ButtonClips.AddTo(update.GameObject);
        update.OnClick.AddListener(ctrl.ShowGengXinPanel);
        update.GameObject.SetActive(MainSceneCtrl.Is_HaveUpdate);

        var right = Ui.Rect("Right", ui.Transform, new Vector2(830, -40), new Vector2(240, 900));
        var plan = IconButton("SheJiTu", right, new Vector2(0, 300), "");
        plan.OnClick.AddListener(ctrl.ShowRoomPlatImage);
        var map = IconButton("DiTu", right, new Vector2(0, 120), "");
        ButtonClips.AddTo(map.GameObject);
        map.OnClick.AddListener(() => ButtonActionController.SelectMap(1));
        // The room choice's button, with its red dot.
        var rooms = IconButton("ChooseRoomBtn", right, new Vector2(0, -60), "房间");
        ButtonClips.AddTo(rooms.GameObject);
        rooms.OnClick.AddListener(ctrl.OpenChooseRoomPanel);
        Ui.AddConfigured<AtlasPicture>(rooms.GameObject, p => (p.Atlas, p.Sprite) = ("MainSceneUi", "Btn_Rooms"));
        Ui.Image("hongdiantishi", rooms.Transform, UiArt.Get("dot"), new Vector2(50, 50), new Vector2(36, 36)).GameObject.SetActive(false);
        ctrl.ChooseRoomBtn = rooms.GameObject;
        ctrl.Map = LevelButton(right, ctrl);
        RewardTargets(ctrl);
        ctrl.hideUIImage = [left.GameObject, right.GameObject, setUp.GameObject];
        Ui.AddConfigured<ScreenCorrection>(ui.GameObject, c =>
        {
            c.Left.Add(left);
            c.Left.Add(ctrl.Heart.Transform);
            c.Left.Add(ctrl.Gold.Transform);
            c.Left.Add(ctrl.JiajuBi.Transform);
            c.Left.Add(ctrl.HuoDongBi.Transform);
            c.Right.Add(right);
            c.Right.Add(setUp.Transform);
        });
        return ui;
    }

    /// <summary>Where the reward popup's items fly: the counters' icons, and the level button for boosters.</summary>
    private static void RewardTargets(MainSceneCtrl ctrl)
    {
        (ctrl.goldTrans, ctrl.heartTrans, ctrl.starTrans) = (At(ctrl.Gold, "soap"), At(ctrl.Heart, "energy"), At(ctrl.JiajuBi, "JiajuBi"));
        ctrl.mapTrans = ctrl.Map;
        foreach (var target in new[] { ctrl.goldTrans, ctrl.heartTrans, ctrl.starTrans, ctrl.mapTrans }) RewardPopupView.AddPropInto(target);
    }

    private static GameObject? At(GameObject? root, string path) => root?.Transform.Find(path)?.GameObject;

    /// <summary>A counter: its back, an icon with its count beside it and, for hearts and gold, the plus of a store still to come (hidden).</summary>
    private static GameObject Counter(RectTransform top, string name, string group, string count, Vector2 at, bool plus)
    {
        var root = Ui.Rect(name, top, at, new Vector2(250, 80)).GameObject;
        Ui.Image("Back", root.Transform, null, new Vector2(20, 0), new Vector2(230, 66));
        var holder = Ui.Rect(group, root.Transform, Vector2.Zero, new Vector2(250, 80));
        Ui.Image(group == "energy" ? "Heart" : "soap", holder, null, new Vector2(-90, 2), new Vector2(96, 96));
        Outlined(Ui.Label(count, holder, "", 40, new Vector2(24, 0), new Vector2(130, 60), Color.White));
        if (plus)
        {
            var button = Ui.Rect("Button", holder, new Vector2(118, 0), new Vector2(56, 56)).GameObject;
            Ui.Image("New Sprite", button.Transform, null, Vector2.Zero, new Vector2(56, 56));
            button.SetActive(false);
        }
        return root;
    }

    /// <summary>The level button: its picture "render" and the unlocked level in "Text"; a tap sends the player towards the level.</summary>
    private static GameObject LevelButton(RectTransform right, MainSceneCtrl ctrl)
    {
        var map = Ui.Image("Map", right, null, new Vector2(-20, -300), new Vector2(250, 250), Color.White.WithAlpha(0));
        map.RaycastTarget = true;
        var button = map.GameObject.AddComponent<Button>();
        button.TargetGraphic = map;
        ButtonClips.AddTo(map.GameObject);
        button.OnClick.AddListener(() => ctrl.ShowMapUI(-1));
        Ui.Image("render", map.Transform, null, Vector2.Zero, new Vector2(250, 250));
        Outlined(Ui.Label("Caption", map.Transform, "", 34, new Vector2(0, -50), new Vector2(220, 50), Color.White));
        Outlined(Ui.Label("Text", map.Transform, "", 64, new Vector2(0, 10), new Vector2(220, 80), Color.White));
        return map.GameObject;
    }

    /// <summary>A round icon button with its caption, the caption filled from the texts table.</summary>
    private static Button IconButton(string name, Transform parent, Vector2 position, string caption)
    {
        var image = Ui.Image(name, parent, null, position, new Vector2(140, 140));
        image.RaycastTarget = true;
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        Outlined(Ui.Label("Caption", image.Transform, caption, 32, new Vector2(0, -86), new Vector2(200, 44), Color.White));
        return button;
    }

    /// <summary>A dark outline three canvas units wide, so white text reads on the light pills and walls at any window size.</summary>
    internal static void Outlined(Text label, Color? color = null)
    {
        var outline = label.GameObject.AddComponent<Outline>();
        (outline.EffectColor, outline.EffectDistance) = (color ?? OutlineColor, new Vector2(3, 3));
    }
}
