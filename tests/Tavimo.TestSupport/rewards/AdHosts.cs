using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo.Tests.rewards;

/// <summary>
/// The home's ad hosts as the home mounts them (the coin-ad icon, the counters' red dots, the store with its ad
/// section), the notice, and a clothes store whose coin-ad button has the icon's parts and its countdown of kind −2.
/// </summary>
internal static class AdHosts
{
    /// <summary>Mounts them; a home without the HUD's coin and heart counters gets the least of them.</summary>
    public static void Mount(MainSceneCtrl home)
    {
        var canvas = Ui.Canvas("AdCanvas").Transform;
        var top = Ui.Canvas("AdTop").Transform;
        home.Gold ??= Counter(canvas, "Gold", "soap");
        home.Heart ??= Counter(canvas, "Heart", "energy");
        if (home.Gold.Transform.Find("soap/Button/New Sprite") == null)
            Ui.Image("New Sprite", Ui.Rect("Button", home.Gold.Transform.Find("soap")!, Vector2.Zero, new Vector2(56, 56)), null, Vector2.Zero, new Vector2(56, 56));
        HomeAds.Build(home, Ui.Rect("Left", canvas, Vector2.Zero, new Vector2(200, 500)), top);
        home.FurnitureAnniu ??= SkinUnlockPanel.Tip(top);
        home.ruleContent ??= Ui.Rect("Avatar", canvas, Vector2.Zero, new Vector2(100, 100)).GameObject;
        if (home.ruleContent.Transform.Find("hongdian") == null) Ui.Rect("hongdian", home.ruleContent.Transform, Vector2.Zero, Vector2.One).GameObject.SetActive(false);
        home.ClothesStore = ClothesStore(canvas);
    }

    private static GameObject Counter(Transform canvas, string name, string holder)
    {
        var group = Ui.Rect(name, canvas, Vector2.Zero, new Vector2(250, 80));
        Ui.Rect(holder, group, Vector2.Zero, new Vector2(250, 80));
        return group.GameObject;
    }

    private static GameObject ClothesStore(Transform canvas)
    {
        var store = Ui.Rect("ClothesStore", canvas, Vector2.Zero, new Vector2(800, 600));
        var button = Ui.Image("guanggao", Ui.Rect("money", Ui.Rect("Back", store, Vector2.Zero, Vector2.One), Vector2.Zero, Vector2.One), null, Vector2.Zero,
            new Vector2(100, 100));
        button.GameObject.AddComponent<Button>().TargetGraphic = button;
        Ui.Label("Text", button.Transform, "", 20, Vector2.Zero, Vector2.One);
        Ui.Rect("hongdian", button.Transform, Vector2.Zero, Vector2.One);
        var time = Ui.Rect("time", button.Transform, Vector2.Zero, Vector2.One);
        var text = Ui.Label("Text", time, "", 20, Vector2.Zero, Vector2.One);
        Ui.AddConfigured<TimeLimitCountDown>(text.GameObject, c => (c.timelimitCountTime, c.countTimeType) = (text, AdCountdownEnds.ClothesAd));
        var level = Ui.Rect("level", button.Transform, Vector2.Zero, Vector2.One);
        Ui.Label("level", level, "Lv1", 20, Vector2.Zero, Vector2.One);
        Ui.Image("fill", Ui.Image("Image", level, null, Vector2.Zero, Vector2.One).Transform, null, Vector2.Zero, Vector2.One).Type = ImageType.Filled;
        return store.GameObject;
    }

    public static GameObject CoinIcon(MainSceneCtrl home) => home.rightIconGroup!.Transform.Find("guanggao")!.GameObject;

    /// <summary>The level text of an ad button.</summary>
    public static string Level(GameObject? button) => button!.Transform.Find("level/level")!.GameObject.GetComponent<Text>()!.Content;

    public static float Fill(GameObject? button) => button!.Transform.Find("level/Image/fill")!.GameObject.GetComponent<Image>()!.FillAmount;
}
