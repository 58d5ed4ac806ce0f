/*
 * Opens, fills and closes the settings panel. OpenAnim shows the entries the channel flags allow,
 * re-applies the stored audio switches to the players and icons, and refreshes the text lines;
 * CloseAnim plays the closing clips and hides things after short delays. The two are linked
 * through the main scene controller's UIClickTime, which CloseAnim sets and OpenAnim checks. Child
 * objects are found by path under "setup", so renaming one in the layout silently disconnects it
 * here.
 */
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The settings panel: the player's id, name and the game version, the music and sound switches and, as the
/// channel allows, the gift-code, customer-service, share and player-group entries. It sits on the object that
/// holds the panel "setup" and the input popup.
/// </summary>
public sealed class SetGame : Behaviour
{
    public const string NoClientId = "请连接网络生成角色ID";

    /// <summary>The music and sound icons.</summary>
    public Image? Music;
    public Image? yinxiao;

    /// <summary>The player's id line.</summary>
    public Text? playerid;

    /// <summary>
    /// Looked up again on each use; null when there is no "setup" child, in which case OpenAnim
    /// skips the opening.
    /// </summary>
    private GameObject? Panel => Transform.Find("setup")?.GameObject;

    public void OpenAnim()
    {
        ChannelAds.ShowAd("shezhijr");
        var home = MainSceneCtrl.mainScene.AliveOrNull();
        var panel = Panel;
        // Without a main scene controller the click time counts as 0, so the panel can open in
        // other scenes as well.
        if ((home?.UIClickTime ?? 0) <= 0 && panel != null)
        {
            // An entry shows only when its flag is exactly 1; with no channel info stored, the
            // defaults of a new ChannelBanInfo decide.
            var ban = DataBaseLoad.Hub._baninfo ?? new ChannelBanInfo();
            Show("setup/Info", ban.is_kefuinfo == 1);
            Show("setup/Other/CDK", ban.is_cdkey == 1);
            Show("setup/Other/kefu", ban.is_kefuonline == 1);
            Show("setup/Other/share", ban.is_weixin == 1);
            Show("setup/Other/QQqun", ban.is_QQqun == 1);
            if (home?.setUpBtn is { } button) Func.PlayAnim(button, ButtonClips.Press, 0);
            panel.SetActive(true);
            Func.PlayAnim(panel, PopupAnimations.Open, 0);
            SoundController.Sound?.Click();
            home?.Pause_UI.AliveOrNull()?.SetActive(true);
            bool music = SoundMusicButtonControll.IsOn(SoundMusicButtonControll.MusicKey);
            // Both icon sets are named because SetIcon picks by scene: music off gives home sprite
            // 1 or play-scene sprite "5".
            SoundMusicButtonControll.SetIcon(Music, music ? 0 : 1, music ? "2" : "5");
            if (music) MusicController.Music?.MusicON();
            else MusicController.Music?.MusicOFF();
            bool sound = SoundMusicButtonControll.IsOn(SoundMusicButtonControll.SoundKey);
            SoundMusicButtonControll.SetIcon(yinxiao, sound ? 2 : 3, sound ? "1" : "4");
            if (sound) SoundController.Sound?.SoundON();
            else SoundController.Sound?.SoundOFF();
            Func.PlayAnim(Transform.Find("setup/Close")?.GameObject, ButtonClips.Appear, 0);
            // Switches the animator off half a second after opening.
            TimeMgr.Wait(0.5f, () => StopAnimator(panel));
        }
        var hub = DataBaseLoad.Hub;
        // Reached even when the opening was refused, so the id, name and version lines are
        // refreshed on every call.
        if (playerid.IsAlive()) playerid.Content = hub.iClientId.Length > 0 ? hub.iClientId : NoClientId;
        SetText("setup/Player/name/Text", DataLoader.player?.PlayerName ?? "");
        SetText("setup/Info/Version/Text", hub.Data?.VersionString ?? "");
    }

    public void CloseAnim()
    {
        ChannelAds.ShowAd("shezhiexit");
        SoundController.Sound?.Click();
        var panel = Panel;
        var home = MainSceneCtrl.mainScene.AliveOrNull();
        Func.PlayAnim(panel, PopupAnimations.Close, 0);
        // The panel stays active for half a second so the closing clip can be seen; the pause
        // layer goes earlier, at 0.2.
        Func.DelayedSetable(0.5f, panel, false);
        Func.DelayedSetable(0.2f, home?.Pause_UI, false);
        // Blocks OpenAnim while above zero. It is set longer than the 0.5 hide delay, so that a
        // reopened panel is not switched off by the hide still pending.
        if (home != null) home.UIClickTime = 0.6f;
        Func.PlayAnim(Transform.Find("setup/Close")?.GameObject, ButtonClips.Close, 0);
    }

    /// <summary>The name line under "setup/Player".</summary>
    public void ShowName(string name) => SetText("setup/Player/name/Text", name);

    private void Show(string path, bool on) => Transform.Find(path)?.GameObject.SetActive(on);

    /// <summary>
    /// A missing path or an object without a Text is ignored.
    /// </summary>
    private void SetText(string path, string text)
    {
        if (Transform.Find(path)?.GameObject.GetComponent<Text>() is { } label) label.Content = text;
    }

    /// <summary>
    /// The panel may have been destroyed during the wait, hence the check before touching its
    /// animator.
    /// </summary>
    private static void StopAnimator(GameObject panel)
    {
        if (panel.AliveOrNull()?.GetComponent<Animator>() is { } animator) animator.Enabled = false;
    }
}
