using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// Gold purchases on the map, all paid by Yes: the booster purchase panel's four offers of a kind, the small
// purchase popup of one kind with its one-or-three switch, and the full heart refill. The pending price and
// quantity are kept in fields; the labels only show them. After paying the gold spent shows for a moment, the
// bought slot counts up, the player is saved and the watch-ad button rebuilt.
public sealed partial class CameraMovement
{
    /// <summary>The pending purchase's price label and the confirmation's price and quantity; each one's parent label shows the same.</summary>
    public Text? buyHeartCost, confirmCost, confirmCount;

    /// <summary>The confirmation of the small popup's purchase.</summary>
    public GameObject? ConfirmBuy;

    /// <summary>The booster purchase panel, its offers' container and template.</summary>
    public GameObject? DaoJuBuyPanel, DaoJuConcent, DaoJuPre;

    /// <summary>The small popup's quantity switch and the quantity picture beside it.</summary>
    public Image? addDapJu, countImage;

    /// <summary>The "+" marks of the four slots, in slot order.</summary>
    public List<GameObject?> NumChange = new();

    /// <summary>The price of the pending purchase.</summary>
    public int buyPrice;

    /// <summary>The small popup's fixed prices of one and of three.</summary>
    public static int SmallPrice(int buyType, int count) => (buyType, count) switch
    {
        (1, 3) => 1600, (1, _) => 588,
        (2, 3) => 800, (2, _) => 288,
        (3, 3) => 1000, (3, _) => 388,
        _ => 388,
    };

    /// <summary>The badges of offers 2 to 4.</summary>
    private static readonly string[] Badges = ["9", "8", "7"];

    /// <summary>
    /// The purchase panel of a map selector type (1 five-magic, 2 six-magic, 3 bomb pair, 4 +3 moves): four offers
    /// from the kind's last "map" row, each "x" + quantity at its price, offers 2 to 4 with their badges. A row that
    /// cannot be sold offers nothing.
    /// </summary>
    public void ShowDaoJuBuyPanel(int type)
    {
        if (BoosterKinds.ByRowType(type) is not { } b) return;
        // The side panels give way to the purchase and come back with the level view.
        LiChengBeiClose();
        ShowPaoPaoClose();
        DaoJuBuyPanel.AliveOrNull()?.SetActive(true);
        MapArt.Bind(DaoJuBuyPanel?.Transform, "Back/Close", MapArt.DefaultAtlas, MapSprites.Singles[0].Sprite, false, "DaoJuBuyPanel");
        DaoJuList.Clear();
        buyproptype = BoosterKinds.Entry[(int)b.Slot].BuyType;
        DestoryObj(DaoJuConcent);
        if (StoreOffers.LastRow("map", type) is not { } row || !DaoJuPre.IsAlive() || !DaoJuConcent.IsAlive()) return;
        (int Cost, int Num)[] offers = [(row.cost1, row.num1), (row.cost2, row.num2), (row.cost3, row.num3), (row.cost4, row.num4)];
        int gold = DataLoader.player?.soap ?? 0;
        for (int i = 0; i < offers.Length; i++)
        {
            var (cost, num) = offers[i];
            var offer = GameObject.Instantiate(DaoJuPre, DaoJuConcent.Transform);
            offer.Name = "Offer" + (i + 1);
            offer.SetActive(true);
            DaoJuList.Add(offer);
            MapSprites.Bind(offer, EntrySprites.Offer, "DaoJuPre");
            if (offer.Transform.Find("Image")?.GameObject.GetComponent<Image>() is { } picture && type - 1 < DaoJuImage.Length) picture.Sprite = DaoJuImage[type - 1];
            SetLabel(offer, "kuang/Text", "x" + SaveFormat.Num(num));
            SetLabel(offer, "Buy/Cost", SaveFormat.Num(cost));
            SetLabel(offer, "Buy/Cost/Cost", SaveFormat.Num(cost));
            var badge = offer.Transform.Find("zhekou")?.GameObject;
            badge?.SetActive(i > 0);
            if (i > 0) MapArt.Bind(badge?.Transform, "num", EntrySprites.UI1, Badges[i - 1], false, "DaoJuPre/zhekou");
            if (offer.Transform.Find("Buy")?.GameObject.GetComponent<Button>() is { } buy)
            {
                buy.OnClick.RemoveAllListeners();
                buy.OnClick.AddListener(() => DaoJuYes(cost, num));
            }
            PriceColour(offer.Transform.Find("Buy/Cost/Cost")?.GameObject.GetComponent<Text>(), gold, cost);
        }
    }

    /// <summary>The panel's close: the level view back.</summary>
    public void CloseDaoJuBuyPanel()
    {
        ClickSound();
        DaoJuBuyPanel.AliveOrNull()?.SetActive(false);
        PopUpUIObj.AliveOrNull()?.SetActive(true);
        PopUpUIBack.AliveOrNull()?.SetActive(true);
        ReopenSidePanels();
    }

    /// <summary>An ordinary level's view has its side panels beside it again.</summary>
    private void ReopenSidePanels()
    {
        if (map is { Scene: 2 or 3 } || map == null) return;
        LiChengBeiOpen();
        ShowPaoPaoOpen();
    }

    /// <summary>An offer's price and quantity, paid at once.</summary>
    public void DaoJuYes(int Cost, int DaoJuNum)
    {
        SetPrice(Cost);
        daoJuCount = DaoJuNum;
        Yes();
    }

    /// <summary>The small purchase popup of kind 1 bomb pair, 2 five-magic, 3 six-magic, 4 +3 moves, in the popup host.</summary>
    public void BuyPropShow(int type)
    {
        Layout(3);
        PopUpUIAnim(1, type, null, 0, false, -1);
    }

    /// <summary>Fills the small popup: its goods' picture, the price of one, the switch at one; the map waits behind it.</summary>
    public void BuyProp(int num)
    {
        if (LSclose != null && close.IsAlive()) close.Sprite = LSclose;
        Refill.AliveOrNull()?.SetActive(false);
        // The popup takes the level view's place, which its close brings back.
        PopUp.AliveOrNull()?.SetActive(false);
        var (kind, icon) = num switch { 1 => (1, 0), 2 => (2, 1), 3 => (3, 2), 4 => (5, 2), _ => (0, -1) };
        if (kind != 0)
        {
            buyproptype = kind;
            for (int i = 0; i < 3 && BuyHeart.IsAlive() && i < BuyHeart.Transform.ChildCount; i++) BuyHeart.Transform.GetChild(i).GameObject.SetActive(i == icon);
            SetPrice(SmallPrice(kind, 1));
            daoJuCount = 1;
            SwitchLook(1);
            PriceColour(buyHeartCost, DataLoader.player?.soap ?? 0, buyPrice);
        }
        Enabled = false;
        BuyHeart.AliveOrNull()?.SetActive(true);
    }

    /// <summary>The small popup's switch between one and three (boosters only); the price is coloured again in every case.</summary>
    public void AddDaoJuCount()
    {
        if (buyproptype is 1 or 2 or 3)
        {
            daoJuCount = daoJuCount == 1 ? 3 : 1;
            SetPrice(SmallPrice(buyproptype, daoJuCount));
            SwitchLook(daoJuCount);
        }
        PriceColour(buyHeartCost, DataLoader.player?.soap ?? 0, buyPrice);
    }

    private void SwitchLook(int count)
    {
        var (atlas, look, picture) = count == 3 ? (EntrySprites.XuanZhe, "Group 14375 copy", "propcount") : (EntrySprites.XuanZhe, "Layer 1229", "Group 14375");
        MapArt.Bind(addDapJu?.Transform, "", atlas, look, false, "addDapJu");
        MapArt.Bind(countImage?.Transform, "", count == 3 ? MapArt.DefaultAtlas : EntrySprites.XuanZhe, picture, false, "countImage");
    }

    /// <summary>
    /// The small popup's buy: with enough gold the confirmation takes its place with the price and the quantity,
    /// and the map runs again behind it; too little gold leaves the popup up and says so.
    /// </summary>
    public void BuyButton()
    {
        if ((DataLoader.player?.soap ?? 0) < buyPrice)
        {
            TooFewCoins();
            return;
        }
        SetShaded(confirmCost, SaveFormat.Num(buyPrice));
        SetShaded(confirmCount, SaveFormat.Num(daoJuCount));
        BuyHeart.AliveOrNull()?.SetActive(false);
        ShowConfirmBuy();
        BuyPropHide();
    }

    /// <summary>The confirmation in the refill's place.</summary>
    public void ShowConfirmBuy()
    {
        Refill.AliveOrNull()?.SetActive(false);
        ConfirmBuy.AliveOrNull()?.SetActive(true);
    }

    /// <summary>The small popup's content goes and the map runs again.</summary>
    public void BuyPropHide()
    {
        DataLoader.enableclick = true;
        Enabled = true;
        BuyHeart.AliveOrNull()?.SetActive(false);
    }

    /// <summary>
    /// Pays the pending purchase. The heart refill costs what its hearts missing cost at this moment (nothing when
    /// the limit is below 1). Too little gold leaves the view as it is and says so. Otherwise the goods,
    /// the charge with its reports and animation, the saves, the slots counting up, the ad button rebuilt.
    /// </summary>
    public void Yes()
    {
        if (DataLoader.player is not { } p) return;
        int price = buyproptype == 4 ? RefillPanel.Price(p, RefillPanel.MapFullPrice) : buyPrice;
        if (price < 0) return;
        if (p.soap < price)
        {
            TooFewCoins();
            return;
        }
        if (buyproptype == 4) TimeMgr.Wait(0.2f, ThemeAfterPurchase);
        else ThemeAfterPurchase();
        BuyHeart.AliveOrNull()?.SetActive(false);
        ConfirmBuy.AliveOrNull()?.SetActive(false);
        SoundController.Sound?.BuyProp01();
        var bought = BoosterKinds.ByBuyType(buyproptype);
        string? item = null;
        if (bought != null)
        {
            BoosterStock.Owned(p, bought.PropType) += daoJuCount;
            Layout(3);
            item = bought.Name;
        }
        else if (buyproptype == 4)
        {
            p.energy = Math.Max(p.energy, p.energy_limit);
            if (energy.IsAlive()) energy.Content = SaveFormat.Num(p.energy);
            if (energy?.Transform.Parent?.GameObject.GetComponent<Text>() is { } shade) shade.Content = SaveFormat.Num(p.energy);
            item = "购买体力";
        }
        if (item != null)
        {
            PopUpUIObj.AliveOrNull()?.SetActive(true);
            PopUpUIBack.AliveOrNull()?.SetActive(true);
            if (Shown(DaoJuBuyPanel)) ReopenSidePanels();
            DaoJuBuyPanel.AliveOrNull()?.SetActive(false);
            p.soap -= price;
            DataBaseLoad.ChangeReturnMissionState(4, price);
            SoapInc(price);
            TaikingDataCtrl.GoldCost(item, SaveFormat.Num(daoJuCount));
        }
        if (soap.IsAlive()) soap.Content = SaveFormat.Num(p.soap);
        play.playerSave(p);
        var held = BoosterKinds.Start.Select(b => BoosterStock.Held(p, b.PropType)).ToArray();
        int count = daoJuCount;
        TimeMgr.Wait(0.2f, () => CountUp(held, count));
        if (buyproptype == 4) PopUpUIClose(1);
        else PopUp.AliveOrNull()?.SetActive(true);
        if (CheckNetwork()) play.playerSaveOnline(p);
        checkpropad();
    }

    /// <summary>A purchase refused for its price: the error click and the game's notice of too little gold.</summary>
    private void TooFewCoins()
    {
        SoundController.Sound?.ClickErrer();
        ShowTishi(MainSceneCtrl.TooFewCoinsText, EntryBoosters.NoticeSeconds);
    }

    /// <summary>The view's theme after a purchase: by the current level's difficulty, then jigsaw pink, bar blue.</summary>
    private void ThemeAfterPurchase()
    {
        var rows = DataLoader.MyData;
        int unlocked = DataLoader.player?.Unlocklevel ?? 0;
        if (unlocked >= 1 && unlocked <= rows.Count && rows[unlocked - 1].MapInformationType == 2) SetPopUIColorPink();
        else SetPopUIColorBlue();
        if (is_pintu) SetPopUIColorPink();
        else if (is_jiuba) SetPopUIColorBlue();
    }

    /// <summary>Each slot whose number is not the kind's total yet loses its buy mark and, 0.3 s later, counts up by the quantity bought.</summary>
    private void CountUp(int[] held, int count)
    {
        if (DataLoader.player is not { } p || _popSlots is not { } slots) return;
        for (int k = 0; k < slots.Length && k < 4; k++)
        {
            var slot = slots[k];
            if (slot.Shown == BoosterStock.Owned(p, BoosterKinds.Start[k].PropType) + held[k]) continue;
            BoosterSlot.Set(slot.Add, false);
            var mark = k < NumChange.Count ? NumChange[k] : null;
            TimeMgr.Wait(0.3f, () =>
            {
                slot.Write(slot.Shown + count);
                BoosterSlot.Set(mark, true);
                TimeMgr.Wait(0.2f, () =>
                {
                    BoosterSlot.Set(mark, false);
                    SoundController.Sound?.BuyProp02();
                });
            });
        }
    }

    /// <summary>The gold spent beside the gold counter for a second; one already showing is left to run.</summary>
    public void SoapInc(int num)
    {
        if (soap?.Transform.Parent?.Find("SoapInc/Text")?.GameObject is not { } label || label.ActiveSelf) return;
        label.SetActive(true);
        SetLabel(label.GetComponent<Text>(), SaveFormat.Num(num));
        SetLabel(label.Transform.Find("Text")?.GameObject.GetComponent<Text>(), "-");
        Func.PlayAnim(label, "SoapInc", 0);
        Func.DelayedSetable(1f, label, false);
    }

    /// <summary>The cancel of the purchase popups.</summary>
    public void No()
    {
        ClickSound();
        PopUpUIClose(1);
    }

    private void SetPrice(int price)
    {
        buyPrice = price;
        SetShaded(buyHeartCost, SaveFormat.Num(price));
    }

    /// <summary>A label and its parent label, its shade.</summary>
    private static void SetShaded(Text? label, string text)
    {
        SetLabel(label, text);
        SetLabel(label?.Transform.Parent?.GameObject.GetComponent<Text>(), text);
    }

    private static void PriceColour(Text? label, int gold, int price)
    {
        if (label.IsAlive() && ButtonActionController.Click.AliveOrNull() is { } colours) label.Color = gold < price ? colours.red : colours.yellow;
    }

    private static void SetLabel(GameObject? root, string path, string text) =>
        SetLabel(root?.Transform.Find(path)?.GameObject.GetComponent<Text>(), text);

    private static void SetLabel(Text? label, string text)
    {
        if (label.IsAlive()) label.Content = text;
    }
}
