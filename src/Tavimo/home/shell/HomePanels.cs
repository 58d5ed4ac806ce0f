/*
 * Builds the home's modal layer once as a hidden object tree, then fills in its pictures in a
 * second pass. Build creates the canvas, stores the parts other code needs on the MainSceneCtrl,
 * and leaves the panels it makes itself switched off. Dress must come after Build and after the
 * atlas has loaded, because it finds the images through those stored references and by child name.
 * Child names therefore act as keys: renaming an object here or in the HUD breaks a lookup without
 * a compile error. The private helpers each build one panel or one repeated piece of a panel, and
 * button actions are mostly methods of the controller.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The home's panels on the canvas "CanvasTop" above its interface: the dim layer, the settings panel with its
/// rename and gift-code popup, the save-data choice, the update dialog, the photo logo and the reward popups'
/// place. Their pictures come from the atlas "MainSceneUi" once it is loaded.
/// </summary>
public static class HomePanels
{
    /// <summary>
    /// Shared by the pause layer and the save choice, so a change here darkens or lightens both.
    /// </summary>
    private static readonly Color Dim = new(0.1f, 0.05f, 0.1f, 0.55f);
    private static readonly Color Field = Color.FromHex("#FFFDF7");

    /// <summary>Builds the canvas and its panels for <paramref name="ctrl"/>.</summary>
    public static Canvas Build(MainSceneCtrl ctrl)
    {
        // Order 12 puts this canvas over the HUD's, which has order 5. Within it, later children
        // cover earlier ones, so the order of the calls below is also the stacking order.
        var top = Ui.Canvas("CanvasTop", order: 12);
        ctrl.CanvasTop = top.GameObject;
        var pause = Ui.Fill("Pause_UI", top.Transform).GameObject;
        pause.AddComponent<Image>().Color = Dim;
        pause.SetActive(false);
        ctrl.Pause_UI = pause;
        ctrl.Setting = SettingsPanel(top.Transform, ctrl);
        // The input popup is a direct child of the settings holder, beside the "setup" panel and
        // not inside it, so this lookup relies on the name and level given in InputPopup.
        ctrl.setUpInput = ctrl.Setting.Transform.Find("SetUpInput")!.GameObject;
        ctrl.DataCoverPlane = SaveChoicePanel(top.Transform);
        UpdataPanelLayout.Build(top.Transform, ctrl);
        // The level panel needs the HUD's transform, so the HUD has to be built first; with no
        // CanvasUI the level panel is left out and the rest is still built.
        if (ctrl.CanvasUI is { } hud) LevelPanelView.Build(top.Transform, hud.Transform, ctrl);
        if (ctrl._PropTimer != null) ctrl._PropTimer.Enabled = false;
        ctrl.screenLogo = Logo(top.Transform);
        // "Popups" comes last so that rewards cover the other panels. HomeAds looks it up by this
        // name to slip the store in just beneath it.
        RewardPopupView.Mount(ctrl, Ui.Fill("Popups", top.Transform));
        Ui.AddConfigured<ScreenCorrection>(top.GameObject, c => c.Right.Add(ctrl.screenLogo.Transform));
        return top;
    }

    /// <summary>Puts the atlas pictures on the buttons and switches once the atlases are loaded.</summary>
    public static void Dress(MainSceneCtrl ctrl)
    {
        // Without the atlas the whole pass is skipped, the level panel's included, and the images
        // keep what they had.
        var atlas = SpritePool.LoadGameObjct("MainSceneUi")?.GetComponent<AtlasMap>();
        if (atlas == null) return;
        LevelPanelView.Dress(ctrl);
        // The order matters: 0 and 1 are music on and off, 2 and 3 sound on and off. The SetIcon
        // calls below use the same numbers, so music on with sound off gives 0 and 3.
        if (ButtonActionController.Click.AliveOrNull() is { } click)
            click.ButtonSprite = new[] { "Btn_MusicOn", "Btn_MusicOff", "Btn_SoundOn", "Btn_SoundOff" }.Select(atlas.GetSpriteByName).ToList();
        // A missing object or one without an Image is passed over silently, so a wrong path shows
        // up only as a picture that never appears.
        void Put(Transform? at, string sprite)
        {
            if (at?.GameObject.GetComponent<Image>() is { } image) image.Sprite = atlas.GetSpriteByName(sprite);
        }
        Put(ctrl.setUpBtn?.Transform, "Btn_SetUp");
        Put(ctrl.CanvasUI?.Transform.Find("Left/PhotoBtn"), "Btn_Photo");
        Put(ctrl.screenLogo?.Transform.Find("Android"), "Logo_Android");
        Put(ctrl.screenLogo?.Transform.Find("IOS"), "Logo_IOS");
        if (ctrl.Setting.AliveOrNull() is { } setting)
        {
            // The switch component sits on the same holder as SetGame, which is why it can be
            // fetched from the setting itself.
            setting.GetComponent<SoundMusicButtonControll>()?.SetButtonState();
            bool music = SoundMusicButtonControll.IsOn(SoundMusicButtonControll.MusicKey);
            bool sound = SoundMusicButtonControll.IsOn(SoundMusicButtonControll.SoundKey);
            SoundMusicButtonControll.SetIcon(setting.Music, music ? 0 : 1, "");
            SoundMusicButtonControll.SetIcon(setting.yinxiao, sound ? 2 : 3, "");
        }
    }

    /// <summary>
    /// Returns the SetGame on the full-screen holder. The holder stays active and only its "setup"
    /// child is switched off, so the components on the holder are not disabled along with the
    /// visible panel.
    /// </summary>
    private static SetGame SettingsPanel(Transform top, MainSceneCtrl ctrl)
    {
        var holder = Ui.Fill("Setting", top).GameObject;
        var panel = Ui.Image("setup", holder.Transform, UiArt.Get("panel"), Vector2.Zero, new Vector2(1080, 760));
        var root = panel.Transform;
        PopupAnimations.AddTo(panel.GameObject);
        Ui.Label("Title", root, "设置", 60, new Vector2(0, 310), new Vector2(600, 80));
        var close = CloseButton(root, new Vector2(480, 320));

        var player = Ui.Rect("Player", root, new Vector2(0, 190), new Vector2(960, 120));
        var name = Ui.Button("name", player, "", new Vector2(-220, 0), new Vector2(460, 100), 40, UiArt.Get("button_blue"));
        name.OnClick.AddListener(ctrl.ChangePlayerNameOpen);
        Ui.Label("Hint", name.Transform, "点击改名", 24, new Vector2(0, -68), new Vector2(300, 34), Palette.Ink.WithAlpha(0.7f));
        // Right-aligned and ending at x = 60 + 40 = 100, exactly where the left-aligned id begins
        // (310 - 210), so the two read as one line for an id of any length.
        Ui.Label("IDCaption", player, "ID：", 30, new Vector2(60, 22), new Vector2(80, 50), Palette.Ink.WithAlpha(0.7f), TextAnchor.MiddleRight);
        var id = Ui.Label("ID", player, "", 30, new Vector2(310, 22), new Vector2(420, 50), Palette.Ink, TextAnchor.MiddleLeft);
        var copy = Ui.Button("Copy", player, "复制ID", new Vector2(300, -36), new Vector2(200, 70), 32, UiArt.Get("button_green"));
        copy.OnClick.AddListener(ctrl.CopyUserId);

        var switches = Ui.Rect("Switches", root, new Vector2(0, 20), new Vector2(960, 180));
        // Added before the switches because they take its methods as click actions; its two image
        // fields can only be set afterwards, once the switches exist.
        var audio = holder.AddComponent<SoundMusicButtonControll>();
        var music = Switch(switches, "Music", new Vector2(-200, 0), "音乐", audio.musicChange);
        var sound = Switch(switches, "Sound", new Vector2(200, 0), "音效", audio.soundChange);
        audio.Music = music;
        audio.yinxiao = sound;

        var other = Ui.Rect("Other", root, new Vector2(0, -160), new Vector2(960, 120));
        // The entries the channel allows stand side by side in the middle.
        var line = other.GameObject.AddComponent<HorizontalLayoutGroup>();
        (line.ChildAlignment, line.ChildControlWidth, line.ChildControlHeight, line.Spacing) = (TextAnchor.MiddleCenter, false, false, 30);
        // Entries keep their own width of 210 and are not stretched. With all four showing, the
        // row takes 4 × 210 + 3 × 30 = 930 of the 960 units.
        line.ChildForceExpandWidth = line.ChildForceExpandHeight = false;
        // The layout group decides the final places. With four entries it arrives at these same x
        // values, 240 apart; with three the row would centre at -240, 0 and 240.
        Entry(other, "CDK", new Vector2(-360, 0), "礼包码", ctrl.InputCDKOpen);
        Entry(other, "kefu", new Vector2(-120, 0), "客服", ctrl.Kefuweb);
        Entry(other, "share", new Vector2(120, 0), "分享", ctrl.ShareWebPageFirend);
        Entry(other, "QQqun", new Vector2(360, 0), "玩家群", ctrl.AddQieQun);

        var info = Ui.Rect("Info", root, new Vector2(0, -300), new Vector2(960, 60));
        var version = Ui.Rect("Version", info, Vector2.Zero, new Vector2(600, 60));
        Ui.Label("Caption", version, "版本号：", 30, new Vector2(-80, 0), new Vector2(200, 50), Palette.Ink.WithAlpha(0.8f), TextAnchor.MiddleRight);
        Ui.Label("Text", version, "", 30, new Vector2(120, 0), new Vector2(200, 50), Palette.Ink.WithAlpha(0.8f), TextAnchor.MiddleLeft);

        InputPopup(holder.Transform, ctrl);
        // SetGame gets the same two icons as the audio component, so replacing a switch means
        // updating both.
        var setGame = Ui.AddConfigured<SetGame>(holder, g =>
        {
            g.Music = music;
            g.yinxiao = sound;
            g.playerid = id;
        });
        // Wired only here because the button is made before the SetGame whose CloseAnim it calls.
        close.OnClick.AddListener(setGame.CloseAnim);
        panel.GameObject.SetActive(false);
        return setGame;
    }

    /// <summary>
    /// The icon has no sprite until Dress runs. The image is both the tap area and the button's
    /// target graphic.
    /// </summary>
    private static Image Switch(RectTransform parent, string name, Vector2 position, string caption, Action toggle)
    {
        var icon = Ui.Image(name, parent, null, position, new Vector2(130, 130));
        icon.RaycastTarget = true;
        var button = icon.GameObject.AddComponent<Button>();
        button.TargetGraphic = icon;
        button.OnClick.AddListener(toggle);
        Ui.Label("Caption", icon.Transform, caption, 34, new Vector2(0, -90), new Vector2(200, 44));
        return icon;
    }

    private static void Entry(RectTransform parent, string name, Vector2 position, string caption, Action click)
    {
        var button = Ui.Button(name, parent, caption, position, new Vector2(210, 96), 36, UiArt.Get("button_orange"));
        button.OnClick.AddListener(click);
    }

    /// <summary>
    /// Adds the look and the press animation only; the caller must attach the closing action.
    /// </summary>
    internal static Button CloseButton(Transform parent, Vector2 position)
    {
        var close = Ui.Button("Close", parent, "×", position, new Vector2(100, 100), 56, UiArt.Get("button_orange"));
        ButtonClips.AddTo(close.GameObject);
        return close;
    }

    /// <summary>
    /// One popup serves both renaming and gift codes. The two titles share one spot and the two
    /// fields another, and all four start active, so whatever opens it has to show one pair and
    /// hide the other.
    /// </summary>
    private static void InputPopup(Transform holder, MainSceneCtrl ctrl)
    {
        var popup = Ui.Image("SetUpInput", holder, UiArt.Get("panel"), Vector2.Zero, new Vector2(900, 560));
        var root = popup.Transform;
        PopupAnimations.AddTo(popup.GameObject);
        var title = Ui.Rect("title", root, new Vector2(0, 200), new Vector2(700, 80));
        Ui.Label("name", title, "修改名字", 52, Vector2.Zero, new Vector2(700, 80));
        Ui.Label("CDK", title, "兑换礼包码", 52, Vector2.Zero, new Vector2(700, 80));
        // The field limits are 8 characters for a name and 24 for a code. "name" and "CDK" are
        // used again under "title", so a lookup must include the parent.
        InputBox(root, "name", 8);
        var cdk = InputBox(root, "CDK", 24);
        // A child of the code field, so it disappears with the field when a name is being entered.
        Ui.Label("tip", cdk.Transform, "", 30, new Vector2(0, -80), new Vector2(700, 44), Color.FromHex("#D63A70"));
        Ui.Button("Button", root, "确定", new Vector2(0, -180), new Vector2(300, 110), 46, UiArt.Get("button_green"));
        var close = CloseButton(root, new Vector2(400, 230));
        close.OnClick.AddListener(ctrl.CloseSetUpInput);
        popup.GameObject.SetActive(false);
    }

    private static InputField InputBox(Transform parent, string name, int limit)
    {
        var back = Ui.Image(name, parent, UiArt.Get("panel"), new Vector2(0, 30), new Vector2(680, 110), Field);
        back.RaycastTarget = true;
        var field = back.GameObject.AddComponent<InputField>();
        field.TargetGraphic = back;
        field.CharacterLimit = limit;
        // The placeholder and the typed text fill the same rectangle, 30 units in from each side
        // of the box: (680 - 620) / 2.
        field.Placeholder = Ui.Label("Placeholder", back.Transform, "", 36, Vector2.Zero, new Vector2(620, 90), Palette.Ink.WithAlpha(0.45f));
        field.TextComponent = Ui.Label("Text", back.Transform, "", 40, Vector2.Zero, new Vector2(620, 90), Palette.Ink);
        return field;
    }

    internal static GameObject SaveChoicePanel(Transform top)
    {
        var plane = Ui.Fill("DataCoverPlane", top).GameObject;
        plane.AddComponent<Image>().Color = Dim;
        Ui.Label("Title", plane.Transform, "云端存档与本机存档不一致，请选择要保留的存档", 46, new Vector2(0, 400), new Vector2(1600, 70), Color.White);
        var back = Ui.Rect("Back", plane.Transform, new Vector2(0, -40), new Vector2(1400, 700));
        // Centres at -360 and 360 with a width of 620 leave a gap of 100 between the cards and 30
        // to the edges of the 1400-wide back.
        Half(back, "Local", new Vector2(-360, 0), "本机存档", Color.FromHex("#FFE3D3"));
        Half(back, "Web", new Vector2(360, 0), "云端存档", Color.FromHex("#DCEBFF"));
        plane.SetActive(false);
        return plane;
    }

    /// <summary>
    /// The name is both the child's lookup key and the choice of button colour: only "Local" gets
    /// orange, and any other name gets blue.
    /// </summary>
    private static void Half(RectTransform back, string name, Vector2 position, string caption, Color tint)
    {
        var half = Ui.Image(name, back, UiArt.Get("panel"), position, new Vector2(620, 680), tint).RectTransform!;
        Ui.Label("Caption", half, caption, 50, new Vector2(0, 270), new Vector2(560, 70));
        var level = Ui.Rect("Level", half, new Vector2(0, 170), new Vector2(560, 90));
        Ui.Label("Caption", level, "关卡", 40, new Vector2(-110, 0), new Vector2(200, 70), Palette.Ink.WithAlpha(0.8f));
        Ui.Label("Level", level, "", 64, new Vector2(90, 0), new Vector2(220, 90), Color.FromHex("#D63A70"));
        var info = Ui.Rect("Info", half, new Vector2(0, -20), new Vector2(560, 260));
        // Rows 80 apart and 70 high leave 10 units between them and fit the 260-high block.
        Line(info, "JinBi", 80, "金币", Color.FromHex("#C9651A"));
        Line(info, "JiaJu", 0, "星星", Color.FromHex("#7352C9"));
        Line(info, "Clothes", -80, "服装币", Color.FromHex("#D63A70"));
        Ui.Button("Button", half, "保留这个存档", new Vector2(0, -250), new Vector2(400, 110), 44,
            UiArt.Get(name == "Local" ? "button_orange" : "button_blue"));
    }

    private static void Line(RectTransform info, string name, float y, string caption, Color colour)
    {
        var line = Ui.Rect(name, info, new Vector2(0, y), new Vector2(560, 70));
        Ui.Label("Caption", line, caption, 38, new Vector2(-90, 0), new Vector2(200, 60), Palette.Ink.WithAlpha(0.8f), TextAnchor.MiddleLeft);
        Ui.Label("Text", line, "", 44, new Vector2(150, 0), new Vector2(220, 60), colour, TextAnchor.MiddleLeft);
    }

    private static GameObject Logo(Transform top)
    {
        var logo = Ui.Rect("screenLogo", top, new Vector2(700, -455), new Vector2(440, 170)).GameObject;
        Ui.Image("Android", logo.Transform, null, Vector2.Zero, new Vector2(440, 170));
        // Both platform logos occupy the same place, with Android the one showing by default;
        // showing the other means switching both objects.
        Ui.Image("IOS", logo.Transform, null, Vector2.Zero, new Vector2(440, 170)).GameObject.SetActive(false);
        Outlined(Ui.Label("Name", logo.Transform, "Tavimo 甜蜜小屋", 32, new Vector2(46, 2), new Vector2(300, 60), Color.White));
        logo.SetActive(false);
        return logo;
    }

    /// <summary>
    /// Adds a soft Shadow, unlike the method of the same name in HomeHud, which adds a real
    /// Outline.
    /// </summary>
    private static void Outlined(Text label) =>
        label.GameObject.AddComponent<Shadow>().EffectColor = new Color(0.55f, 0.2f, 0.25f, 0.6f);
}
