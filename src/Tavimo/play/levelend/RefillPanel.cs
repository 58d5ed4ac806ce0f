using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The heart refill panel of the popup frame, drawn in code: under "2" the title "Text", the heart count
/// "Item/Text" with its outline "Item/Text/Text (1)", the caption "Item/Text (2)", the time to full hearts
/// "timer/Text", the ad button "Btn/Item_Ad" with its icon "ads" and the full refill "Btn/Item_full" with its price
/// "Cost" and the coloured copy "Cost/Cost (1)".
/// </summary>
public static class RefillPanel
{
    public static GameObject Build(Timer timer, Transform back)
    {
        var refill = Ui.Fill("Refill", back);
        var body = Ui.Fill("2", refill).Transform;
        Ui.Label("Text", body, "体力不足", 60, new Vector2(0, 330), new Vector2(600, 90), DataLoader.NormalText);
        var item = Ui.Rect("Item", body, new Vector2(0, 130), new Vector2(600, 220));
        Ui.Image("Heart", item, PlayPopups.Art("MainSceneUi", "propheart"), new Vector2(-120, 20), new Vector2(170, 170));
        var count = Ui.Label("Text", item, "", 84, new Vector2(80, 20), new Vector2(200, 110), Color.FromHex("#8A2F4A"));
        Ui.Label("Text (1)", count.Transform, "", 84, new Vector2(-3, 4), new Vector2(200, 110), Color.FromHex("#FF5A7A"));
        Ui.Label("Text (2)", item, "", 36, new Vector2(0, -100), new Vector2(600, 50), DataLoader.NormalText);
        var clock = Ui.Image("timer", body, UiArt.Get("button_pink"), new Vector2(0, -40), new Vector2(300, 76), new Color(1, 1, 1, 0.5f));
        Ui.Label("Text", clock.Transform, "", 48, new Vector2(0, 2), new Vector2(300, 76), Color.FromHex("#C2416B"));

        var buttons = Ui.Fill("Btn", body).Transform;
        var ad = Ui.Button("Item_Ad", buttons, "看广告", new Vector2(-220, -230), new Vector2(340, 130), 44, UiArt.Get("button_purple"));
        ad.Transform.Find("Text")!.RectTransform!.AnchoredPosition = new Vector2(40, 4);
        Ui.Image("ads", ad.Transform, null, new Vector2(-110, 2), new Vector2(80, 80));
        ad.OnClick.AddListener(timer.ShowTiliAd);
        var full = Ui.Button("Item_full", buttons, "补满体力", new Vector2(200, -230), new Vector2(400, 130), 42, UiArt.Get("button_green"));
        full.Transform.Find("Text")!.RectTransform!.AnchoredPosition = new Vector2(0, 24);
        Ui.Image("Gold", full.Transform, PlayPopups.Art("MainSceneUi", "Gold"), new Vector2(-70, -30), new Vector2(56, 56));
        var price = Ui.Label("Cost", full.Transform, "", 40, new Vector2(22, -32), new Vector2(180, 56), new Color(0.2f, 0.08f, 0.05f, 0.6f));
        Ui.Label("Cost (1)", price.Transform, "", 40, new Vector2(-2, 2), new Vector2(180, 56), Color.FromHex("#FFE14D"));
        full.OnClick.AddListener(timer.BuyFullHeart);
        full.GameObject.SetActive(false);
        foreach (var button in new[] { ad.GameObject, full.GameObject }) button.AddComponent<ButtonAnim>();
        refill.GameObject.SetActive(false);
        timer.Refill = refill.GameObject;
        return refill.GameObject;
    }
}
