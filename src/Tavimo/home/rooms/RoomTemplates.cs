using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The room's five templates, kept under the scene's hidden "Templates": a furniture object, a component (image,
/// button, animator, child "Effect"), a task marker with its state children, a background piece and a design piece.
/// </summary>
public static class RoomTemplates
{
    public static void Build(Transform holder, MainSceneCtrl ctrl)
    {
        ctrl.Furniturepre = Furniture(holder);
        ctrl.FurnitureZujianpre = Component(holder);
        ctrl.FurnitureTriggerpre = Marker(holder);
        ctrl.RoomBackpre = Ui.Image("RoomBack", holder, null, Vector2.Zero, new Vector2(100, 100)).GameObject;
        ctrl.RoomSheJipre = DesignPiece(holder);
    }

    private static GameObject Furniture(Transform holder)
    {
        var go = Ui.Rect("Furniture", holder, Vector2.Zero, Vector2.Zero).GameObject;
        var image = go.AddComponent<Image>();
        image.Color = Color.White.WithAlpha(0);
        image.RaycastTarget = false;
        go.AddComponent<Animator>().Enabled = false;
        go.AddComponent<FurnitureCtrl>();
        return go;
    }

    private static GameObject Component(Transform holder)
    {
        var image = Ui.Image("FurnitureZujian", holder, null, Vector2.Zero, new Vector2(100, 100));
        image.RaycastTarget = true;
        image.PreserveAspect = true;
        var go = image.GameObject;
        go.AddComponent<Button>().TargetGraphic = image;
        go.AddComponent<Animator>().Enabled = false;
        go.AddComponent<FurnitureZujianCtrl>();
        Ui.Rect("Effect", go.Transform, Vector2.Zero, Vector2.Zero);
        return go;
    }

    /// <summary>
    /// A marker: its own picture a clear tap area, off with its button until a state shows; "lock" the padlock,
    /// "finish" the task's badge over its breathing halo with the dashed outline, "change" the brush with its skin count.
    /// </summary>
    private static GameObject Marker(Transform holder)
    {
        var hit = Ui.Image("FurnitureTrigger", holder, null, Vector2.Zero, new Vector2(130, 130), Color.White.WithAlpha(0));
        hit.RaycastTarget = true;
        hit.Enabled = false;
        var go = hit.GameObject;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = hit;
        button.Enabled = false;
        go.AddComponent<FurnitureTrigerCtrl>();
        Ui.Image("lock", go.Transform, null, Vector2.Zero, new Vector2(96, 96)).GameObject.SetActive(false);
        var finish = Ui.Image("finish", go.Transform, null, Vector2.Zero, new Vector2(120, 120));
        var outline = Ui.Image("Image", finish.Transform, null, Vector2.Zero, new Vector2(100, 100));
        outline.Enabled = false;
        var halo = Ui.Image("huxiguan_mission", finish.Transform, null, Vector2.Zero, new Vector2(150, 150));
        halo.GameObject.AddComponent<Animation>().Clip = new AnimationClip("huxiguan_mission", 1.4f, WrapMode.Loop)
            .Scale("", AnimationCurve.EaseInOut((0f, 0.9f), (0.7f, 1.12f), (1.4f, 0.9f)))
            .Alpha("", AnimationCurve.EaseInOut((0f, 1f), (0.7f, 0.35f), (1.4f, 1f)));
        finish.GameObject.SetActive(false);
        var change = Ui.Image("change", go.Transform, null, Vector2.Zero, new Vector2(96, 96));
        var count = Ui.Label("Text", change.Transform, "", 30, new Vector2(0, -62), new Vector2(120, 40), Color.White);
        count.GameObject.AddComponent<Shadow>().EffectColor = new Color(0.4f, 0.15f, 0.2f, 0.8f);
        change.GameObject.SetActive(false);
        return go;
    }

    private static GameObject DesignPiece(Transform holder)
    {
        var image = Ui.Image("RoomSheJi", holder, null, Vector2.Zero, new Vector2(100, 100));
        image.RaycastTarget = true;
        image.PreserveAspect = true;
        image.GameObject.AddComponent<Button>().TargetGraphic = image;
        // The celebration: the pieces bow in a glow of pride, then fold away.
        StateAnimator.Add(image.GameObject,
            new AnimationClip("shejitu_jugong", 2f)
                .Scale("", AnimationCurve.EaseInOut((0f, 1f), (0.5f, 1.08f), (1f, 1f), (1.5f, 1.06f), (2f, 1f))),
            new AnimationClip("shejitu_jugong_end", 1.2f)
                .Scale("", AnimationCurve.EaseInOut((0f, 1f), (1.2f, 0.6f)))
                .Alpha("", (0f, 1f), (1.2f, 0f))).Enabled = false;
        return image.GameObject;
    }
}
