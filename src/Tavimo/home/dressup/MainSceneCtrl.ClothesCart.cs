/*
 * Runs the checkout half of the clothes store on state shared with the store window:
 * ClothesCarList, costMoneny, buyClothes and changeClothes. Opening the cart copies the filled
 * slots into ClothesCarListCopy and builds a row for each; CheckClothesCost then compares the
 * totals with the player's balances and leaves its verdict in isCanBuy. BuyClothes acts on that
 * verdict, so it must be current before the tap: it either calls Purchase, which charges, saves
 * and returns to the store, or shows a refusal. The single Back/Close button is rewired whenever
 * the view changes between cart and store.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The store's cart: its rows, totals and verdict, the purchase and the notices.
public sealed partial class MainSceneCtrl
{
    /// <summary>The ticked items of the open cart, the ones a purchase pays for.</summary>
    public List<int> ClothesCarListCopy = new();
    /// <summary>
    /// isCanBuy is the verdict BuyClothes reads; the other two are locks that Notice holds while a
    /// refusal or a success message is up.
    /// </summary>
    public bool isCanBuy, isTryBuyClothes, isFinishBuyClothes;
    /// <summary>The cart row template and the notice with its two texts "MengxinDuihuan" and "MengxinDuihuan/MengxinDuihuan".</summary>
    public GameObject? storeCarPre, ClothesAnniu;

    /// <summary>The notice showing in the store, or null.</summary>
    public string? ClothesNotice => ClothesAnniu.AliveOrNull() is { ActiveSelf: true } notice ? NoticeText(notice) : null;

    /// <summary>
    /// Reads the outer text only, as ShowNotice writes the same message to both; null when the
    /// child or its Text is absent. The ad's prize tip is read through it too.
    /// </summary>
    private static string? NoticeText(GameObject notice) => notice.Transform.Find("MengxinDuihuan")?.GameObject.GetComponent<Text>()?.Content;

    /// <summary>
    /// Switches the window from store to cart; during the guide it answers only at step 3, the cart
    /// button's step.
    /// </summary>
    public void OpenClothesStoreCar()
    {
        if (inClothesStoreGuide && clothesStoreGuideStep != 3) return;
        SoundController.Sound?.ClickBtn();
        // Drops the empty slots but leaves ClothesCarList itself slot-indexed: [-1, 12, -1, 40,
        // -1] gives [12, 40].
        ClothesCarListCopy = ClothesCarList.Where(c => c != -1).ToList();
        StoreChildOf("Store/Button")?.GameObject.GetComponent<Animator>()?.Play("Button5-11");
        ShowStoreChild("Car", true);
        ShowStoreChild("Store", false);
        if (StoreChildOf("Back/Close")?.GameObject.GetComponent<Button>() is { } close)
        {
            // Store and cart share this button, so without the removal one tap would run both
            // close handlers.
            close.OnClick.RemoveAllListeners();
            close.OnClick.AddListener(CloseClothesStoreCar);
        }
        ShowTotals();
        InsClothesStoreCar();
        // Must follow the row building, because step 4 frames the first child of the cart's
        // content.
        if (inClothesStoreGuide && clothesStoreGuideStep == 3) ClothesStoreGuide4();
    }

    /// <summary>The cart's rows: one per ticked item, all ticked.</summary>
    public void InsClothesStoreCar()
    {
        if (StoreChildOf("Car/Mask/content") is not { } content) return;
        // Runs from the end because DestroyImmediate removes the child at once and shifts the
        // later indices.
        for (int i = content.ChildCount - 1; i >= 0; i--) DestroyImmediate(content.GetChild(i).GameObject);
        if (!storeCarPre.IsAlive()) return;
        foreach (int item in ClothesCarListCopy)
        {
            var row = GameObject.Instantiate(storeCarPre, content);
            row.Name = SaveFormat.Num(item);
            // Kept inactive until clothesID is set, so the row is activated with its item already
            // known.
            row.SetActive(false);
            row.AddComponent<BuyClothesInfo>().clothesID = item;
            row.SetActive(true);
        }
    }

    /// <summary>
    /// Index 1 is the gold total, paid from player.soap; index 0 is the clothes-coin total.
    /// </summary>
    private void ShowTotals()
    {
        SetClothesText("Car/JieSuan/DiamondCoin/Text", SaveFormat.Num(costMoneny[1]));
        SetClothesText("Car/JieSuan/ClothesCoin/Text", SaveFormat.Num(costMoneny[0]));
    }

    /// <summary>Balances and totals shown, short totals red; the verdict in <see cref="isCanBuy"/>.</summary>
    public void CheckClothesCost()
    {
        isCanBuy = false;
        var player = HomePlayer;
        SetClothesText("Back/money/DiamondCoin/Text", SaveFormat.Num(player.soap));
        SetClothesText("Back/money/ClothesCoin/Text", SaveFormat.Num(player.clothesCoin));
        ShowTotals();
        TotalColour("Car/JieSuan/DiamondCoin/Text", costMoneny[1], player.soap);
        TotalColour("Car/JieSuan/ClothesCoin/Text", costMoneny[0], player.clothesCoin);
        bool any = costMoneny[0] > 0 || costMoneny[1] > 0;
        // Each currency is checked only when something is due in it. Totals of 300 clothes coins
        // and 0 gold against 250 coins give false, whatever the gold balance.
        bool covered = (costMoneny[0] <= 0 || player.clothesCoin >= costMoneny[0]) && (costMoneny[1] <= 0 || player.soap >= costMoneny[1]);
        isCanBuy = any && covered;
        // A lone ticked row priced "0" leaves both totals at zero, which fails the test above, so
        // a free item is admitted here by its row's price text.
        if (StoreChildOf("Car/Mask/content") is { ChildCount: 1 } content)
        {
            var only = content.GetChild(0);
            bool ticked = only.Find("Choose/Image")?.GameObject.ActiveSelf == true;
            if (ticked && only.Find("money/Text")?.GameObject.GetComponent<Text>()?.Content == "0") isCanBuy = true;
        }
    }

    /// <summary>
    /// Red marks a balance below the total; an equal balance stays white. A total of zero or less
    /// leaves the colour untouched.
    /// </summary>
    private void TotalColour(string path, int total, int balance)
    {
        if (total <= 0 || StoreChildOf(path)?.GameObject.GetComponent<Text>() is not { } text) return;
        text.Color = balance < total ? Color.FromHex("#FF3B3B") : Color.White;
    }

    /// <summary>Unowned event clothes (coin type 4) leave the trial outfit before a purchase, at every purchase.</summary>
    public void CheckeHuoDongClothes()
    {
        var parts = DataBaseLoad.Hub.MyClothesBuJianData;
        // Only entries 0 to 4 are slots holding items; entry 6 of the same list is the bonus
        // percentage the info panel shows.
        for (int k = 0; k < 5 && k < buyClothes.Count; k++)
        {
            int item = buyClothes[k];
            if (item >= 0 && item < parts.Count && parts[item].coinType == 4 && !DataBaseLoad.Hub.clothesDataList.Contains(item)) buyClothes[k] = changeClothes[k];
        }
        isChooseHuoDongClothes = false;
    }

    /// <summary>
    /// The checkout tap. Event clothes are taken off first because Purchase saves buyClothes as the
    /// worn outfit.
    /// </summary>
    public void BuyClothes()
    {
        StoreChildOf("Car/JieSuan/Button")?.GameObject.GetComponent<Animator>()?.Play("Button5-11");
        CheckeHuoDongClothes();
        if (isCanBuy) Purchase();
        else
        {
            SoundController.Sound?.ClickBtn();
            // && binds tighter than ||: the "nothing" message is chosen with no rows or with both
            // totals below 1, the other one when there is something to pay but the verdict is
            // negative.
            bool nothing = StoreChildOf("Car/Mask/content") is not { ChildCount: > 0 } || costMoneny[0] < 1 && costMoneny[1] < 1;
            Notice(Preset(nothing ? 15 : 14), refusal: true);
        }
        // The guide moves on to step 5 whether the purchase succeeded or was refused.
        if (inClothesStoreGuide && clothesStoreGuideStep == 4)
        {
            TaikingDataCtrl.GuideInfo_new_new("点击“确认购买”");
            ClothesStoreGuide5();
        }
    }

    /// <summary>
    /// Charges the totals, grants the ticked items, saves, then rebuilds the store view. The totals
    /// are read throughout and so are cleared only near the end.
    /// </summary>
    private void Purchase()
    {
        var hub = DataBaseLoad.Hub;
        var player = HomePlayer;
        ChannelAds.ShowAd("zhuangban");
        // Tells CloseClothesStore that the outfit is already saved, so it does not write it again.
        isBuyClothes = true;
        // Withdrawn at once, so another tap is refused until CheckClothesCost gives a new verdict.
        isCanBuy = false;
        int current = sex == 1 ? 1 : 2;
        var worn = DataBaseLoad.GetClothesSkillsInfo(new List<int>(buyClothes));
        if (current == 1) hub.boyCothes = worn;
        else hub.girlCothes = worn;
        // A copy, so later try-ons in buyClothes do not alter the kept outfit.
        changeClothes = new List<int>(buyClothes);
        int gold = costMoneny[1];
        player.soap -= gold;
        if (gold > 0) DataLoader.FinishdailyTaskMission(5, gold);
        player.clothesCoin -= costMoneny[0];
        SoundController.Sound?.SuccessfulBuySound();
        if (gold > 0) TaikingDataCtrl.GoldCost("服装购买", ClothesCarListCopy.Count);
        var parts = hub.MyClothesBuJianData;
        foreach (int item in ClothesCarListCopy)
        {
            // Keeps an owned item from being listed twice in the saved clothesData or counted
            // again for the task.
            if (hub.clothesDataList.Contains(item)) continue;
            hub.clothesDataList.Add(item);
            hub._SaijiRenwu?.AddRenwuCount(7, 1);
            if (item < parts.Count) TaikingDataCtrl.ZhuangbanBuy(parts[item].name + SaveFormat.Num(parts[item].sex));
        }
        player.clothesData = SaveFormat.Join(hub.clothesDataList, ',');
        var saver = new PlayerUtils();
        // Needs the balances and clothesData already updated on the player, since this call writes
        // that record.
        SavePurchase(current, worn, player, saver);
        if (CheckNetwork()) saver.playerSaveOnline(player);
        // Counted before the slots are cleared, because the badge below shows what remains: 3 in
        // the cart with 2 bought leaves 1.
        int n = ClothesRowLook.CartCount(ClothesCarList);
        if (n == ClothesCarListCopy.Count) ClothesCarList = [-1, -1, -1, -1, -1];
        else
            for (int s = 0; s < 5; s++)
            {
                // After a partial purchase, the items still in the cart stay on the trial outfit
                // while the bought ones free their slots.
                if (ClothesCarList[s] == -1) continue;
                buyClothes[s] = ClothesCarList[s];
                if (ClothesCarListCopy.Contains(ClothesCarList[s])) ClothesCarList[s] = -1;
            }
        ShowStoreChild("Car", false);
        if (StoreChildOf("Back/Close")?.GameObject.GetComponent<Button>() is { } close)
        {
            close.OnClick.RemoveAllListeners();
            close.OnClick.AddListener(CloseClothesStore);
        }
        ShowStoreChild("Store", true);
        ruleStore.AliveOrNull()?.SetActive(true);
        SetClothesText("Back/money/DiamondCoin/Text", SaveFormat.Num(player.soap));
        SetClothesText("Back/money/ClothesCoin/Text", SaveFormat.Num(player.clothesCoin));
        if (Gold?.Transform.Find("soap/count")?.GameObject.GetComponent<Text>() is { } hud) hud.Content = SaveFormat.Num(player.soap);
        RefreshCartBadge(n - ClothesCarListCopy.Count);
        // Comes after the ownership and trial lists are updated, since the rebuilt rows take
        // isHave and isChoose from them.
        ChooseClothesPartWindow(part < 0 ? 0 : part);
        Notice(Preset(13), refusal: false);
        costMoneny = [0, 0, 0];
        Juese(ruleStore)?.GetNewClothes(sex);
    }

    /// <summary>
    /// A purchase's keys in one store transaction: the outfit now worn and the record with the owned clothes and the
    /// balances, so a process killed on the way keeps the purchase whole or not at all.
    /// </summary>
    public static void SavePurchase(int sex, List<int> worn, Player player, PlayerUtils saver)
    {
        // SaveClothesInfo writes nothing for a sex other than 1 or 2, so callers pass a normalised
        // value.
        using (Prefs.Batch())
        {
            SaveClothesInfo(sex, worn);
            saver.playerSave(player);
        }
    }

    /// <summary>A notice for 1.5 s; one of a kind (refusal or success) at a time.</summary>
    private void Notice(string message, bool refusal)
    {
        // A repeat of the same kind is dropped, not queued, until its 1.5 s are over; a refusal
        // does not block a success message.
        if (refusal ? isTryBuyClothes : isFinishBuyClothes) return;
        if (refusal) isTryBuyClothes = true;
        else isFinishBuyClothes = true;
        ShowNotice(ClothesAnniu, message);
        TimeMgr.Wait(1.5f, () =>
        {
            if (refusal) isTryBuyClothes = false;
            else isFinishBuyClothes = false;
            ClothesAnniu.AliveOrNull()?.SetActive(false);
        });
    }

    /// <summary>
    /// Fills both texts before activating the notice; hiding it again is left to the caller, and a
    /// destroyed or unset notice is ignored.
    /// </summary>
    private static void ShowNotice(GameObject? notice, string message)
    {
        if (!notice.IsAlive()) return;
        foreach (var path in (string[])["MengxinDuihuan", "MengxinDuihuan/MengxinDuihuan"])
            if (notice.Transform.Find(path)?.GameObject.GetComponent<Text>() is { } text) text.Content = message;
        notice.SetActive(true);
    }

    /// <summary>Back from the cart to the store; at the guide's last step (a checkout that bought nothing) it closes the store as the step asks.</summary>
    public void CloseClothesStoreCar()
    {
        if (inClothesStoreGuide && clothesStoreGuideStep != 5) return;
        ruleStore.AliveOrNull()?.SetActive(true);
        SoundController.Sound?.ClickBtn();
        StoreChildOf("Back/Close")?.GameObject.GetComponent<Animator>()?.Play("Button5-11");
        ShowStoreChild("Car", false);
        ShowStoreChild("Store", true);
        if (StoreChildOf("Back/Close")?.GameObject.GetComponent<Button>() is { } close)
        {
            close.OnClick.RemoveAllListeners();
            close.OnClick.AddListener(CloseClothesStore);
        }
        // Only the totals are cleared; ClothesCarList keeps its items, so reopening the cart lists
        // them again.
        costMoneny = [0, 0, 0];
        // Step 5 is certain here because of the check at the top, and CloseClothesStore requires
        // that step during the guide.
        if (inClothesStoreGuide) CloseClothesStore();
    }
}
