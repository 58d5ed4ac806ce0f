using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The guided first purchase: the avatar on the home (step 0), the jackets' tab, the guide jacket, the cart button,
// the checkout and the close. Each step frames one control and points at it; the store's other controls refuse taps.
public sealed partial class MainSceneCtrl
{
    /// <summary>Controls the steps frame.</summary>
    public GameObject? clothesBtn, clothesJacket, clothesPartMask, clothesBuyBtn, clothesCarBtn, clothesCarMask, clothesCloseBtn;

    /// <summary>The frames and arrows of the steps, each removed by the step after it.</summary>
    public GameObject? clothesGuide0, clothesGuide1, clothesGuide2, clothesGuide3, clothesGuide4, clothesGuide4_1, clothesGuide5,
        clothesFinger0, clothesFinger1, clothesFinger2, clothesFinger3, clothesFinger4, clothesFinger5;

    /// <summary>The tips of "Scene_8", read when step 1 starts.</summary>
    public List<SceneGuide> TipsList = new();

    private static void DestroyIfAliveObj(GameObject? go)
    {
        if (go.IsAlive()) DestroyImmediate(go);
    }

    /// <summary>Whether step 0 is due at this home start: past level 10, neither guide jacket owned, no home tutorial running.</summary>
    public bool ClothesGuideDue()
    {
        var owned = DataBaseLoad.Hub.clothesDataList;
        return HomePlayer.Unlocklevel > huanzhuanglevel && !owned.Contains(clothesStoreGuideID) && !owned.Contains(clothesStoreGuidenanID) && !TutorialRuns;
    }

    /// <summary>Step 0: the home avatar framed, the home's other buttons off.</summary>
    public void ClothesStoreGuide0()
    {
        if (MainGuideCtrl._guide.AliveOrNull() is not { } guide || clothesBtn?.Transform.Find("Image") is not { } image) return;
        guide.is_start = true;
        guide.AllMark?.SetActive(true);
        SetHomeButtons(false);
        TaikingDataCtrl.GuideInfo_new_new("角色装扮引导");
        // The frame holds the avatar with its caption and the arrow points down at it from just above; both draw
        // over the dimmed home but under the top canvas, so a popup of the visit covers them.
        clothesGuide0 = UnderPopups(guide.Frame(image, false, new Vector2(0, -22), new Vector2(180, 310)));
        clothesFinger0 = UnderPopups(guide.Arrow(clothesBtn.Transform, false, new Vector2(0, 240)));
    }

    private static GameObject? UnderPopups(GameObject? mark)
    {
        if (mark == null) return null;
        var canvas = mark.GetComponent<Canvas>() ?? mark.AddComponent<Canvas>();
        (canvas.OverrideSorting, canvas.SortingOrder) = (true, MainGuideScene.StepOrder);
        return mark;
    }

    /// <summary>The home's buttons but the avatar's tap area on or off.</summary>
    private void SetHomeButtons(bool on)
    {
        foreach (var b in CanvasUI.AliveOrNull()?.GetComponentsInChildren<Button>(true) ?? [])
            if (b.GameObject != clothesBtn) b.Interactable = on;
        foreach (var marker in FurnitureTriggerList)
            foreach (var b in marker.AliveOrNull()?.GetComponentsInChildren<Button>(true) ?? []) b.Interactable = on;
    }

    private void Step(int k, string? analytics)
    {
        clothesStoreGuideStep = k;
        if (analytics != null) TaikingDataCtrl.GuideInfo_new_new(analytics);
        if (MainGuideCtrl._guide.AliveOrNull() is not { } guide || guide.Duihua is not { } bubble || k - 1 >= TipsList.Count) return;
        var tip = TipsList[k - 1];
        bubble.Transform.LocalPosition = new Vector3(tip.x, tip.y, 0);
        if (bubble.Transform.Find("Text")?.GameObject.GetComponent<Text>() is { } text) text.Content = tip.info;
        bubble.Transform.SetAsLastSibling();
        bubble.SetActive(true);
    }

    private void Scrolling(bool on)
    {
        foreach (var path in (string[])["Store/Choose/SuitsMask", "Store/Choose/PartMask"])
            if (StoreChildOf(path)?.GameObject.GetComponent<ScrollRect>() is { } scroll) scroll.Vertical = on;
    }

    /// <summary>Step 1: the jackets' tab.</summary>
    public void ClothesStoreGuide1()
    {
        if (MainGuideCtrl._guide.AliveOrNull() is not { } guide || !clothesJacket.IsAlive()) return;
        inClothesStoreGuide = true;
        TipsList = guide.GetTipsInfo(8);
        guide.is_start = true;
        guide.AllMark?.SetActive(true);
        Step(1, "点击“装扮”");
        clothesGuide1 = guide.Frame(clothesJacket.Transform, true, Vector2.Zero, new Vector2(120, 120));
        clothesFinger1 = guide.Arrow(clothesJacket.Transform, true, new Vector2(21, -207));
        TimeMgr.Wait(0.4f, () => { if (inClothesStoreGuide) Scrolling(false); });
    }

    /// <summary>Step 2: the row of the current avatar's guide jacket; without it the guide ends (logged).</summary>
    public void ClothesStoreGuide2()
    {
        string name = SaveFormat.Num(sex == 1 ? clothesStoreGuidenanID : clothesStoreGuideID);
        if (MainGuideCtrl._guide.AliveOrNull() is not { } guide || clothesPartMask?.Transform.Find("Mask/content/" + name) is not { } row)
        {
            Log.Error($"clothes guide: no row \"{name}\" in the jackets' list; the guide ends");
            ClothesStoreGuideEnd();
            return;
        }
        Step(2, "点击“衣服”分类");
        var frame = clothesGuide2 = guide.Frame(row, false, Vector2.Zero, new Vector2(240, 231));
        clothesFinger2 = guide.Arrow(row, true, new Vector2(0, -247));
        TimeMgr.Wait(0.4f, () =>
        {
            if (!frame.IsAlive() || !ClothesStore.IsAlive()) return;
            frame.Transform.SetParent(ClothesStore.Transform, worldPositionStays: true);
            frame.Transform.LocalScale = Vector3.One;
            Scrolling(false);
        });
    }

    /// <summary>Step 3: the cart button.</summary>
    public void ClothesStoreGuide3()
    {
        DestroyIfAliveObj(clothesGuide2);
        DestroyIfAliveObj(clothesFinger2);
        if (MainGuideCtrl._guide.AliveOrNull() is not { } guide || !clothesBuyBtn.IsAlive()) return;
        Step(3, sex == 1 ? "点击“学霸(男)”衣服 " : "点击“学霸(女)”衣服 ");
        clothesGuide3 = guide.Frame(clothesBuyBtn.Transform, false, Vector2.Zero, new Vector2(360, 156));
        clothesFinger3 = guide.Arrow(clothesBuyBtn.Transform, false, new Vector2(0, 100));
    }

    /// <summary>Step 4: the checkout, and the cart's first row.</summary>
    public void ClothesStoreGuide4()
    {
        DestroyIfAliveObj(clothesGuide3);
        DestroyIfAliveObj(clothesFinger3);
        if (MainGuideCtrl._guide.AliveOrNull() is not { } guide || !clothesCarBtn.IsAlive()) return;
        Scrolling(true);
        Step(4, "点击“购物车”");
        clothesGuide4 = guide.Frame(clothesCarBtn.Transform, false, Vector2.Zero, new Vector2(334, 145));
        clothesFinger4 = guide.Arrow(clothesCarBtn.Transform, false, new Vector2(0, 100));
        if (clothesCarMask?.Transform.Find("Mask/content") is { ChildCount: > 0 } rows)
        {
            var second = clothesGuide4_1 = guide.Frame(rows.GetChild(0), false, Vector2.Zero, new Vector2(820, 210));
            TimeMgr.Wait(0.1f, () =>
            {
                if (second.IsAlive() && ClothesStore.IsAlive()) second.Transform.SetParent(ClothesStore.Transform, worldPositionStays: true);
            });
        }
    }

    /// <summary>Step 5: the store's close.</summary>
    public void ClothesStoreGuide5()
    {
        foreach (var go in new[] { clothesGuide4, clothesGuide4_1, clothesFinger4 }) DestroyIfAliveObj(go);
        if (MainGuideCtrl._guide.AliveOrNull() is not { } guide || !clothesCloseBtn.IsAlive()) return;
        Scrolling(true);
        Step(5, "点击返回，关闭服装界面");
        clothesGuide5 = guide.Frame(clothesCloseBtn.Transform, true, new Vector2(0, 9), new Vector2(151, 151));
        clothesFinger5 = guide.Arrow(clothesCloseBtn.Transform, true, new Vector2(0, -200));
    }

    /// <summary>The guide's end: its marks gone, its state idle; nothing is stored.</summary>
    public void ClothesStoreGuideEnd()
    {
        inClothesStoreGuide = false;
        clothesStoreGuideStep = 0;
        foreach (var go in new[] { clothesGuide0, clothesGuide1, clothesGuide2, clothesGuide3, clothesGuide4, clothesGuide4_1, clothesGuide5,
                     clothesFinger0, clothesFinger1, clothesFinger2, clothesFinger3, clothesFinger4, clothesFinger5 }) DestroyIfAliveObj(go);
        Scrolling(true);
        if (MainGuideCtrl._guide.AliveOrNull() is { } guide)
        {
            guide.is_start = false;
            guide.Duihua?.SetActive(false);
            guide.AllMark?.SetActive(false);
        }
    }
}
