using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The play scene's reward grant and reward popup: the items in two rows over the level's pages, granted while it
// opens unless the caller grants them; its close refreshes the coin-and-star strip, gives the booster shop back
// when it showed as the popup opened, and runs the caller's continuation.
public partial class Timer
{
    /// <summary>The popup's item objects, in the order they were made.</summary>
    public List<GameObject> Proplist = new();
    /// <summary>The pending reward string ("" for none) and row of the popup on screen.</summary>
    public string propstr = "";
    public RewardConfig? _reward;
    /// <summary>The popup's root, its input-blocking backdrop and the template of its item objects.</summary>
    public GameObject? getProp, getPropPause_UI, PropPre;

    /// <summary>Run once the popup on screen has closed.</summary>
    private Action? _closed;

    /// <summary>The booster shop showed as the popup opened, so its close gives it back.</summary>
    private bool _shopShownAtOpen;

    /// <summary>
    /// The popup of a reward string; it grants the items unless <paramref name="isGetProp"/>. Closing it calls
    /// <paramref name="closed"/>; an empty string shows nothing and calls it at once.
    /// </summary>
    public void GetPropShow(string Data, int wardtype, bool isGetProp, Action? closed = null)
    {
        if (string.IsNullOrEmpty(Data))
        {
            closed?.Invoke();
            return;
        }
        RewardPopup.Open();
        propstr = Data;
        Proplist = RewardPopup.FillString(getProp, PropPre, propsp, Data, RewardPopupForm.Play, markAll: false);
        Opened(isGetProp, closed);
    }

    /// <summary>The popup of a reward row in slot order (no clothes coins); it grants the row unless <paramref name="isGetProp"/>.</summary>
    public void GetPropShow(RewardConfig reward, int type, bool is_ADShow, bool isGetProp, Action? closed = null)
    {
        RewardPopup.Open();
        _reward = reward;
        Proplist = RewardPopup.FillRow(getProp, PropPre, propsp, reward, RewardPopupForm.Play, markCoins: false);
        Opened(isGetProp, closed);
    }

    private void Opened(bool isGetProp, Action? closed)
    {
        _closed = closed;
        _shopShownAtOpen = DaoJuBuyPanel is { ActiveSelf: true };
        RewardPopup.Show(getPropPause_UI, true);
        RewardPopup.Show(getProp, true);
        if (!isGetProp) RewardPopup.GrantPending(propstr, _reward, incprop, incprop);
        RewardPopup.LayRows(getProp, Proplist.Count);
    }

    /// <summary>
    /// The play close: the reward sound, the popup emptied, the strip's coins and stars, the booster shop back with
    /// its prices red above the player's coins when it showed as the popup opened, the strip away, then the continuation.
    /// </summary>
    public void CloseGetProp()
    {
        SoundController.Sound?.GetRewardSound();
        Proplist = new List<GameObject>();
        propstr = "";
        _reward = null;
        RewardPopup.Show(getPropPause_UI, false);
        RewardPopup.Show(getProp, false);
        RewardPopup.Empty(getProp, RewardPopupForm.Play);
        var p = RewardGrant.CurrentPlayer;
        var strip = GameController.action?.SoapAndStar;
        if (Child<Text>(strip, "soap/count") is { } soap) soap.Content = SaveFormat.Num(p.soap);
        if (Child<Text>(strip, "star/count") is { } star) star.Content = SaveFormat.Num(p.star);
        if (_shopShownAtOpen) Show(DaoJuBuyPanel, true);
        if (inDJStore)
            foreach (var price in DaoJuList)
                if (price.IsAlive() && SaveFormat.TryParseInt(price.Content, out int cost)) price.Color = cost > p.soap ? Color.Red : Color.White;
        HideSoapAndStar();
        var closed = _closed;
        _closed = null;
        closed?.Invoke();
    }

    /// <summary>Grants a reward string by the play scene's items, then closes the grant: boosters and panels refreshed, saved.</summary>
    public void incprop(string str)
    {
        RewardGrant.Grant(RewardGrant.CurrentPlayer, str, RewardTable.Play, "play scene reward");
        GrantClosed();
    }

    /// <summary>Grants a reward row by the play scene's slots (no slot 12), then closes the grant as the string form does.</summary>
    public void incprop(RewardConfig _ward)
    {
        RewardGrant.Grant(RewardGrant.CurrentPlayer, _ward, RewardTable.Play);
        GrantClosed();
    }

    /// <summary>The per-kind booster index, the hammer counters at once, the booster panels, saved, and online when the network is reachable.</summary>
    private void GrantClosed()
    {
        var p = RewardGrant.CurrentPlayer;
        PlayerUtils.TimeLimitedPropsListFilter(p);
        GameController.action?.ChangePropCount(true);
        CheckPropMapCount(false);
        CheckPropuse();
        play.playerSave(p);
        if (Device.Reachability != NetworkReachability.NotReachable) play.playerSaveOnline(p);
    }

    /// <summary>The energy ad paid while the refill panel was open: back to the retry panel.</summary>
    public void BackToRetryFromRefill()
    {
        inAgainDJStore = false;
        isRefillShow = false;
        Show(Replay, true);
        Show(Refill, false);
        if (!GameController.is_Bar && !GameController.is_Pintu) Show(Child(Replay?.Transform.Parent?.GameObject, "LevelInformation"), true);
        Show(DaoJuBuyPanel, false);
        Show(G01, false);
        Show(G02, false);
        Show(PopUpUIBack, true);
    }
}
