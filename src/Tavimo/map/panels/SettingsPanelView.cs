using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The map's settings panel "Setting", hidden until the bottom bar's "Set_up" opens it: its content "setup" with
/// the player card "player" (the avatar "Image (1)/Image" and the name "playername/playername", both opening the
/// renaming panel, and its "改名" button), the sound and music sliders and the push toggle under "SetMusicSound", the
/// player's id with its copy button, the customer-service and web-game links and the quit button; the quit
/// confirmation "QuitUI" over it.
/// </summary>
public static class SettingsPanelView
{
    public static void Build(Transform top, CameraMovement map)
    {
        var holder = Ui.Fill("Setting", top).GameObject;
        var dim = holder.AddComponent<Image>();
        dim.Color = new Color(0.16f, 0.06f, 0.2f, 0.55f);
        dim.RaycastTarget = true;
        var panel = Ui.Image("setup", holder.Transform, UiArt.Get("panel"), Vector2.Zero, new Vector2(1080, 900));
        var root = panel.Transform;
        Ui.Label("Title", root, "设置", 60, new Vector2(0, 380), new Vector2(600, 80));
        HomePanels.CloseButton(root, new Vector2(480, 390)).OnClick.AddListener(map.SettingHide);
        PlayerCard(root, map);

        var audio = holder.AddComponent<SoundMusicButtonControll>();
        var sounds = Ui.Rect("SetMusicSound", root, new Vector2(0, 10), new Vector2(960, 300));
        audio.sound_s = VolumeSlider(sounds, "Sound", "音效", new Vector2(-60, 100), audio.SoundSlider);
        audio.music_s = VolumeSlider(sounds, "Music", "音乐", new Vector2(-60, 10), audio.MusicSlider);
        var bell = Ui.Image("Image (2)", sounds, null, new Vector2(-330, -90), new Vector2(80, 80));
        bell.Color = Color.White;
        Ui.Label("Caption", sounds, "每日提醒", 38, new Vector2(-170, -90), new Vector2(220, 60), Palette.Ink, TextAnchor.MiddleLeft);
        var toggle = Ui.Image("Inform_Button", sounds, null, new Vector2(140, -90), new Vector2(100, 100));
        Ui.Press(toggle, map.TuiSongChange);
        map.setGamePanel = panel.GameObject;

        var player = Ui.Rect("Player", root, new Vector2(0, -200), new Vector2(960, 90));
        Ui.Label("IDCaption", player, "ID：", 34, new Vector2(-330, 0), new Vector2(100, 60), Palette.Ink.WithAlpha(0.8f), TextAnchor.MiddleRight);
        var id = Ui.Label("ID", player, SetGame.NoClientId, 34, new Vector2(-30, 0), new Vector2(480, 60), Palette.Ink, TextAnchor.MiddleLeft);
        Ui.Button("Copy", player, "复制ID", new Vector2(220, 0), new Vector2(180, 80), 34, UiArt.Get("button_green")).OnClick.AddListener(map.CopyUserId);
        Ui.Button("cdk", player, "兑换码", new Vector2(410, 0), new Vector2(180, 80), 34, UiArt.Get("button_orange")).OnClick.AddListener(map.InputCDKOpen);

        var other = Ui.Rect("Other", root, new Vector2(0, -330), new Vector2(960, 110));
        Ui.Button("kefu", other, "联系客服", new Vector2(-300, 0), new Vector2(260, 100), 38, UiArt.Get("button_orange")).OnClick.AddListener(map.Kefuweb);
        Ui.Button("webgame", other, "更多游戏", new Vector2(0, 0), new Vector2(260, 100), 38, UiArt.Get("button_blue")).OnClick.AddListener(map.WebGame);
        Ui.Button("exit", other, "退出游戏", new Vector2(300, 0), new Vector2(260, 100), 38, UiArt.Get("button_pink")).OnClick.AddListener(map.ExitOK);

        var quit = Ui.Image("QuitUI", holder.Transform, UiArt.Get("panel"), Vector2.Zero, new Vector2(820, 480));
        Ui.Label("Text", quit.Transform, "确定要退出游戏吗？", 46, new Vector2(0, 80), new Vector2(700, 100), Palette.Ink);
        Ui.Button("OK", quit.Transform, "退出", new Vector2(-170, -120), new Vector2(260, 100), 42, UiArt.Get("button_orange")).OnClick.AddListener(audio.QuitApp);
        Ui.Button("Cancel", quit.Transform, "再玩一会", new Vector2(170, -120), new Vector2(260, 100), 42, UiArt.Get("button_green")).OnClick.AddListener(map.ExitCancel);
        quit.GameObject.SetActive(false);
        map.QuitUI = quit.GameObject;

        map.Setting = Ui.AddConfigured<SetGame>(holder, g => g.playerid = id);
        holder.SetActive(false);
    }

    public const float AvatarSize = 130;

    /// <summary>
    /// The player card: the avatar in its ring and the name with its hint, each a press that opens the renaming
    /// panel, and the "改名" button beside them. <see cref="CameraMovement.ShowPlayerCard"/> fills it.
    /// </summary>
    private static void PlayerCard(Transform root, CameraMovement map)
    {
        var card = Ui.Image("player", root, UiArt.Get("panel"), new Vector2(0, 225), new Vector2(960, 170), Color.FromHex("#FFE9DC"));
        var ring = Ui.Image("Image (1)", card.Transform, UiArt.Get("loading_ring"), new Vector2(-370, 0), new Vector2(AvatarSize + 16, AvatarSize + 16), Color.FromHex("#F6A5C0"));
        Ui.Press(Ui.Image("Image", ring.Transform, null, Vector2.Zero, new Vector2(AvatarSize, AvatarSize)), map.ChangePlayerNameOpen);
        var name = Ui.Rect("playername", card.Transform, new Vector2(-60, 18), new Vector2(420, 64));
        var nameText = Ui.Label("playername", name, "", 42, Vector2.Zero, new Vector2(420, 64), Palette.Ink, TextAnchor.MiddleLeft);
        nameText.RaycastTarget = true;
        nameText.GameObject.AddComponent<Button>().OnClick.AddListener(map.ChangePlayerNameOpen);
        Ui.Label("Hint", card.Transform, "点击头像或名字修改", 28, new Vector2(-60, -38), new Vector2(420, 40), Palette.Ink.WithAlpha(0.6f), TextAnchor.MiddleLeft);
        Ui.Button("rename", card.Transform, "改  名", new Vector2(340, 0), new Vector2(200, 84), 38, UiArt.Get("button_blue")).OnClick.AddListener(map.ChangePlayerNameOpen);
    }

    /// <summary>Half the handle's width: the handle's centre runs over the track less this much at each end, so it stays on the track.</summary>
    private const float HandleHalf = 32;

    /// <summary>A labelled slider 0..1 with its fill and its handle, which moves in the track's inner slide area.</summary>
    private static Slider VolumeSlider(Transform parent, string name, string caption, Vector2 position, Action<float> changed)
    {
        Ui.Label(name + "Caption", parent, caption, 38, position + new Vector2(-270, 0), new Vector2(160, 60), Palette.Ink, TextAnchor.MiddleLeft);
        var track = Ui.Image(name, parent, UiArt.Get("button_blue"), position + new Vector2(150, 0), new Vector2(520, 34), new Color(1, 1, 1, 0.35f));
        track.RaycastTarget = true;
        var fill = Ui.Image("Fill", track.Transform, UiArt.Get("button_blue"), Vector2.Zero, new Vector2(0, 34));
        var area = Ui.Fill("Handle Slide Area", track.Transform);
        area.Stretch(left: HandleHalf, right: HandleHalf);
        var handle = Ui.Image("Handle", area, UiArt.Get("button_orange"), Vector2.Zero, new Vector2(2 * HandleHalf, 64));
        var slider = track.GameObject.AddComponent<Slider>();
        slider.TargetGraphic = track;
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        slider.SetValueWithoutNotify(1);
        slider.OnValueChanged.AddListener(changed);
        return slider;
    }
}
