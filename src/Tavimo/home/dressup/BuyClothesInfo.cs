/*
 * Fills one cart row from the clothes table and keeps the home's totals in step with the row's
 * tick. Start looks the row up by clothesID, so that must be set beforehand, and it counts the
 * price at once because a row begins ticked. Later clicks go through Tick, which changes the cart
 * copy, the tried-on outfit and the total together, then gives the button the opposite action, so
 * adding and subtracting alternate.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>A row of the cart: the item, its stars, bonus and price; its "Choose" ticks and unticks it.</summary>
public sealed class BuyClothesInfo : Behaviour
{
    public int clothesID;
    public int starNum;
    public string name = "";
    public int skillInfo;
    public int coinType;
    public int coinNum;
    /// <summary>
    /// Zero-based outfit slot, the table's type less one: type 3 gives slot 2.
    /// </summary>
    public int partId;

    protected override void Start()
    {
        var parts = DataBaseLoad.Hub.MyClothesBuJianData;
        if (MainSceneCtrl._mainScene.AliveOrNull() is not { } home || clothesID < 0 || clothesID >= parts.Count) return;
        var row = parts[clothesID];
        (starNum, name, coinType, coinNum, skillInfo) = (row.starLevel, row.name, row.coinType, row.coinNum, DataBaseLoad.EffectValue(row.effect));
        ClothesRowLook.SetSprite(Transform, ClothesRowLook.Atlas, "pinkline");
        Rebind(CancellClothes);
        ClothesRowLook.SetSprite(Transform.Find("Choose/Image"), ClothesRowLook.Atlas, "Group 14527-1");
        if (Transform.Find("Info/Star") is { } stars)
            for (int i = 0; i < stars.ChildCount; i++)
            {
                ClothesRowLook.SetSprite(stars.GetChild(i), ClothesRowLook.Atlas, "Layer 4");
                stars.GetChild(i).GameObject.SetActive(i < starNum);
            }
        ClothesRowLook.SetText(Transform.Find("Info/name"), name);
        ClothesRowLook.SetText(Transform.Find("Info/Skill/Text"), SaveFormat.Num(skillInfo) + "%");
        if (coinType is 1 or 2)
        {
            ClothesRowLook.SetSprite(Transform.Find("money"), coinType == 2 ? "MainSceneUi" : ClothesRowLook.Atlas, coinType == 2 ? "Gold" : "Group 14498 copy", new Vector2(70, 70));
            ClothesRowLook.SetText(Transform.Find("money/Text"), SaveFormat.Num(coinNum));
            // Type 1 counts in entry 0 and type 2 in entry 1. This only adds, so the totals must
            // be cleared before a new set of rows starts.
            home.costMoneny[coinType - 1] += coinNum;
        }
        ClothesRowLook.SetSprite(Transform.Find("Image"), "clothes", row.textureName);
        partId = row.type - 1;
        home.CheckClothesCost();
    }

    private void Rebind(Action action)
    {
        if (Transform.Find("Choose")?.GameObject.GetComponent<Button>() is not { } choose) return;
        // Without the clearing, one click would run both the old and the new action.
        choose.OnClick.RemoveAllListeners();
        choose.OnClick.AddListener(action);
    }

    /// <summary>Back into the cart: tried on again and counted.</summary>
    public void SeleteClothes() => Tick(true);

    /// <summary>Out of the cart: the kept outfit's item back in its slot, not counted.</summary>
    public void CancellClothes() => Tick(false);

    private void Tick(bool ticked)
    {
        if (MainSceneCtrl._mainScene.AliveOrNull() is not { } home || home.inClothesStoreGuide) return;
        SoundController.Sound?.ClickBtn();
        // The outfit has slots 0 to 4; any other slot stops here, before the cart or the totals
        // change.
        if (partId < 0 || partId > 4) return;
        if (ticked)
        {
            home.ClothesCarListCopy.Add(clothesID);
            home.buyClothes[partId] = clothesID;
        }
        else
        {
            home.ClothesCarListCopy.Remove(clothesID);
            // The tried-on item gives way to the one kept in changeClothes for the same slot.
            home.buyClothes[partId] = home.changeClothes[partId];
        }
        Transform.Find("Choose/Image")?.GameObject.SetActive(ticked);
        // Rows of a coin type outside clothes coins and gold change no total.
        if (coinType is 1 or 2) home.costMoneny[coinType - 1] += ticked ? coinNum : -coinNum;
        home.CheckClothesCost();
        Rebind(ticked ? CancellClothes : SeleteClothes);
    }
}
