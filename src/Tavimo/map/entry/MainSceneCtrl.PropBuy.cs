using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The home's booster purchase: in place of the level panel, two offers of one kind from its "map" price row, paid
// with gold; after a purchase or a close the level panel comes back with its slots refreshed.
public sealed partial class MainSceneCtrl
{
    private static readonly Color Affordable = new(1, 1, 1, 1), TooDear = new(1, 0, 0, 1);

    /// <summary>
    /// The purchase of a home selector type (1 bomb pair, 2 five-magic, 3 six-magic, 4 +3 moves) by the "map" row of
    /// its goods; a kind without a row that can be sold shows the panel with no offers.
    /// </summary>
    public void PropBuy(int type)
    {
        if (BoosterKinds.ByTypeNum(type) is not { } b || DataLoader.player is not { } p) return;
        var row = StoreOffers.Row("map", b.RowType);
        foreach (var name in (ReadOnlySpan<string>)["1", "3"]) Show(Child(PropBuyPlane, name), row != null);
        if (row != null)
        {
            if (Child<Text>(PropBuyPlane, "Back/Name") is { } title) title.Content = row.name;
            if (Child<Text>(PropBuyPlane, "Tips") is { } tips) tips.Content = row.miaosu;
            var picture = propsp[BoosterKinds.Entry[(int)b.Slot].RewardIndex];
            Offer(Child(PropBuyPlane, "1"), type, row.cost1, row.num1, picture, p.soap);
            var three = Child(PropBuyPlane, "3");
            Offer(three, type, row.cost2, row.num2, picture, p.soap);
            if (Child<Text>(three, "zhekou/Text") is { } was) was.Content = SaveFormat.Num(row.cost1 * 3);
        }
        Show(MapSelectPlane, false);
        Show(PropBuyPlane, true);
    }

    private void Offer(GameObject? offer, int type, int cost, int count, Sprite? picture, int gold)
    {
        if (Child<Image>(offer, "Icon") is { } icon && picture != null) icon.Sprite = picture;
        string price = SaveFormat.Num(cost);
        if (Child<Text>(offer, "Button/TextBack") is { } back) back.Content = price;
        if (Child<Text>(offer, "Button/Text") is { } front)
        {
            front.Content = price;
            front.Color = gold < cost ? TooDear : Affordable;
        }
        if (Child<Text>(offer, "Text") is { } quantity) quantity.Content = "x" + SaveFormat.Num(count);
        if (Child<Button>(offer, "Button") is not { } button) return;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(() => PropConfirmBuy(type, cost, count));
    }

    /// <summary>
    /// Pays <paramref name="cost"/> gold for <paramref name="count"/> boosters of <paramref name="type"/>: too little
    /// gold leaves the offers up with the error click and the notice of too little gold; else the goods, the gold, daily task 5, the saves, and the
    /// level panel back with its slots.
    /// </summary>
    public void PropConfirmBuy(int type, int cost, int count)
    {
        SoundController.Sound?.ClickBtn();
        if (DataLoader.player is not { } p) return;
        if (p.soap < cost)
        {
            SoundController.Sound?.ClickErrer();
            ShowTip(TooFewCoinsText);
            return;
        }
        if (BoosterKinds.ByTypeNum(type) is { } b) BoosterStock.Owned(p, b.PropType) += count;
        p.soap -= cost;
        if (Child<Text>(Gold, "soap/count") is { } gold) gold.Content = SaveFormat.Num(p.soap);
        DataLoader.FinishdailyTaskMission(5, cost);
        play.playerSave(p);
        if (CheckNetwork()) play.playerSaveOnline(p);
        BackToLevelPanel();
    }

    /// <summary>The purchase panel's close: the level panel back with its slots refreshed.</summary>
    public void PropBuyPlaneClose()
    {
        SoundController.Sound?.ClickBtn();
        BackToLevelPanel();
    }

    /// <summary>The level panel shown again with its slots refilled, the purchase panel hidden; the ad offer stays as the panel's opening placed it.</summary>
    private void BackToLevelPanel()
    {
        Show(MapSelectPlane, true);
        SetPropState();
        Show(PropBuyPlane, false);
    }
}
