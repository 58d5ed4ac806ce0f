/*
 * Runs one suit row of the clothes store. Start looks the suit up by clothesSuitsID, turns its
 * part ids into positions in the parts table, derives ownership, price and bonus, and hands the
 * row to ClothesRowLook for drawing and button binding. Selecting or cancelling then writes slots
 * 0 to 2 of the outfit and cart lists on MainSceneCtrl, which the whole store shares, and both end
 * in Finish, which recomputes the bonus and redraws. Wings and ornament slots are left alone.
 */
using Tavimo.Engine;

namespace Tavimo;

/// <summary>A row of one suit in the store: its three parts, worn when the trial outfit's body holds them; it covers headwear, jacket and shoes only.</summary>
public sealed class ClothesSuit : Behaviour
{
    public bool isChoose;
    public bool isHave;
    public int clothesSuitsID;
    public int starNum;
    public string name = "";
    public int skillInfo;
    public int coinType;
    public int coinNum;
    /// <summary>
    /// Default positions for headwear, jacket and shoes; Start replaces them by sex, and
    /// CancellClothesSuit puts them back on.
    /// </summary>
    public List<int> normol = [0, 1, 2];
    public List<int> clothesPartIDList = [-1, -1, -1];
    /// <summary>
    /// Runs parallel to clothesPartIDList: a part's position while it is still to be bought, -1
    /// once it is owned.
    /// </summary>
    public List<int> noHaveList = [-1, -1, -1];
    public GameObject? content;

    /// <summary>
    /// clothesSuitsID must be set before this runs; an index outside the suit table leaves the row
    /// undrawn and its buttons unbound.
    /// </summary>
    protected override void Start()
    {
        var hub = DataBaseLoad.Hub;
        if (MainSceneCtrl._mainScene.AliveOrNull() is not { } home || clothesSuitsID < 0 || clothesSuitsID >= hub.MyClothesTaoZhuangData.Count) return;
        normol = MainSceneCtrl.sex == 1 ? [0, 1, 2] : [3, 4, 5];
        var suit = hub.MyClothesTaoZhuangData[clothesSuitsID];
        (starNum, name) = (suit.starLevel, suit.name);
        var parts = hub.MyClothesBuJianData;
        // Part ids become table positions here, since the outfit, cart and owned lists all hold
        // positions. An id with no match leaves its slot at -1, and SeleteClothesSuit then refuses
        // the suit.
        for (int i = 0; i < parts.Count; i++)
            for (int k = 0; k < 3 && k < suit.parts.Count; k++)
                if (suit.parts[k] == parts[i].id) clothesPartIDList[k] = i;
        noHaveList = clothesPartIDList.Select(p => hub.clothesDataList.Contains(p) ? -1 : p).ToList();
        isHave = noHaveList.All(p => p == -1);
        isChoose = home.buyClothes.Count > 2 && Enumerable.Range(0, 3).All(k => home.buyClothes[k] == clothesPartIDList[k]);
        coinType = clothesPartIDList[0] >= 0 ? parts[clothesPartIDList[0]].coinType : 0;
        // Only missing parts are charged: for positions 10, 11 and 12 with 11 owned, noHaveList is
        // [10, -1, 12] and the price is that of 10 plus 12.
        coinNum = Enumerable.Range(0, 3).Where(k => noHaveList[k] != -1).Sum(k => parts[noHaveList[k]].coinNum);
        skillInfo = clothesPartIDList.Sum(DataBaseLoad.PartEffect) + DataBaseLoad.EffectValue(suit.effect);
        content = Transform.Parent?.GameObject;
        ClothesRowLook.Fill(this, true, suit.textureName, isHave, coinType, coinNum);
        ClothesRowLook.Worn(this, isChoose);
        ClothesRowLook.Bind(this, true, CancellClothesSuit);
        ClothesRowLook.Bind(this, false, SeleteClothesSuit);
        home.ShowClothesInfo(isChoose ? name : null, -1, 0);
    }

    /// <summary>Wears the suit: an owned one into both outfits; otherwise its unowned parts into the cart (event suits never).</summary>
    public void SeleteClothesSuit()
    {
        if (MainSceneCtrl._mainScene.AliveOrNull() is not { } home || home.inClothesStoreGuide || clothesPartIDList.Contains(-1)) return;
        SoundController.Sound?.ClickBtn();
        home.isBuyClothes = false;
        isChoose = true;
        ClothesRowLook.SweepSiblings(this, null);
        ClothesRowLook.Worn(this, true);
        for (int k = 0; k < 3; k++)
        {
            if (isHave)
            {
                // An owned suit has only -1 in noHaveList, so this empties the three cart entries.
                home.ClothesCarList[k] = noHaveList[k];
                home.buyClothes[k] = home.changeClothes[k] = clothesPartIDList[k];
            }
            else if (coinType == 4)
            {
                // Coin type 4 marks an event suit: it is tried on, but neither the cart nor
                // changeClothes is touched.
                home.isChooseHuoDongClothes = true;
                home.buyClothes[k] = clothesPartIDList[k];
            }
            else
            {
                // A partly owned suit is tried on whole while just its missing parts enter the
                // cart; changeClothes keeps the outfit worn before.
                home.ClothesCarList[k] = noHaveList[k];
                home.buyClothes[k] = clothesPartIDList[k];
            }
        }
        Finish(home, name, starNum, skillInfo);
    }

    /// <summary>Takes the suit off: headwear, jacket and shoes back to the defaults in both outfits, their cart entries emptied.</summary>
    public void CancellClothesSuit()
    {
        if (MainSceneCtrl._mainScene.AliveOrNull() is not { } home || home.inClothesStoreGuide) return;
        SoundController.Sound?.ClickBtn();
        home.isChooseHuoDongClothes = false;
        isChoose = false;
        home.isBuyClothes = false;
        for (int k = 0; k < 3; k++)
        {
            home.ClothesCarList[k] = -1;
            home.buyClothes[k] = normol[k];
            home.changeClothes[k] = normol[k];
        }
        ClothesRowLook.Worn(this, false);
        Finish(home, "默认套装", 0, 0);
    }

    /// <summary>
    /// Call only after the outfit and cart slots are written: the bonus sum goes into entry 6 of
    /// buyClothes in place, and the badge counts the cart as it stands. Skin types run from 1, so
    /// type 1 is slot 0.
    /// </summary>
    private static void Finish(MainSceneCtrl home, string name, int stars, int bonus)
    {
        DataBaseLoad.GetClothesSkillsInfo(home.buyClothes);
        home.ShowClothesInfo(name, stars, bonus);
        home.RefreshCartBadge(ClothesRowLook.CartCount(home.ClothesCarList));
        for (int type = 1; type <= 3; type++) home.SkinBoth(type);
    }
}
