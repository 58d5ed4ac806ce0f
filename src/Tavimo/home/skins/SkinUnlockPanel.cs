using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The skin-unlock panel over a dim layer: the gold button "Button/Glod" with its price in "count" (a shade) and
/// "count/Text", the ad button "Button/AD" and the close; and the tip box "FurnitureAnniu" at the top of the screen.
/// </summary>
public static class SkinUnlockPanel
{
    public static void Build(Transform top, MainSceneCtrl ctrl)
    {
        var panel = Ui.Fill("jieSuoFurnitureSkinPanel", top).GameObject;
        var dim = panel.AddComponent<Image>();
        dim.Color = new Color(0.1f, 0.05f, 0.1f, 0.55f);
        dim.RaycastTarget = true;
        var back = Ui.Image("Back", panel.Transform, UiArt.Get("panel"), new Vector2(0, 20), new Vector2(820, 520));
        Ui.Label("Title", back.Transform, "", 56, new Vector2(0, 170), new Vector2(700, 80));
        var info = Ui.Label("Info", back.Transform, "", 36, new Vector2(0, 60), new Vector2(700, 110), Palette.Ink.WithAlpha(0.8f));
        info.HorizontalOverflow = HorizontalWrapMode.Wrap;
        var buttons = Ui.Rect("Button", panel.Transform, new Vector2(0, -90), new Vector2(720, 140));
        // The gold button alone sits in the middle; beside the ad button, to its left.
        var row = buttons.GameObject.AddComponent<HorizontalLayoutGroup>();
        (row.Spacing, row.ChildAlignment) = (40, TextAnchor.MiddleCenter);
        var gold = Ui.Button("Glod", buttons, "", new Vector2(-180, 0), new Vector2(320, 120), 44, UiArt.Get("button_orange"));
        ButtonClips.AddTo(gold.GameObject);
        Ui.Image("Icon", gold.Transform, MainSceneCtrl.UiSprite("Gold"), new Vector2(-90, 4), new Vector2(70, 70));
        var shade = Ui.Label("count", gold.Transform, "", 50, new Vector2(32, 0), new Vector2(170, 70), new Color(0.5f, 0.2f, 0.05f, 0.8f));
        Ui.Label("Text", shade.Transform, "", 50, new Vector2(-2, 3), new Vector2(170, 70), Color.White);
        var ad = Ui.Button("AD", buttons, "", new Vector2(180, 0), new Vector2(320, 120), 40, UiArt.Get("button_green"));
        ButtonClips.AddTo(ad.GameObject);
        var close = HomePanels.CloseButton(back.Transform, new Vector2(370, 220));
        close.OnClick.AddListener(ctrl.CloseJieSuoFurnitureSkinPanel);
        panel.SetActive(false);
        ctrl.jieSuoFurnitureSkinPanel = panel;
        ctrl.FurnitureAnniu = Tip(top);
    }

    /// <summary>The home's short notice, hidden: its text twice, "MengxinDuihuan" over its shade.</summary>
    public static GameObject Tip(Transform top)
    {
        var tip = Ui.Image("FurnitureAnniu", top, UiArt.Get("toast_back"), new Vector2(0, 300), new Vector2(900, 110));
        var shadeText = Ui.Label("MengxinDuihuan", tip.Transform, "", 40, new Vector2(2, -3), new Vector2(860, 90), new Color(0, 0, 0, 0.4f));
        shadeText.HorizontalOverflow = HorizontalWrapMode.Wrap;
        var text = Ui.Label("MengxinDuihuan", shadeText.Transform, "", 40, new Vector2(-2, 3), new Vector2(860, 90), Color.White);
        text.HorizontalOverflow = HorizontalWrapMode.Wrap;
        tip.GameObject.SetActive(false);
        return tip.GameObject;
    }
}
