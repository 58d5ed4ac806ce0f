using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The room's chests in code: the two chest templates ("close" with its tap "close/Image", "open", the bubble
/// "jiangli_D" below and the preview "jiangli_U" above), the progress bar template ("Text", "fill" with the
/// chests' holder "fill/lihe", "Image", "wenzi") and the all-markers view's box "CollectReward" on the HUD's top.
/// </summary>
public static class CollectTemplates
{
    public static readonly Vector2 BarSize = new(2 * MainSceneCtrl.BarHalf, 44);

    public static void Build(Transform holder, MainSceneCtrl ctrl)
    {
        ctrl.liHe_1 = Chest(holder, "liHe_1", 110);
        ctrl.liHe_2 = Chest(holder, "liHe_2", 140);
        ctrl.jinDuTiaoPre = ProgressBar(holder);
    }

    /// <summary>The box over the HUD's top bar, hidden until the all-markers view opens.</summary>
    public static void BuildBox(Transform top, MainSceneCtrl ctrl)
    {
        var box = Ui.Rect("CollectReward", top, new Vector2(-380, -40), new Vector2(820, 150)).GameObject;
        Ui.Image("Back", box.Transform, UiArt.Get("panel"), Vector2.Zero, new Vector2(820, 140), Palette.Cream.WithAlpha(0.92f));
        var bar = Ui.Rect("jindutiao", box.Transform, new Vector2(20, -14), BarSize);
        Track(bar);
        HomeHud.Outlined(Ui.Label("Text", bar, "", 32, new Vector2(0, -42), new Vector2(220, 44), Color.White));
        Ui.AddConfigured<AtlasPicture>(Ui.Image("Image", box.Transform, null, new Vector2(-360, -14), new Vector2(80, 80)).GameObject,
            p => (p.Atlas, p.Sprite) = ("MainSceneUi", "mission"));
        // At the box's left, in the top-left corner: the brush button stays clear on its right.
        var back = Ui.Button("Close", box.Transform, "返回", new Vector2(-490, -14), new Vector2(140, 80), 38, UiArt.Get("button_orange"));
        ButtonClips.AddTo(back.GameObject);
        back.OnClick.AddListener(ctrl.CloseFurnitureTrigger);
        box.SetActive(false);
        ctrl.CollectReward = box;
    }

    /// <summary>The bar's back, its horizontal "fill" and the chests' holder "fill/lihe" spanning the bar.</summary>
    private static void Track(RectTransform bar)
    {
        var back = bar.GameObject.AddComponent<Image>();
        back.Color = Color.FromHex("#8A4B2E").WithAlpha(0.55f);
        var fill = Ui.Image("fill", bar, null, Vector2.Zero, BarSize, Color.FromHex("#FF8FB1"));
        (fill.Type, fill.FillMethod, fill.FillAmount) = (ImageType.Filled, FillMethod.Horizontal, 0);
        Ui.Rect("lihe", fill.Transform, new Vector2(0, 40), new Vector2(BarSize.X, 10));
    }

    /// <summary>The progress bar: its own picture the track, over the room at the top of the screen.</summary>
    private static GameObject ProgressBar(Transform holder)
    {
        var bar = Ui.Rect("jindutiao", holder, new Vector2(40, 240), BarSize);
        Track(bar);
        HomeHud.Outlined(Ui.Label("Text", bar, "", 36, new Vector2(BarSize.X / 2 + 100, 0), new Vector2(160, 44), Color.White));
        Ui.Image("Image", bar, null, new Vector2(-BarSize.X / 2 - 70, 0), new Vector2(100, 100));
        HomeHud.Outlined(Ui.Label("wenzi", bar, "", 42, new Vector2(0, -64), new Vector2(900, 60), Color.White));
        return bar.GameObject;
    }

    private static GameObject Chest(Transform holder, string name, float size)
    {
        var chest = Ui.Rect(name, holder, Vector2.Zero, new Vector2(size, size)).GameObject;
        var close = Ui.Rect("close", chest.Transform, Vector2.Zero, new Vector2(size, size));
        var tap = Ui.Image("Image", close, null, Vector2.Zero, new Vector2(size, size * 0.875f));
        tap.RaycastTarget = true;
        tap.GameObject.AddComponent<Button>().TargetGraphic = tap;
        var open = Ui.Rect("open", chest.Transform, Vector2.Zero, new Vector2(size, size));
        Ui.Image("Image", open, null, Vector2.Zero, new Vector2(size, size * 0.875f));
        open.GameObject.SetActive(false);
        var below = RewardPopupView.PreviewBox(chest.Transform, new Vector2(0, -size * 0.5f - 70), 8);
        below.Name = "jiangli_D";
        below.SetActive(false);
        var above = RewardPopupView.PreviewBox(chest.Transform, new Vector2(0, size * 0.5f + 70), 8);
        above.Name = "jiangli_U";
        above.SetActive(false);
        return chest;
    }
}
