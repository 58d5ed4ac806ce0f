using Tavimo.Engine;

namespace Tavimo;

/// <summary>A row of one clothes item in the store: worn or not, owned or priced; tapping wears it or takes it off.</summary>
public sealed class ClothesPart : Behaviour
{
    public bool isChoose;
    public bool isHave;
    public int clothesID;
    public int partType;
    public int normol;
    public int starNum;
    public string name = "";
    public int skillInfo;
    public int coinType;
    public int coinNum;
    public GameObject? content;

    protected override void Start()
    {
        var parts = DataBaseLoad.Hub.MyClothesBuJianData;
        if (clothesID < 0 || clothesID >= parts.Count) return;
        var row = parts[clothesID];
        (starNum, name, skillInfo, coinType, coinNum, partType) = (row.starLevel, row.name, DataBaseLoad.EffectValue(row.effect), row.coinType, row.coinNum, row.type);
        content = Transform.Parent?.GameObject;
        ClothesRowLook.Fill(this, false, row.textureName, isHave, coinType, coinNum);
        ClothesRowLook.Worn(this, isChoose);
        ClothesRowLook.Bind(this, true, CancellClothesPart);
        ClothesRowLook.Bind(this, false, SeleteClothesPart);
        MainSceneCtrl._mainScene.AliveOrNull()?.ShowClothesInfo(isChoose ? name : null, -1, 0);
    }

    /// <summary>Wears the item: owned items go into both outfits, unowned ones into the trial outfit and the cart; event items (coin type 4) never into the cart.</summary>
    public void SeleteClothesPart()
    {
        if (MainSceneCtrl._mainScene.AliveOrNull() is not { } home) return;
        bool guideItem = clothesID == MainSceneCtrl.clothesStoreGuideID || clothesID == MainSceneCtrl.clothesStoreGuidenanID;
        if (home.inClothesStoreGuide && !(home.clothesStoreGuideStep == 2 && guideItem)) return;
        int s = partType - 1;
        if (s < 0 || s > 4) return;
        SoundController.Sound?.ClickBtn();
        home.isBuyClothes = false;
        isChoose = true;
        ClothesRowLook.SweepSiblings(this, _ => home.ClothesCarList[s] = -1);
        ClothesRowLook.Worn(this, true);
        if (isHave)
        {
            home.changeClothes[s] = home.buyClothes[s] = clothesID;
            home.ClothesCarList[s] = -1;
        }
        else if (coinType == 4)
        {
            home.buyClothes[s] = clothesID;
            home.isChooseHuoDongClothes = true;
        }
        else
        {
            home.ClothesCarList[s] = clothesID;
            home.buyClothes[s] = clothesID;
        }
        DataBaseLoad.GetClothesSkillsInfo(home.buyClothes);
        home.ShowClothesInfo(name, starNum, skillInfo);
        home.RefreshCartBadge(ClothesRowLook.CartCount(home.ClothesCarList));
        home.SkinBoth(partType);
        if (home.inClothesStoreGuide && home.clothesStoreGuideStep == 2 && guideItem) home.ClothesStoreGuide3();
    }

    /// <summary>Takes the item off: the slot's default goes back into both outfits (the ornament's is none) and the cart entry goes.</summary>
    public void CancellClothesPart()
    {
        if (MainSceneCtrl._mainScene.AliveOrNull() is not { } home || home.inClothesStoreGuide) return;
        int s = partType - 1;
        if (s < 0 || s > 4) return;
        SoundController.Sound?.ClickBtn();
        isChoose = false;
        home.isBuyClothes = false;
        home.isChooseHuoDongClothes = true;
        home.changeClothes[s] = home.buyClothes[s] = normol;
        home.ClothesCarList[s] = -1;
        ClothesRowLook.Worn(this, false);
        DataBaseLoad.GetClothesSkillsInfo(home.buyClothes);
        home.ShowClothesInfo("默认套装", 0, 0);
        home.RefreshCartBadge(ClothesRowLook.CartCount(home.ClothesCarList));
        home.SkinBoth(partType);
    }
}
