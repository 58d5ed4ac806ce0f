using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The map's popup close: the native ad away, the lottery's and the invitation's backdrops, each coin, heart, booster
// and star item flying over the top layer to its HUD target on a curve, the coin gain label, the level popup back
// after a bubble reward, and 0.9 s later the targets' bumps, the totals, the bar event and the theme house.
public partial class CameraMovement
{
    /// <summary>What one close has to finish: which targets receive items, and the coin amount its label shows.</summary>
    private sealed class MapClose
    {
        public bool Gold, Heart, Prop, Star;
        public string GetGold = "";
    }

    public void CloseGetProp()
    {
        var parent = getProp.AliveOrNull()?.Transform.Parent?.GameObject;
        if (DataBaseLoad.Hub.Is_NativeAd)
        {
            DataBaseLoad.NativeAdClose();
            RewardPopup.Show(RewardPopup.Child(parent, "NativeAd"), false);
        }
        var close = new MapClose();
        if (isGetZhuanPanProp)
        {
            RewardPopup.Show(RewardPopup.Child(chouJiangPanel, "Pause_UI"), false);
            if (RewardPopup.Child(chouJiangPanel, "count")?.GetComponent<Text>() is { } spins) spins.Content = SaveFormat.Num(DataBaseLoad.Hub._chouJiangActivity?.count ?? 0);
        }
        if (isGetLaXinJiangLi)
        {
            RewardPopup.Show(RewardPopup.Child(laXinPanel.AliveOrNull()?.Transform.Parent?.GameObject, "Pause_UI"), false);
            isGetLaXinJiangLi = false;
        }
        foreach (var item in Proplist)
            if (item.IsAlive()) Fly(item, close);
        Proplist = new List<GameObject>();
        propstr = "";
        _reward = null;
        RewardPopup.Show(getProp, false);
        if (isGetPPReward)
        {
            isGetPPReward = false;
            RewardPopup.Show(paopaoMask, false);
            CheckTimeLimitMapProp();
            RewardPopup.Show(PopUpUIObj.AliveOrNull()?.Transform.Parent?.GameObject, true);
            MustUseTimeLimitMapProp();
        }
        TimeMgr.Wait(0.9f, () => Arrived(close));
        RewardPopup.Empty(getProp, RewardPopupForm.Map);
    }

    /// <summary>
    /// An item of a kind that flies moves on top of the top layer's parent where it stands, loses its count and its
    /// first child, and curves (bend 2000) to its target, destroyed there. Other kinds stay and go with their page.
    /// </summary>
    private void Fly(GameObject item, MapClose close)
    {
        int kind = item.GetComponent<PropObj>()?.type ?? 0;
        var target = kind switch
        {
            RewardItems.FlyCoins => gold,
            RewardItems.FlyHearts => heart,
            RewardItems.FlyBoosters => maptrans,
            RewardItems.FlyStars => StarText.AliveOrNull()?.Transform.Parent?.GameObject,
            _ => null,
        };
        if (kind is < RewardItems.FlyHearts or > RewardItems.FlyStars) return;
        if (!target.IsAlive())
        {
            RewardAbsence.Note($"the map's flight target of kind {kind}");
            return;
        }
        if (DataLoader.Data.AliveOrNull()?.TopUi.AliveOrNull()?.Transform.Parent is not { } layer)
        {
            RewardAbsence.Note("the top UI layer");
            return;
        }
        RewardPopup.Show(RewardPopup.Child(item, "Num"), false);
        item.Transform.SetParent(layer, worldPositionStays: true);
        item.Transform.SetAsLastSibling();
        if (item.Transform.ChildCount > 0) item.Transform.GetChild(0).GameObject.SetActive(false);
        var mover = item.AddComponent<AnimationCurveTutor>();
        mover.num = 2000;
        switch (kind)
        {
            case RewardItems.FlyCoins:
                close.Gold = true;
                close.GetGold = RewardPopup.Child(item, "Num/Count")?.GetComponent<Text>()?.Content ?? "";
                TimeMgr.Wait(1f, () => RewardCoinGain.Show(soap, close.GetGold, 0.8f));
                break;
            case RewardItems.FlyHearts: close.Heart = true; break;
            case RewardItems.FlyBoosters: close.Prop = true; break;
            default: close.Star = true; break;
        }
        var from = item.Transform.LocalPosition;
        var to = target.Transform.LocalPosition;
        mover.SetPos(new System.Numerics.Vector2(from.X, from.Y), new System.Numerics.Vector2(to.X, to.Y));
    }

    /// <summary>0.9 s after the close: the targets' bumps on the next tick, the totals (hearts never lowered), the bar event and the theme house.</summary>
    private void Arrived(MapClose close)
    {
        if (!this.IsAlive()) return;
        if (close.Prop) Func.CallAnim(0, RewardPopup.Child(maptrans, "render"), MainSceneCtrl.PropInto);
        if (close.Heart) Func.CallAnim(0, RewardPopup.Child(heart, "Heart"), MainSceneCtrl.PropInto);
        if (close.Gold) Func.CallAnim(0, RewardPopup.Child(gold, "soap"), MainSceneCtrl.PropInto);
        if (close.Star) Func.CallAnim(0, RewardPopup.Child(StarText.AliveOrNull()?.Transform.Parent?.GameObject, "star"), MainSceneCtrl.PropInto);
        RefreshRewardTotals(holdHearts: true);
        if (Is_bar)
            foreach (var act in DataBaseLoad.Hub.ActivityList)
                if (act.ActivityType == 1) JiubaCtrl.jiuba.AliveOrNull()?.ShowActivityBar();
        if (is_pintu)
            foreach (var act in DataBaseLoad.Hub.ActivityList)
                if (act.ActivityType == 15) OpenZhuTiWu(0);
    }

    /// <summary>Stars, coins and both heart texts from the record; with <paramref name="holdHearts"/> hearts are first brought up to 0 if below.</summary>
    public void RefreshRewardTotals(bool holdHearts, bool stars = true)
    {
        var p = RewardGrant.CurrentPlayer;
        if (holdHearts) p.energy = RewardGrant.ShownHearts(p.energy);
        if (stars && StarText.IsAlive()) StarText.Content = SaveFormat.Num(p.star);
        if (soap.IsAlive()) soap.Content = SaveFormat.Num(p.soap);
        string hearts = SaveFormat.Num(p.energy);
        if (energy.IsAlive()) energy.Content = hearts;
        if (energy.AliveOrNull()?.Transform.Parent?.GameObject.GetComponent<Text>() is { } second) second.Content = hearts;
    }
}
