using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Profile;

namespace Tavimo;

// The map's account panels: the phone binding's opening, the renaming panel with its head grid, and the four shares.
public sealed partial class CameraMovement
{
    /// <summary>The renaming panel and its head grid; the head cell chosen in it.</summary>
    public GameObject? PlayerName, headgroup, headcellprefab;
    public string rename = "";

    public const string FirstNameText = "首次需要输入昵称", EmptyNameText = "请输入名字", ShareTextMessage = "测试分享文字！！！";

    /// <summary>The binding panel over the map's dimmer, as the other popups stand; the settings panel closes.</summary>
    public void OpenBindingPhone()
    {
        bindingphone.AliveOrNull()?.SetActive(true);
        Pause_UI.AliveOrNull()?.SetActive(true);
        Setting.AliveOrNull()?.CloseAnim();
    }

    /// <summary>The renaming panel: a cell per head picture, the current head framed, the name field filled unless it is the default.</summary>
    public void ChangePlayerNameOpen()
    {
        if (!PlayerName.IsAlive() || !headgroup.IsAlive() || !headcellprefab.IsAlive() || DataLoader.player is not { } p) return;
        ClickSound();
        DestoryObj(headgroup);
        for (int i = 0; i < FriendHead.Length; i++)
        {
            var cell = GameObject.Instantiate(headcellprefab, headgroup.Transform);
            cell.Name = SaveFormat.Num(i);
            cell.SetActive(true);
            if (cell.Transform.Find("Por")?.GameObject is { } por)
            {
                if (por.GetComponent<Image>() is { } image) (image.Sprite, image.Enabled) = (FriendHead[i], FriendHead[i] != null);
                por.GetComponent<Button>()?.OnClick.AddListener(() => SelectHead(cell));
            }
        }
        Frame(headgroup.Transform.Find(SaveFormat.Num(p.Head)));
        var back = PlayerName.Transform.Find("Back");
        Wire(back?.Find("okchange"), ConfirmName);
        Wire(back?.Find("nochange"), CancelName);
        TimeMgr.Wait(0.2f, () =>
        {
            Setting.AliveOrNull()?.GameObject.SetActive(false);
            var field = back?.Find("Named/name")?.GameObject.GetComponent<InputField>();
            if (p.PlayerName.Contains("Player", StringComparison.Ordinal)) NameHint(FirstNameText);
            else
            {
                if (field != null) field.Text = p.PlayerName;
                NameHint("");
                int head = Prefs.GetInt("HEAD", p.Head);
                if (headgroup?.Transform.Find(SaveFormat.Num(head)) is { } cell) SelectHead(cell.GameObject);
            }
            PlayerName.AliveOrNull()?.SetActive(true);
        });
    }

    private static void Wire(Transform? at, Action action)
    {
        if (at?.GameObject.GetComponent<Button>() is not { } button) return;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(action);
    }

    private void SelectHead(GameObject cell)
    {
        ClickSound();
        Frame(cell.Transform);
        rename = cell.Name;
    }

    private void Frame(Transform? chosen)
    {
        if (headgroup == null) return;
        for (int i = 0; i < headgroup.Transform.ChildCount; i++) headgroup.Transform.GetChild(i).Find("PitchOn")?.GameObject.SetActive(false);
        chosen?.Find("PitchOn")?.GameObject.SetActive(true);
    }

    private void NameHint(string text)
    {
        if (PlayerName?.Transform.Find("Back/Named/Text (1)")?.GameObject.GetComponent<Text>() is { } hint) hint.Content = text;
    }

    /// <summary>
    /// The name's confirm: an empty name is asked for; a name with a listed word becomes the default "Player" and
    /// the own id; an accepted one is saved with the head chosen (or the one framed) and the panel closes.
    /// </summary>
    public void ConfirmName()
    {
        ClickSound();
        if (DataLoader.player is not { } p || PlayerName?.Transform.Find("Back/Named/name")?.GameObject.GetComponent<InputField>() is not { } field) return;
        var name = field.Text.Trim();
        if (name.Length == 0)
        {
            NameHint(EmptyNameText);
            return;
        }
        if (MainSceneCtrl.Checkname(name))
        {
            var head = rename.Length > 0 ? rename : LastFramedHead();
            if (SaveFormat.TryParseInt(head, out int h)) p.Head = h;
            Protocal.Sendjifensavetouxiang();
            p.PlayerName = name;
            Protocal.Sendjifensavenicheng();
            Prefs.SetInt("HEAD", p.Head);
            TimeMgr.Wait(0.2f, CloseNamePanel);
            ShowPlayerCard();
            if (DataBaseLoad.Hub.WXimage == null && p.Head >= 0 && p.Head < FriendHead.Length) DataBaseLoad.Hub.PPTouXiang = FriendHead[p.Head];
        }
        else
        {
            field.Text = "";
            p.PlayerName = "Player" + DataBaseLoad.Hub.iClientId;
            NameHint(MainSceneCtrl.RefusedName);
        }
        RewardGrant.Save(p);
    }

    private string LastFramedHead()
    {
        var last = "";
        if (headgroup != null)
            for (int i = 0; i < headgroup.Transform.ChildCount; i++)
                if (headgroup.Transform.GetChild(i).Find("PitchOn")?.GameObject.ActiveSelf == true) last = headgroup.Transform.GetChild(i).GameObject.Name;
        return last;
    }

    /// <summary>The cancel: nothing saved; the settings panel back 0.2 s later.</summary>
    public void CancelName()
    {
        ClickSound();
        TimeMgr.Wait(0.2f, CloseNamePanel);
    }

    private void CloseNamePanel()
    {
        PlayerName.AliveOrNull()?.SetActive(false);
        Setting.AliveOrNull()?.GameObject.SetActive(true);
    }

    public void ShareText() => VandrelSDkCtrl.ShareText(ShareTextMessage, 1);

    public void ShareImage() => VandrelSDkCtrl.ShareImage("icon", 0);

    public void ShareWebPage() => SharePage(1);

    public void ShareWebPageFirend() => SharePage(0);

    private static void SharePage(int flag)
    {
        var (title, description) = MainSceneCtrl.ShareLine(DataBaseLoad.Hub.configurationAB?.LoadText("FriendsShare")?.Text ?? "");
        var p = DataLoader.player ?? DataBaseLoad.Hub.player;
        VandrelSDkCtrl.ShareWebPage(VandrelSDkCtrl.SharePage, "icon", title, description, flag, SaveFormat.Num(p.Unlocklevel), SaveFormat.Num(p.Head),
            p.PlayerName, DataBaseLoad.Hub.iClientId);
    }
}
