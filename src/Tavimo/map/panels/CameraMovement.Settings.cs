using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The map's settings panel: open and close (the map's loop rests while it is open), the player card, the push
// toggle, the customer-service and web-game links, copying the player's id and the quit confirmation.
public sealed partial class CameraMovement
{
    /// <summary>The quit confirmation.</summary>
    public GameObject? QuitUI;

    /// <summary>The collectable characters' object on the map; hidden while the settings panel is open.</summary>
    public GameObject? QuenbyList;

    public const string TuiSongKey = "TuiSong";

    /// <summary>Opens the settings panel: the characters hidden, the map's loop off, the sliders at the players' volumes.</summary>
    public void SettingShow()
    {
        ClickSound();
        QuenbyList.AliveOrNull()?.SetActive(false);
        Enabled = false;
        SoundMusicButtonControll.SoundMusic.AliveOrNull()?.ShowVolumes();
        if (!Setting.IsAlive()) return;
        Setting.GameObject.SetActive(true);
        Setting.Transform.Find("setup")?.GameObject.SetActive(true);
        QuitUI.AliveOrNull()?.SetActive(false);
        if (Setting.playerid.IsAlive())
            Setting.playerid.Content = DataBaseLoad.Hub.iClientId.Length > 0 ? DataBaseLoad.Hub.iClientId : Tavimo.SetGame.NoClientId;
        ShowPlayerCard();
    }

    /// <summary>The settings card shows the player's name and the avatar <see cref="FriendHead"/>[Head].</summary>
    public void ShowPlayerCard()
    {
        if (setGamePanel?.Transform.Find("player") is not { } card || DataLoader.player is not { } p) return;
        if (card.Find("playername/playername")?.GameObject.GetComponent<Text>() is { } name) name.Content = p.PlayerName;
        if (card.Find("Image (1)/Image")?.GameObject.GetComponent<Image>() is { } avatar)
        {
            var head = p.Head >= 0 && p.Head < FriendHead.Length ? FriendHead[p.Head] : null;
            (avatar.Sprite, avatar.Enabled) = (head, head != null);
        }
    }

    /// <summary>Closes it: the characters back, the map's loop on again.</summary>
    public void SettingHide()
    {
        SoundController.Sound?.ClickErrer();
        QuenbyList.AliveOrNull()?.SetActive(true);
        Enabled = true;
        Setting.AliveOrNull()?.GameObject.SetActive(false);
    }

    public void ExitOK() => QuitUI.AliveOrNull()?.SetActive(true);

    /// <summary>The quit confirmation's "no".</summary>
    public void ExitCancel()
    {
        ClickSound();
        QuitUI.AliveOrNull()?.SetActive(false);
    }

    /// <summary>Flips the daily reminder: a stored 1 (or none) clears it and stores 0; a 0 schedules it and stores 1.</summary>
    public void TuiSongChange()
    {
        ClickSound();
        bool wasOn = Prefs.GetInt(TuiSongKey, 1) != 0;
        var receiver = EventObj.eventobj.AliveOrNull();
        if (wasOn) receiver?.CloseTuiSong();
        else receiver?.OpenTuiSong();
        Prefs.SetInt(TuiSongKey, wasOn ? 0 : 1);
        MapArt.Bind(setGamePanel?.Transform, "SetMusicSound/Inform_Button", ShouCaiAtlas, wasOn ? "Btn_heartClose" : "Btn_heart", false, "setGamePanel");
    }

    public void Kefuweb()
    {
        ClickSound();
        OpenUrl.url.AliveOrNull()?.KefuWeb();
    }

    public void WebGame()
    {
        ClickSound();
        OpenUrl.url.AliveOrNull()?.WebGame(1);
    }

    /// <summary>Puts the player's id on the clipboard; nothing before an id is known.</summary>
    public void CopyUserId()
    {
        ClickSound();
        var id = DataBaseLoad.Hub.iClientId;
        // The id is made at the first login: before it there is nothing to copy.
        if (id.Length > 0) VandrelSDkCtrl.CopyText(id);
        else ShowTishi(DailyViews.NoNetworkText, EntryBoosters.NoticeSeconds);
    }
}
