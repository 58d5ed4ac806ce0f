using System.Globalization;
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The play scene's booster store for gold: over the level for the in-level boosters ("play" offers, the fixed-price
// page for the shuffle), over the replay page for the level-start boosters ("map" offers) with the selection
// toggle, the heart refill, and the gold and star header.
public partial class Timer
{
    /// <summary>The store is open over the level, or over the replay page.</summary>
    public bool inDJStore;

    /// <summary>The store panel's price labels, recoloured when a panel over the store closes.</summary>
    public List<Text> DaoJuList = new();

    /// <summary>In-level purchase kind (1 to 4), replay-page purchase kind (1 to 4, 5 the heart refill) and the quantity.</summary>
    public int buyPropType;
    public int TypeNum = 1;
    public int daoJuCount = 1;

    /// <summary>The prices of the in-level and of the replay-page purchase, shown by <see cref="BuyPropCost"/> and <see cref="cost"/>.</summary>
    public int BuyPrice, AgainPrice;
    public Text? BuyPropCost, cost;

    public GameObject? Refill;
    public Sprite? LSclose;
    public Text? SoapNum, StarNum;
    public GameObject? addDaoJu, countImage, againAddDaoJu, againCountImage;

    /// <summary>The replay page's fixed-price pack under the offers, and its count ("x1" or "x3").</summary>
    public GameObject? AgainPack;
    public Text? againCount;
    public List<GameObject?> Prop = new(), ConfirmProp = new();
    public GameObject? comfirmtobuy, FixedPricePage;
    public Text? ComfCost;
    public GameObject? RePlayDaoJu, DaoJuHelp;
    public GameObject? IconLock01, IconLock02, IconLock03, Add01, Add02, Add03;

    /// <summary>Pure red and white of an offer's price, by whether the gold reaches it.</summary>
    private static readonly Color PureRed = new(1, 0, 0, 1), PureWhite = new(1, 1, 1, 1);

    private static Color Affordable(int gold, int price) => gold >= price
        ? ButtonActionController.Click?.yellow ?? Color.FromHex("#FFE14D")
        : ButtonActionController.Click?.red ?? Color.FromHex("#FF4D4D");

    private static int Gold => DataLoader.player?.soap ?? 0;

    /// <summary>An empty in-level slot of kind 1 to 4 was pressed: the popup opens with the store.</summary>
    public void BuyPropShow(int type)
    {
        if (close?.GetComponent<Image>() is { } closeImage && LSclose != null) closeImage.Sprite = LSclose;
        PopUpUI(3, type);
    }

    /// <summary>The store over the level: the header slides in and the kind's "play" offers are built; the shuffle gets the fixed-price page.</summary>
    public void ShowDaoJuBuyPanel(int type)
    {
        OpenStore(type);
        Show(AgainPack, false);
        inDJStore = true;
        bool table = type != BoosterKinds.ShuffleSlot + 1;
        Show(FixedPricePage, !table);
        Show(Child(DaoJuBuyPanel, "PropBuy"), table);
        if (table) PropBuy(type, Child(DaoJuBuyPanel, "PropBuy"), "play");
        else BuyPropUIShow(type);
    }

    /// <summary>The offers of a "play" row: single, cross or scatter hammer.</summary>
    public void PropBuy(int type, GameObject? plane, string scene) =>
        BuildOffers(type, 3, plane, scene, k => At(DaoJuImage, k), DaoJuYes);

    /// <summary>The offers of a "map" row: five-magic, six-magic, pair or +3 moves.</summary>
    public void MapPropBuy(int type, GameObject? plane, string scene) =>
        BuildOffers(type, 4, plane, scene, k => At(DaoJuImageAgain, k), DaoJuIsCanBuy);

    private static Sprite? At(Sprite?[] pictures, int i) => i >= 0 && i < pictures.Length ? pictures[i] : null;

    private void BuildOffers(int type, int kinds, GameObject? plane, string scene, Func<int, Sprite?> picture, Action<int, int> purchase)
    {
        if (type < 1 || type > kinds || !plane.IsAlive()) return;
        var row = StoreOffers.Row(scene, type);
        if (row != null)
        {
            if (Child<Text>(plane, "Back/Name") is { } name) name.Content = row.name;
            if (Child<Text>(plane, "Tips") is { } tips) tips.Content = row.miaosu;
            Offer(Child(plane, "1"), picture(type - 1), row.cost1, row.num1, purchase);
            Offer(Child(plane, "3"), picture(type - 1), row.cost2, row.num2, purchase);
            if (Child<Text>(plane, "3/zhekou/Text") is { } full) full.Content = Num(3 * row.cost1);
        }
        plane.SetActive(true);
    }

    private static void Offer(GameObject? offer, Sprite? picture, int price, int quantity, Action<int, int> purchase)
    {
        if (!offer.IsAlive()) return;
        if (Child<Image>(offer, "Icon") is { } icon) icon.Sprite = picture;
        if (Child<Text>(offer, "Button/TextBack") is { } back) back.Content = Num(price);
        if (Child<Text>(offer, "Button/Text") is { } label)
        {
            label.Content = Num(price);
            label.Color = Gold < price ? PureRed : PureWhite;
        }
        if (Child<Text>(offer, "Text") is { } count) count.Content = "x" + Num(quantity);
        if (Child<Button>(offer, "Button") is not { } button) return;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(() => purchase(price, quantity));
    }

    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);

    private static void PriceOn(Text? label, int price)
    {
        if (label == null) return;
        label.Content = Num(price);
        if (label.Transform.Parent?.GetComponent<Text>() is { } copy) copy.Content = Num(price);
    }

    /// <summary>An offer of the store over the level.</summary>
    public void DaoJuYes(int Cost, int DaoJuNum)
    {
        BuyPrice = Cost;
        PriceOn(BuyPropCost, Cost);
        daoJuCount = DaoJuNum;
        Yes();
    }

    /// <summary>
    /// The in-level purchase of <see cref="daoJuCount"/> of kind <see cref="buyPropType"/> for <see cref="BuyPrice"/>:
    /// short of gold the store stays and says so; otherwise it pays, saves (online when reachable), closes and lets the count rise.
    /// </summary>
    public void Yes()
    {
        int price = BuyPrice;
        if (BuyPropCost != null) BuyPropCost.Color = Affordable(Prefs.GetInt(DataBaseLoad.GOLD_DATA), price);
        if (DataLoader.player is not { } p) return;
        if (p.soap < price)
        {
            // The store stays up to close or to buy less: hidden, it left the frame empty over a dimmed board.
            Click();
            TooFewCoins();
            return;
        }
        if (GameController.action is { } gc) gc.PropTime = 1f;
        SoundController.Sound?.BuyProp01();
        if (buyPropType is >= 1 and <= 4)
        {
            var kind = BoosterKinds.InLevel[buyPropType - 1];
            BoosterKinds.Owned(p, kind.Slot) += daoJuCount;
            p.soap -= price;
            DataLoader.FinishdailyTaskMission(5, price);
            TaikingDataCtrl.GoldCost(kind.Name, daoJuCount);
        }
        var saver = new PlayerUtils();
        saver.playerSave(p);
        inDJStore = false;
        PopUpUIClose();
        if (CheckNetwork()) saver.playerSaveOnline(p);
        GameController.action?.ChangePropCount(false);
    }

    /// <summary>A purchase refused for its price: the game's notice of too little gold over the level.</summary>
    private static void TooFewCoins() => EventObj.eventobj.AliveOrNull()?.toastText(MainSceneCtrl.TooFewCoinsText);

    /// <summary>The store's close control.</summary>
    public void CloseDaoJuBuyPanel()
    {
        HideSoapAndStar();
        inDJStore = false;
        PopUpUIClose();
    }

    /// <summary>The confirm page's refusal.</summary>
    public void No() => PopUpUIClose();

    /// <summary>True when the device reports any network.</summary>
    public static bool CheckNetwork() => CameraMovement.CheckNetwork();

    /// <summary>A level-start slot of the replay page (1 pair, 2 five-magic, 3 six-magic, 4 +3 moves): held ones toggle, none opens the store.</summary>
    public void UsePlayMapPopBuyPropBegion(int slot)
    {
        SoundController.Sound?.ClickProp();
        if (BoosterKinds.ByTypeNum(slot) is not { } b || DataLoader.player is not { } p) return;
        Func.PlayAnim(At(Icons, (int)b.Slot), "newmission", 0);
        TypeNum = slot;
        if (BoosterStock.Total(p, b.PropType) > 0)
        {
            UsePlayMapPop(b.RowType);
            return;
        }
        ShowPopUpUIBack();
        Show(Replay, false);
        ShowSoapAndStar();
        ShowDaoJuBuyPanelAgain(b.RowType);
        Show(PopUpUIBack, false);
    }

    /// <summary>The selection toggle of a level-start booster by "map" row type (1 five-magic, 2 six-magic, 3 pair, 4 +3 moves).</summary>
    public void UsePlayMapPop(int type)
    {
        Click();
        if (BoosterKinds.ByRowType(type) is not { } b) return;
        bool on = !Selected(b.Slot);
        SetSelected(b.Slot, on);
        if (!on || b.Slot != StartBooster.Pair || DataLoader.player is not { Unlocklevel: 10 } || Prefs.GetInt(GameController.PropGuideKey + 1) != 2) return;
        Prefs.SetInt(GameController.PropGuideKey + 1, 1);
        TaikingDataCtrl.PlayerNewFinish("多重炸弹引导");
        PlayGuideCtrl._guide.AliveOrNull()?.BeginPropGuideEnd();
    }

    /// <summary>The store over the replay page with the "map" offers of row type <paramref name="type"/>.</summary>
    public void ShowDaoJuBuyPanelAgain(int type)
    {
        Show(PopUpUIObj, true);
        if (PopUpUIObj.IsAlive()) PopUpUIObj.Transform.LocalScale = Vector3.One;
        OpenStore(type);
        Show(FixedPricePage, false);
        inAgainDJStore = true;
        MapPropBuy(type, Child(DaoJuBuyPanel, "PropBuy"), "map");
        ShowAgainPack();
    }

    /// <summary>The replay page's pack for <see cref="TypeNum"/> 1 to 3, at one piece; +3 moves has none.</summary>
    private void ShowAgainPack()
    {
        var b = TypeNum is >= 1 and <= 3 ? BoosterKinds.ByTypeNum(TypeNum) : null;
        Show(AgainPack, b != null);
        if (b == null) return;
        if (Child<Image>(AgainPack, "Icon") is { } icon) icon.Sprite = At(DaoJuImageAgain, b.RowType - 1);
        daoJuCount = 1;
        AgainPrice = b.PriceOfOne;
        PriceOn(cost, AgainPrice);
        PackPictures(againAddDaoJu, againCountImage, false);
        if (againCount != null) againCount.Content = "x1";
        if (cost != null) cost.Color = Affordable(Prefs.GetInt(DataBaseLoad.GOLD_DATA), AgainPrice);
    }

    /// <summary>The store panel in place of the frame's backgrounds, the header in, and the kind set.</summary>
    private void OpenStore(int type)
    {
        Show(G01, false);
        Show(G02, false);
        Show(DaoJuBuyPanel, true);
        Show(PopUpUIBack, false);
        ShowSoapAndStar();
        buyPropType = type;
    }

    /// <summary>An offer of the store over the replay page.</summary>
    public void DaoJuIsCanBuy(int Cost, int DaoJuNum)
    {
        AgainPrice = Cost;
        PriceOn(cost, Cost);
        daoJuCount = DaoJuNum;
        IsCanBuy();
    }

    /// <summary>
    /// The replay-page purchase of <see cref="daoJuCount"/> of kind <see cref="TypeNum"/> (5: the heart refill) for
    /// <see cref="AgainPrice"/>; saved locally only. Back on the replay page the bought slot's count rises.
    /// </summary>
    public void IsCanBuy()
    {
        if (DataLoader.player is not { } p) return;
        int price = TypeNum == 5 ? RefillPanel.Price(p, RefillPanel.PlayFullPrice) : AgainPrice;
        if (price < 0 || p.soap < price)
        {
            Click();
            if (price >= 0) TooFewCoins();
            return;
        }
        ShowPopUpUIBack();
        SoundController.Sound?.BuyProp01();
        string? item = null;
        if (BoosterKinds.ByTypeNum(TypeNum) is { } b)
        {
            BoosterStock.Owned(p, b.PropType) += daoJuCount;
            p.soap -= price;
            item = b.Name;
        }
        else if (TypeNum == 5) BuyFullHearts(p, price, GameController.action?.playerUtils ?? new PlayerUtils());
        if (item != null)
        {
            DataLoader.FinishdailyTaskMission(5, price);
            TaikingDataCtrl.GoldCost(item, daoJuCount);
            (GameController.action?.playerUtils ?? new PlayerUtils()).playerSave(p);
        }
        inAgainDJStore = false;
        isRefillShow = false;
        Show(Replay, true);
        Show(Refill, false);
        HideSoapAndStar();
        Show(DaoJuBuyPanel, false);
        ShowPopUpUIBack();
        Show(PopUpUIBack, true);
        RisePanelCounts(p);
        if (SoapNum != null) SoapNum.Content = Num(p.soap);
    }

    /// <summary>The replay page's slots below their total rise 0.3 s on (the pair's with the rise sound); the rest show it at once.</summary>
    private void RisePanelCounts(Player p)
    {
        var slots = RestartSlots;
        for (int k = 0; k < Math.Min(4, slots.Length); k++)
        {
            var slot = slots[k];
            int kind = BoosterKinds.Start[k].PropType, total = BoosterStock.Total(p, kind);
            if (slot.Shown < total)
            {
                BoosterSlot.Set(slot.Add, false);
                BoosterRise.Schedule(() => BoosterStock.Total(p, kind), slot.Write, At(numchange, k),
                    k == 0 ? BoosterRise.Sound.AtMarkerHide : BoosterRise.Sound.None);
            }
            else slot.Write(total);
        }
    }

    /// <summary>The fixed-price page of kind 1 to 4 for one piece (488, 788, 988, 900); the quantity goes back to one.</summary>
    public void BuyPropUIShow(int type)
    {
        ShowSoapAndStar();
        TypeNum = type;
        buyPropType = type;
        if (type is < 1 or > 4) return;
        var kind = BoosterKinds.InLevel[type - 1];
        daoJuCount = 1;
        BuyPrice = kind.PriceOfOne;
        PriceOn(BuyPropCost, BuyPrice);
        // The shuffle comes one at a time: no toggle that would do nothing.
        Show(addDaoJu, type <= 3);
        Show(countImage, type <= 3);
        if (type <= 3)
        {
            PackPictures(addDaoJu, countImage, false);
            if (BuyPropCost != null) BuyPropCost.Color = Affordable(Gold, BuyPrice);
        }
        for (int k = 0; k < 4; k++)
        {
            Show(k < Prop.Count ? Prop[k] : null, k == type - 1);
            Show(k < ConfirmProp.Count ? ConfirmProp[k] : null, k == type - 1);
        }
    }

    private static void PackPictures(GameObject? toggle, GameObject? countPicture, bool three)
    {
        if (toggle?.GetComponent<Image>() is { } add) add.Sprite = PlayPopups.Art("XuanZhe", three ? "Group 14375 copy" : "Layer 1229") ?? add.Sprite;
        if (countPicture?.GetComponent<Image>() is { } count)
            count.Sprite = (three ? PlayPopups.Art("MainSceneTop", "propcount") : PlayPopups.Art("XuanZhe", "Group 14375")) ?? count.Sprite;
    }

    /// <summary>The fixed-price page's one-or-three toggle; another quantity only recolours the price.</summary>
    public void AddDaoJuBtn()
    {
        if (buyPropType is >= 1 and <= 3 && daoJuCount is 1 or 3)
        {
            bool three = daoJuCount == 1;
            var kind = BoosterKinds.InLevel[buyPropType - 1];
            BuyPrice = three ? kind.PriceOfThree : kind.PriceOfOne;
            PriceOn(BuyPropCost, BuyPrice);
            PackPictures(addDaoJu, countImage, three);
            daoJuCount = three ? 3 : 1;
        }
        if (BuyPropCost != null) BuyPropCost.Color = Affordable(Gold, BuyPrice);
    }

    /// <summary>The replay page's one-or-three toggle, by <see cref="TypeNum"/> 1 to 3 (588/1600, 288/800, 388/1000).</summary>
    public void AgainAddDaoJuBtn()
    {
        if (TypeNum is >= 1 and <= 3 && daoJuCount is 1 or 3 && BoosterKinds.ByTypeNum(TypeNum) is { } b)
        {
            bool three = daoJuCount == 1;
            AgainPrice = three ? b.PriceOfThree : b.PriceOfOne;
            PriceOn(cost, AgainPrice);
            PackPictures(againAddDaoJu, againCountImage, three);
            daoJuCount = three ? 3 : 1;
            if (againCount != null) againCount.Content = "x" + Num(daoJuCount);
        }
        if (cost != null) cost.Color = Affordable(Prefs.GetInt(DataBaseLoad.GOLD_DATA), AgainPrice);
    }

    /// <summary>The fixed-price page's buy control: with gold enough, the confirm page with the price; else the notice of too little gold.</summary>
    public void Buy()
    {
        if (Gold < BuyPrice)
        {
            TooFewCoins();
            return;
        }
        Show(comfirmtobuy, true);
        if (ComfCost != null) ComfCost.Content = Num(BuyPrice);
    }

    /// <summary>The gold and star header slides in over 0.5 s with the player's gold and stars.</summary>
    public void ShowSoapAndStar()
    {
        SlideHeader(pos_down);
        if (DataLoader.player is not { } p) return;
        if (SoapNum != null) SoapNum.Content = Num(p.soap);
        if (StarNum != null) StarNum.Content = Num(p.star);
    }

    /// <summary>The header slides out.</summary>
    public void HideSoapAndStar() => SlideHeader(pos_up);

    private static void SlideHeader(GameObject? to)
    {
        if (GameController.action?.SoapAndStar.AliveOrNull() is not { } header || !to.IsAlive()) return;
        var at = header.Transform.LocalPosition;
        Ulti.MoveTo(header, new Vector3(at.X, to.Transform.LocalPosition.Y, at.Z), 0.5f);
    }

    public void RePlayDaoJuHelpOpen()
    {
        Show(RePlayDaoJu, false);
        Show(DaoJuHelp, true);
    }

    public void RePlayDaoJuHelpClose()
    {
        Show(DaoJuHelp, false);
        Show(RePlayDaoJu, true);
    }

    /// <summary>The buy markers of the replay page's first three slots: shown on an open slot that shows 0.</summary>
    public void IsAdd()
    {
        GameObject?[] adds = [Add01, Add02, Add03], locks = [IconLock01, IconLock02, IconLock03];
        var slots = RestartSlots;
        for (int k = 0; k < 3; k++) Show(adds[k], locks[k] is not { ActiveSelf: true } && k < slots.Length && slots[k].Shown == 0);
    }
}
