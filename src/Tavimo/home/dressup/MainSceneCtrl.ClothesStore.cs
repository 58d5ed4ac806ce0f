using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The clothes store window: the scene avatar, the opening with its visit state, and the tabs' lists.
public sealed partial class MainSceneCtrl
{
    /// <summary>The cart: per slot type the unowned item tried on, or -1.</summary>
    public List<int> ClothesCarList = [-1, -1, -1, -1, -1];
    /// <summary>The cart's totals by coin type − 1: clothes coins, gold, never charged.</summary>
    public List<int> costMoneny = [0, 0, 0];
    /// <summary>The kept outfit (owned items only) and the trial outfit (what the avatars wear in the store).</summary>
    public List<int> changeClothes = new(), buyClothes = new();
    public bool isBuyClothes, isChooseHuoDongClothes;
    public bool inClothesStoreGuide;
    public int clothesStoreGuideStep;

    /// <summary>The clothes store window.</summary>
    public GameObject? ClothesStore;

    /// <summary>The holders of the scene avatar and of the store avatar, the avatars, the row templates.</summary>
    public GameObject? ruleStoreContent, ruleStore, clothesSuitsPre, clothesPartPre;

    /// <summary>Draw orders of the scene avatar's body and of the store avatar's body, shadow and wings.</summary>
    public const int SceneBodyOrder = 9, StoreBodyOrder = 14, StoreShadowOrder = 11, StoreWingOrder = 12;

    /// <summary>Lines of the lists: rows per line, the content's width and each tab's line height.</summary>
    public const int RowsPerLine = 2;
    public const float ContentWidth = 500;
    public static readonly float[] LineHeights = [474, 241, 241, 241, 238.5f, 241];

    private Transform? StoreChildOf(string path) => ClothesStore.AliveOrNull()?.Transform.Find(path);

    private void ShowStoreChild(string path, bool shown) => StoreChildOf(path)?.GameObject.SetActive(shown);

    private void SetClothesText(string path, string text)
    {
        if (StoreChildOf(path)?.GameObject.GetComponent<Text>() is { } label) label.Content = text;
    }

    private static JueseCtrl? Juese(GameObject? avatar) => avatar.AliveOrNull()?.GetComponent<JueseCtrl>();

    /// <summary>The scene avatar "people": a copy of the template of the avatar in use, dressed 0.2 s later.</summary>
    public void InsRule()
    {
        var template = sex == 1 ? DataBaseLoad.Hub.boyRulePre : DataBaseLoad.Hub.girlRulePre;
        if (!template.IsAlive() || !ruleContent.IsAlive()) return;
        var copy = rule = GameObject.Instantiate(template, ruleContent.Transform);
        copy.Transform.LocalScale = new Vector3(35, 35, 35);
        copy.Transform.LocalPosition = new Vector3(0, 13.3f, 0);
        copy.Name = "people";
        copy.SetActive(true);
        if (Juese(copy) is { } juese) juese.BodyOrder = SceneBodyOrder;
        int wear = sex;
        TimeMgr.Wait(0.2f, () =>
        {
            if (copy.IsAlive()) DataBaseLoad.ChangeRuleClothes(copy, wear, SceneBodyOrder - 1);
        });
        SetDiZuoUi();
    }

    /// <summary>The store avatar on the store's stage, dressed 0.1 s later.</summary>
    public void PlaceStoreAvatar()
    {
        if (!ruleStoreContent.IsAlive()) return;
        var holder = ruleStoreContent.Transform;
        for (int i = holder.ChildCount - 1; i >= 0; i--) DestroyImmediate(holder.GetChild(i).GameObject);
        var template = sex == 1 ? DataBaseLoad.Hub.boyRulePre : DataBaseLoad.Hub.girlRulePre;
        if (!template.IsAlive()) return;
        var store = ruleStore = GameObject.Instantiate(template, holder);
        store.Transform.LocalScale = new Vector3(60, 60, 60);
        store.Transform.LocalPosition = new Vector3(0, 0, -3);
        store.SetActive(true);
        if (Juese(store) is { } juese)
        {
            juese.BodyOrder = StoreBodyOrder;
            juese.isAllowClick = true;
            if (juese.chiban_skeletonAnimation != null) juese.chiban_skeletonAnimation.SortingOrder = StoreWingOrder;
        }
        if (store.Transform.Find("quenbyBottom")?.GameObject is { } shadow)
        {
            shadow.SetActive(true);
            if (shadow.GetComponent<SpriteRenderer>() is { } r) r.SortingOrder = StoreShadowOrder;
        }
        int wear = sex;
        TimeMgr.Wait(0.1f, () =>
        {
            if (store.IsAlive()) DataBaseLoad.ChangeRuleClothes(store, wear, StoreBodyOrder - 1);
        });
    }

    /// <summary>Opens the store on the suits tab with a fresh visit: empty cart, both outfits from the worn list.</summary>
    public void OpenClothesStore()
    {
        if (UIClickTime > 0) return;
        UIClickTime = 0.7f;
        SoundController.Sound?.ClickBtn();
        if (clothesGuide0.IsAlive())
        {
            DestroyImmediate(clothesGuide0);
            SetHomeButtons(true);
        }
        if (clothesFinger0.IsAlive()) DestroyImmediate(clothesFinger0);
        ClothesGuanggaoIcon();
        var player = HomePlayer;
        SetClothesText("Back/money/DiamondCoin/Text", SaveFormat.Num(player.soap));
        SetClothesText("Back/money/ClothesCoin/Text", SaveFormat.Num(player.clothesCoin));
        ShowStoreChild("Store/Button/Image", false);
        if (StoreChildOf("Back/Close")?.GameObject.GetComponent<Button>() is { } close)
        {
            close.OnClick.RemoveAllListeners();
            close.OnClick.AddListener(CloseClothesStore);
        }
        ClothesCarList = [-1, -1, -1, -1, -1];
        costMoneny = [0, 0, 0];
        var worn = DataBaseLoad.WornList(sex);
        changeClothes = new List<int>(worn);
        buyClothes = new List<int>(worn);
        ShowStoreChild("Store/Sex/boy", sex == 1);
        ShowStoreChild("Store/Sex/girl", sex != 1);
        ShowStoreChild("Store", true);
        ShowStoreChild("Car", false);
        Pause_UI.AliveOrNull()?.SetActive(true);
        ClothesStore.AliveOrNull()?.SetActive(true);
        ChooseClothesPartWindow(0);
        var owned = DataBaseLoad.Hub.clothesDataList;
        if (!owned.Contains(clothesStoreGuideID) && !owned.Contains(clothesStoreGuidenanID)) ClothesStoreGuide1();
    }

    /// <summary>The list of tab <paramref name="partType"/> (0 suits, 1–5 the slot types); while the guide runs only the jackets' tab.</summary>
    public void ChooseClothesPartWindow(int partType)
    {
        if (inClothesStoreGuide && partType != 2) return;
        if (partType < 0 || partType > 5) return;
        SoundController.Sound?.ClickBtn();
        part = partType;
        if (StoreChildOf("Store/Choose/titl") is { } strip)
            for (int i = 0; i < strip.ChildCount; i++) strip.GetChild(i).Find("open")?.GameObject.SetActive(i == partType);
        ShowStoreChild("Store/Choose/SuitsMask", partType == 0);
        ShowStoreChild("Store/Choose/PartMask", partType != 0);
        var content = StoreChildOf(partType == 0 ? "Store/Choose/SuitsMask/Mask/content" : "Store/Choose/PartMask/Mask/content");
        if (content == null) return;
        for (int i = content.ChildCount - 1; i >= 0; i--) DestroyImmediate(content.GetChild(i).GameObject);
        var hub = DataBaseLoad.Hub;
        bool boy = sex == 1;
        var list = partType switch
        {
            0 => boy ? hub.boySuits : hub.girlSuits,
            1 => boy ? hub.boyHeadwear : hub.girlHeadwear,
            2 => boy ? hub.boyJacket : hub.girlJacket,
            3 => boy ? hub.boyShoes : hub.girlShoes,
            4 => hub.wing,
            _ => hub.ornament,
        };
        string? info = partType switch
        {
            0 => Preset(12),
            1 or 2 or 3 => PartName((boy ? 0 : 3) + partType - 1),
            4 => PartName(66),
            _ => null,
        };
        if (info != null) SetClothesText("Store/SkillInfo/Show/info/name", info);
        int first = partType == 5 ? 0 : 1;
        int shown = Math.Max(0, list.Count - first);
        if (content is RectTransform rect)
        {
            rect.LocalPosition = Vector3.Zero;
            rect.SizeDelta = new Vector2(ContentWidth, ContentHeight(partType, list.Count));
        }
        var template = partType == 0 ? clothesSuitsPre : clothesPartPre;
        if (!template.IsAlive()) return;
        for (int i = first; i < list.Count; i++)
        {
            int index = list[i];
            var row = GameObject.Instantiate(template, content);
            row.Name = SaveFormat.Num(index);
            row.SetActive(false);
            if (partType == 0) row.AddComponent<ClothesSuit>().clothesSuitsID = index;
            else
            {
                var item = row.AddComponent<ClothesPart>();
                item.clothesID = index;
                item.partType = partType;
                if (partType <= 3) item.normol = (boy ? 0 : 3) + partType - 1;
                else if (partType == 4) item.normol = WingDefault;
                else item.normol = -1;
                item.isChoose = index == buyClothes[partType - 1];
                item.isHave = hub.clothesDataList.Contains(index);
            }
            row.SetActive(true);
        }
        if (inClothesStoreGuide && clothesStoreGuideStep == 1 && partType == 2)
        {
            DestroyIfAliveObj(clothesGuide1);
            DestroyIfAliveObj(clothesFinger1);
            ClothesStoreGuide2();
        }
    }

    /// <summary>The wings that a wing take-off puts back: the first, hidden entry of the wing list.</summary>
    public const int WingDefault = 66;

    /// <summary>The content height of a tab whose list has <paramref name="count"/> entries: lines of two rows, the first entry hidden but on the ornament tab.</summary>
    public static float ContentHeight(int partType, int count)
    {
        int shown = Math.Max(0, partType == 5 ? count : count - 1);
        return MathF.Ceiling(shown * 0.5f) * LineHeights[partType];
    }

    /// <summary>The display name of item <paramref name="item"/>; "" for none.</summary>
    public static string PartName(int item) =>
        item >= 0 && item < DataBaseLoad.Hub.MyClothesBuJianData.Count ? DataBaseLoad.Hub.MyClothesBuJianData[item].name : "";

    /// <summary>The cart count badge: the number of cart entries holding an item.</summary>
    public void RefreshCartBadge(int n)
    {
        ShowStoreChild("Store/Button/Image", n > 0);
        if (n > 0) SetClothesText("Store/Button/Image/Text", SaveFormat.Num(n));
    }

    /// <summary>The store's info panel: the name, the first <paramref name="stars"/> star marks (−1 leaves them), the bonus total and the row's own bonus.</summary>
    public void ShowClothesInfo(string? name, int stars, int rowBonus)
    {
        if (name != null) SetClothesText("Store/SkillInfo/Show/info/name", name);
        if (stars >= 0 && StoreChildOf("Store/SkillInfo/Show/info/Star") is { } marks)
            for (int i = 0; i < marks.ChildCount; i++) marks.GetChild(i).GameObject.SetActive(i < stars);
        SetClothesText("Store/SkillInfo/Show/info/Skill/JinBin/all", SaveFormat.Num(buyClothes.Count > 6 ? buyClothes[6] : 0) + "%");
        SetClothesText("Store/SkillInfo/Show/info/Skill/JinBin/add", "(" + SaveFormat.Num(rowBonus) + "%)");
    }

    /// <summary>Re-skins the store avatar and then the scene avatar in the trial outfit's slot <paramref name="type"/> (4 the wings).</summary>
    public void SkinBoth(int type)
    {
        var parts = DataBaseLoad.Hub.MyClothesBuJianData;
        foreach (var (avatar, body) in new[] { (ruleStore, StoreBodyOrder), (rule, SceneBodyOrder) })
        {
            if (Juese(avatar) is not { } juese) continue;
            int item = buyClothes[type - 1];
            if (type == 4)
            {
                if (item >= 0 && item < parts.Count) juese.ChangeSkin(parts[item].clothesName, 3, parts[item], body - 1);
                else juese.ChangeSkin("changtai", 3, new ClothesBuJianConfig { effectName = "-1" }, -3);
            }
            else if (type <= 3 && item >= 0 && item < parts.Count) juese.ChangeSkin(parts[item].clothesName, type, sex == 1 ? 1 : 2);
        }
    }
}
