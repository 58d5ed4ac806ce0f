using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The map tutorial's scene objects: the mask over the map's landscape (under the level road and the HUD, so the
/// controls a guide leaves free stay tappable), the bubble above the popups, the pet-naming panel, the fingers and
/// arrows, and the HUD and level-popup controls the guides point at or lock. A control this map lacks stays
/// unbound and is passed over by the guides.
/// </summary>
public static class MapGuideView
{
    public static readonly Vector2 BubbleSize = new(520, 200), NamePanel = new(820, 520);

    public static void Build(Transform world, Transform top, CameraMovement map, MapGuideCtrl guide)
    {
        MapGuideTemplates.Register();
        var mask = Ui.Fill("AllMark", world).GameObject.AddComponent<Image>();
        (mask.Color, mask.RaycastTarget) = (new Color(0.05f, 0.03f, 0.12f, 0.6f), false);
        if (map.mapScreen != null) mask.Transform.SetSiblingIndex(map.mapScreen.Transform.GetSiblingIndex());
        mask.GameObject.SetActive(false);

        var bubble = Ui.Image("Duihua", top, GuideArt.Sprite("bubble"), Vector2.Zero, BubbleSize);
        var layer = bubble.GameObject.AddComponent<Canvas>();
        (layer.OverrideSorting, layer.SortingOrder) = (true, GuideTemplates.BubbleOrder);
        Ui.Label("Text", bubble.Transform, "", 36, new Vector2(0, 2), BubbleSize - new Vector2(50, 30));
        bubble.GameObject.SetActive(false);

        (guide.Overlay.AllMark, guide.Overlay.Duihua) = (mask.GameObject, bubble.GameObject);
        guide.Mingming = NamingPanel(top, guide);
        guide.FingerTouch = Resources.Load<GameObject>(MapGuideTemplates.FingerTouch);
        guide.FingerMove = Resources.Load<GameObject>(MapGuideTemplates.FingerMove);
        guide.Overlay.SquareMark = Resources.Load<GameObject>(GuideTemplates.UiSquareMark);
        guide.Overlay.ArrowDown = Resources.Load<GameObject>(GuideTemplates.UiArrowDown);
        guide.Overlay.ArrowUp = Resources.Load<GameObject>(GuideTemplates.UiArrowUp);

        var hud = map.Top?.Transform;
        GameObject? Hud(string path) => hud?.Find(path)?.GameObject;
        // The star counter's press is its room-income button; the hearts and gold counters hold none of their own.
        (guide.HeratBtn, guide.SoapBtn, guide.ChengJiuBtn) = (Hud("tili"), Hud("gold"), map.chengJiuBtn ?? Hud("titlestar"));
        (guide.MissionBtn, guide.SettingBtn, guide.Huodong, guide.Shejiao) =
            (Hud("bottomIcon/Mission"), Hud("bottomIcon/Set_up"), Hud("bottomIcon/Activity"), Hud("bottomIcon/Social"));
        (guide.HuodongT, guide.LibaoT, guide.MapBtn) = (map.HuoDongIcon, map.LibaoIcon, map.MapBtn);
        GameObject? Slot(GameObject? frame) => frame?.Transform.Find("Btn")?.GameObject;
        (guide.BoomHvBtn, guide.MagicBtn, guide.SixBtn) = (Slot(map.Hv), Slot(map.magic), Slot(map.six));
        (guide.PopuiClose, guide.Play) = (map.close?.GameObject, map.PopUp?.Transform.Find("Play")?.GameObject);
    }

    /// <summary>"Mingming": the prompt "tip", the input "Back/InputField" with "Text" and "Placeholder", and the confirm.</summary>
    private static GameObject NamingPanel(Transform top, MapGuideCtrl guide)
    {
        var root = Ui.Fill("Mingming", top).GameObject;
        var layer = root.AddComponent<Canvas>();
        (layer.OverrideSorting, layer.SortingOrder) = (true, GuideTemplates.RingOrder);
        var back = Ui.Image("Back", root.Transform, UiArt.Get("panel"), Vector2.Zero, NamePanel, Color.FromHex("#FFFDF8"));
        back.RaycastTarget = true;
        var tip = Ui.Label("tip", back.Transform, MapGuideCtrl.PetNamePrompt, 44, new Vector2(0, 70), new Vector2(700, 70), Palette.Ink);
        tip.GameObject.SetActive(true);
        var field = Ui.Image("InputField", back.Transform, UiArt.Get("panel"), new Vector2(0, -40), new Vector2(600, 100), Palette.Cream);
        field.RaycastTarget = true;
        var text = Ui.Label("Text", field.Transform, "", 40, Vector2.Zero, new Vector2(560, 90), Palette.Ink);
        var hint = Ui.Label("Placeholder", field.Transform, "给它起个好听的名字", 40, Vector2.Zero, new Vector2(560, 90), Palette.Ink.WithAlpha(0.45f));
        var input = field.GameObject.AddComponent<InputField>();
        (input.TextComponent, input.Placeholder, input.CharacterLimit) = (text, hint, 8);
        var confirm = Ui.Button("Confirm", back.Transform, "确定", new Vector2(0, -180), new Vector2(300, 110), 46, UiArt.Get("button_green"));
        confirm.OnClick.AddListener(guide.ConfirmNameRight);
        ButtonClips.AddTo(confirm.GameObject);
        root.SetActive(false);
        return root;
    }
}
