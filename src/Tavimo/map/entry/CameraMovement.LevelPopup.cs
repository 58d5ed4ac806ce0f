using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// Stand-ins until the level popup and the map's gold purchases are built: the popup host opens its heart-refill
// view only, and the gold purchase pays only a full heart refill.
public sealed partial class CameraMovement
{
    /// <summary>The shared level popup and its backing.</summary>
    public GameObject? PopUpUIObj, PopUpUIBack;

    /// <summary>The price of the pending gold purchase, as text.</summary>
    public Text? buyHeartCost;

    /// <summary>The popup in mode <paramref name="type"/>: the heart path (3) opens the refill view; the other views are not built yet.</summary>
    public void PopUpUI(int type)
    {
        if (type != 3)
        {
            ComingSoon(nameof(PopUpUI));
            return;
        }
        SetShown(type01, true);
        SetShown(type02, false);
        SetShown(type03, false);
        ClickSound();
        if (UIClickTime > 0) return;
        Pause_UI.AliveOrNull()?.SetActive(true);
        PopUpUIBack.AliveOrNull()?.SetActive(true);
        TanChuKuangOpenAnim(PopUpUIObj, 0);
        Func.CallAnim(0, PopUpUIObj?.Transform.Parent?.Find("Back/Close")?.GameObject, ButtonClips.Appear);
        if (PopUpUIObj.IsAlive()) PopUpUIObj.Transform.LocalScale = Vector3.One;
        RefillShow();
    }

    /// <summary>The popup's close: the refill view closes, and the popup and the dimmer are hidden 0.3 s later.</summary>
    public void PopUpUIClose(int type)
    {
        ClickSound();
        RefillHide();
        var (host, back, pause) = (PopUpUIObj, PopUpUIBack, Pause_UI);
        Func.CallAnim(0, host, PopupAnimations.Close);
        TimeMgr.Wait(0.3f, () =>
        {
            foreach (var go in (ReadOnlySpan<GameObject?>)[host, back, pause]) go.AliveOrNull()?.SetActive(false);
        });
    }

    /// <summary>The level popup's colours; the level view is not built yet, so there is nothing to colour.</summary>
    public void SetPopUIColorPink() { }

    public void SetPopUIColorBlue() { }

    /// <summary>
    /// Pays the pending purchase: a full heart refill (kind 4) at the price of the hearts missing now, when the gold
    /// covers it; saved, online when the network check passes. Other kinds are not built yet.
    /// </summary>
    public void Yes()
    {
        if (DataLoader.player is not { } p || buyproptype != 4)
        {
            Log.Info($"CameraMovement.Yes: purchase kind {buyproptype} is not built yet");
            return;
        }
        int price = RefillPanel.Price(p, RefillPanel.MapFullPrice);
        if (price < 0) return;
        if (p.soap < price)
        {
            SoundController.Sound?.ClickErrer();
            ShowTishi(GoldShort, 2f);
            return;
        }
        SoundController.Sound?.BuyProp01();
        p.energy = Math.Max(p.energy, p.energy_limit);
        p.soap -= price;
        ShowCount(energy, p.energy);
        if (soap != null) soap.Content = SaveFormat.Num(p.soap);
        TaikingDataCtrl.GoldCost("购买体力", daoJuCount);
        play.playerSave(p);
        if (CheckNetwork()) play.playerSaveOnline(p);
    }

    public const string GoldShort = "金币不足";
}
