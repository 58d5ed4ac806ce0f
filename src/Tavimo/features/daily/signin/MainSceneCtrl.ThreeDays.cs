using Tavimo.Engine;
using Tavimo.Profile;

namespace Tavimo;

// The home's three-day gift: its icon from level 3 while today's gift is open, the panel of the three days'
// rewards with each day's state, today's claim through the server, and the wrong-day notice.
public sealed partial class MainSceneCtrl
{
    public GameObject? threeDaysPanel, threeDaysProps;
    public bool lingQuThreeDaysReWardTiShi;

    private static ThreeDaysActivity? ThreeDays => DataBaseLoad.Hub._threeDaysActivity;

    public void ShowThreeDayIcon()
    {
        if (Prefs.GetInt(Protocal.ThreeDaysClaimedKey, 0) != 0) return;
        if (HomePlayer.Unlocklevel > 2) threeDaysBtn.AliveOrNull()?.SetActive(true);
    }

    public void OpenThreeDaysPanel()
    {
        if (UIClickTime > 0 || ThreeDays == null || !threeDaysPanel.IsAlive()) return;
        UIClickTime = 0.7f;
        SoundController.Sound?.Click();
        CheckThreeDaysInfo();
        Pause_UI.AliveOrNull()?.SetActive(true);
        TanChuKuangOpenAnim(threeDaysPanel, 0);
    }

    /// <summary>The three tiles: each day's items, then done, or expire / doing / wait by today's day of the three.</summary>
    public void CheckThreeDaysInfo()
    {
        if (ThreeDays is not { } three || threeDaysProps?.Transform is not { } tiles) return;
        for (int d = 1; d <= 3 && d - 1 < tiles.ChildCount && d - 1 < three.infoList.Count; d++)
        {
            var tile = tiles.GetChild(d - 1);
            var info = three.infoList[d - 1];
            var cells = tile.Find("props");
            var items = RewardGrant.Pieces(info.reWard ?? "");
            for (int k = 0; cells != null && k < cells.ChildCount; k++)
            {
                var cell = cells.GetChild(k);
                cell.GameObject.SetActive(k < items.Length);
                if (k < items.Length) DressItemCell(cell, items[k].Id, items[k].Count);
            }
            if (cells != null && items.Length > cells.ChildCount)
                Log.Error($"three-day gift: day {d} has {items.Length} items for {cells.ChildCount} cells; the rest are left out");
            string state = info.isGet == 1 ? "done" : d < three.signDay ? "expire" : d == three.signDay ? "doing" : "wait";
            foreach (var s in (string[])["done", "expire", "doing", "wait"]) SetShown(tile, "Button/" + s, s == state);
            SetShown(tile, "Mask", info.isGet == 1);
            if (state == "doing") Rebind(tile, "Button/doing", ClaimThreeDays);
        }
    }

    private void ClaimThreeDays()
    {
        SoundController.Sound?.Click();
        Protocal.ThreeDaysSign();
    }

    /// <summary>Today's gift the server granted: the panel closes, the popup shows and grants it once, it is marked and the icon hides.</summary>
    public void GetThreeDaysReWard()
    {
        if (ThreeDays is not { } three || three.signDay < 1 || three.signDay > three.infoList.Count) return;
        threeDaysPanel.AliveOrNull()?.SetActive(false);
        Pause_UI.AliveOrNull()?.SetActive(false);
        var info = three.infoList[three.signDay - 1];
        GetPropShow(info.reWard ?? "", 1, false);
        info.isGet = 1;
        Prefs.SetInt(Protocal.ThreeDaysClaimedKey, 1);
        threeDaysBtn.AliveOrNull()?.SetActive(false);
    }

    public void ThreeDaysTiShi() =>
        ShowStrip(FurnitureAnniu, "请到指定日期领取呦", () => lingQuThreeDaysReWardTiShi, v => lingQuThreeDaysReWardTiShi = v);

    public void CloseThreeDaysPanel()
    {
        UIClickTime = 0.7f;
        SoundController.Sound?.Click();
        Func.PlayAnim(threeDaysPanel?.Transform.Find("Close")?.GameObject, ButtonClips.Press, 0);
        var pause = Pause_UI;
        TanChuKuangCloseAnim(threeDaysPanel, 0, true, () => pause.AliveOrNull()?.SetActive(false));
    }
}
