using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Profile;

namespace Tavimo;

// The settings panel's actions: renaming, the gift code, copying the id, the customer-service page, sharing and the player group.
public sealed partial class MainSceneCtrl
{
    public const string RefusedName = "名字包含敏感词汇";

    /// <summary>Preset text <paramref name="index"/> of "YuzhitiWenzi"; "" when the list is shorter.</summary>
    public static string Preset(int index) =>
        index < DataBaseLoad.Hub.MyPreWenBen.Count ? DataBaseLoad.Hub.MyPreWenBen[index].wenzi : "";

    /// <summary>The game's own notice of too little gold: preset text 30, or its words before the tables are in.</summary>
    public static string TooFewCoinsText => Preset(30) is { Length: > 0 } text ? text : "金币不足";

    /// <summary>True when no word of the sensitive-word list occurs in <paramref name="name"/>; empty words refuse nothing.</summary>
    public static bool Checkname(string name)
    {
        foreach (var word in DataBaseLoad.Hub.Illegalcharacters ?? [])
            if (word.Length > 0 && name.Contains(word, StringComparison.Ordinal)) return false;
        return true;
    }

    private InputField? Input(string path) => setUpInput.AliveOrNull()?.Transform.Find(path)?.GameObject.GetComponent<InputField>();

    private void SetPlaceholder(InputField? field, string text)
    {
        if (field?.Placeholder is Text hint) hint.Content = text;
    }

    /// <summary>Opens the input popup in name or gift-code mode, 0.8 s after the settings panel starts closing.</summary>
    private bool OpenInput(bool nameMode, Action confirm)
    {
        if (UIClickTime > 0) return false;
        UIClickTime = 0.7f;
        Setting.AliveOrNull()?.CloseAnim();
        TimeMgr.Wait(0.8f, () =>
        {
            if (!setUpInput.IsAlive()) return;
            Pause_UI.AliveOrNull()?.SetActive(true);
            TanChuKuangOpenAnim(setUpInput, 0);
            var root = setUpInput.Transform;
            Func.PlayAnim(root.Find("Close")?.GameObject, ButtonClips.Appear, 0);
            root.Find("title/name")?.GameObject.SetActive(nameMode);
            root.Find("name")?.GameObject.SetActive(nameMode);
            root.Find("title/CDK")?.GameObject.SetActive(!nameMode);
            root.Find("CDK")?.GameObject.SetActive(!nameMode);
            if (root.Find("Button")?.GameObject.GetComponent<Button>() is { } button)
            {
                button.OnClick.RemoveAllListeners();
                button.OnClick.AddListener(confirm);
            }
            if (nameMode) PrepareName();
            else ShowCdkTip(Preset(4));
        });
        return true;
    }

    private void PrepareName()
    {
        var field = Input("name");
        var name = DataLoader.player?.PlayerName ?? "";
        if (name.Contains("Player", StringComparison.Ordinal))
        {
            SetPlaceholder(field, Preset(8));
            field?.SetTextWithoutNotify("");
        }
        else
        {
            SetPlaceholder(field, Preset(9));
            field?.SetTextWithoutNotify(name);
        }
    }

    /// <summary>The rename entry.</summary>
    public void ChangePlayerNameOpen() => OpenInput(true, ConfirmName);

    private void ConfirmName()
    {
        SoundController.Sound?.Click();
        var field = Input("name");
        var name = field?.Text ?? "";
        if (name.Length == 0)
        {
            SetPlaceholder(field, Preset(9));
            return;
        }
        if (DataLoader.player is not { } player) return;
        if (Checkname(name))
        {
            player.PlayerName = name;
            Protocal.Sendjifensavenicheng();
            TimeMgr.Wait(0.2f, CloseSetUpInput);
            Setting.AliveOrNull()?.ShowName(name);
        }
        else
        {
            Log.Info(RefusedName);
            field?.SetTextWithoutNotify("");
            SetPlaceholder(field, Preset(10));
        }
        play.playerSave(player);
        if (CheckNetwork()) play.playerSaveOnline(player);
    }

    /// <summary>The gift-code entry.</summary>
    public void InputCDKOpen() => OpenInput(false, () =>
    {
        SoundController.Sound?.Click();
        ConfirmInputCDK();
    });

    /// <summary>Sends the typed gift code unless one waits for its reply, the network is down or the input is empty.</summary>
    public void ConfirmInputCDK()
    {
        var code = Input("CDK")?.Text ?? "";
        if (cdkclick) ShowCdkTip(Preset(7));
        else if (!CheckNetwork()) ShowCdkTip(Preset(6));
        else if (code.Length > 0) Protocal.GetInputCDK(code);
        else ShowCdkTip(Preset(5));
    }

    /// <summary>The gift-code reply (or its failure) arrived.</summary>
    public void CdkAnswered() => cdkclick = false;

    public void ShowCdkTip(string text)
    {
        if (setUpInput.AliveOrNull()?.Transform.Find("CDK/tip")?.GameObject.GetComponent<Text>() is { } tip) tip.Content = text;
    }

    public void ClearCdkInput() => Input("CDK")?.SetTextWithoutNotify("");

    /// <summary>A redeemed code: its reward shown and granted, the input closed.</summary>
    public void CdkRedeemed(string data)
    {
        GetPropShow(data, 4, false);
        Pause_UI.AliveOrNull()?.SetActive(false);
        setUpInput.AliveOrNull()?.SetActive(false);
    }

    /// <summary>Closes the input popup and reopens the settings panel 0.8 s later; a code still pending is dropped.</summary>
    public void CloseSetUpInput()
    {
        SoundController.Sound?.Click();
        UIClickTime = 0.7f;
        cdkclick = false;
        if (setUpInput.IsAlive())
        {
            Func.PlayAnim(setUpInput.Transform.Find("Close")?.GameObject, ButtonClips.Press, 0);
            TanChuKuangCloseAnim(setUpInput, 0, true, () => Pause_UI.AliveOrNull()?.SetActive(false));
        }
        TimeMgr.Wait(0.8f, () => Setting.AliveOrNull()?.OpenAnim());
    }

    public void CopyUserId()
    {
        SoundController.Sound?.ClickBtn();
        var id = DataBaseLoad.Hub.iClientId;
        // The id is made at the first login: before it there is nothing to copy.
        if (id.Length > 0) VandrelSDkCtrl.CopyText(id);
        else ShowTip(DailyViews.NoNetworkText);
    }

    public void Kefuweb()
    {
        SoundController.Sound?.ClickBtn();
        OpenUrl.url.KefuWeb();
    }

    /// <summary>Shares the share page to chat friends under a random "FriendsShare" line ("title TAB description").</summary>
    public void ShareWebPageFirend()
    {
        SoundController.Sound?.ClickBtn();
        var (title, description) = ShareLine(DataBaseLoad.Hub.configurationAB?.LoadText("FriendsShare")?.Text ?? "");
        var p = DataLoader.player ?? DataBaseLoad.Hub.player;
        VandrelSDkCtrl.ShareWebPage(Settings.Get(Settings.ShareBase), "icon", title, description, 0, SaveFormat.Num(p.Unlocklevel),
            SaveFormat.Num(p.Head), p.PlayerName, DataBaseLoad.Hub.iClientId);
    }

    /// <summary>One line picked at random, split at its tab; an empty piece after the last line feed is no line.</summary>
    public static (string Title, string Description) ShareLine(string text)
    {
        var lines = text.Replace("\r", "").Split('\n');
        int count = lines[^1].Length == 0 ? lines.Length - 1 : lines.Length;
        if (count <= 0) return ("", "");
        var parts = lines[Rng.Range(0, count)].Split('\t');
        return (parts[0], parts.Length > 1 ? parts[1] : "");
    }

    public void AddQieQun()
    {
        SoundController.Sound?.ClickBtn();
        if (DataBaseLoad.Hub.MyYiJianJiaQunData is [var first, ..]) VandrelSDkCtrl.AddQieQun(first.Key);
    }
}
