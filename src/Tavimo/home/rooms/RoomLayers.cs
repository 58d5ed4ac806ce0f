using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The room's canvas "Room" under the interface, in drawing order: the background, the furniture, the room
/// guide's frame, the task markers, the design-drawing view (with its hint "Text"), the sweeping mark and the
/// door plate with the point it slides to.
/// </summary>
public static class RoomLayers
{
    public const float MarkWidth = 1920f;

    public static Canvas Build(MainSceneCtrl ctrl)
    {
        var room = Ui.Canvas("Room", order: 0);
        var root = room.Transform;
        ctrl.RoomBackParent = Ui.Rect("RoomBackParent", root, Vector2.Zero, Ui.Design).GameObject;
        ctrl.FurnitureParent = Ui.Rect("FurnitureParent", root, Vector2.Zero, Ui.Design).GameObject;
        ctrl.GuidePlane = GuidePlane(root, ctrl);
        ctrl.FurnitureBtnParent = Ui.Rect("FurnitureBtnParent", root, Vector2.Zero, Ui.Design).GameObject;
        ctrl.RoomPlatParent = DesignLayer(root);
        ctrl.FurnitureMark = Mark(root);
        var plate = Ui.Rect("menPai", root, new Vector2(0, 900), new Vector2(560, 150)).GameObject;
        var board = Ui.Image("Image", plate.Transform, null, Vector2.Zero, new Vector2(560, 150));
        Ui.Label("Text", board.Transform, "", 56, new Vector2(0, -8), new Vector2(460, 80), Palette.Ink).GameObject.AddComponent<Shadow>().EffectColor = Color.White.WithAlpha(0.6f);
        plate.SetActive(false);
        ctrl.menPai = plate;
        ctrl.menPaiPos = Ui.Rect("menPaiPos", root, new Vector2(0, 330), Vector2.Zero).GameObject;
        return room;
    }

    /// <summary>
    /// The room guide's frame over the room: the pictures "1" (left half) and "2" (right half); "MarkAni" brings
    /// them in, "MarkAni_suo" folds them away to the middle.
    /// </summary>
    private static GameObject GuidePlane(Transform root, MainSceneCtrl ctrl)
    {
        var plane = Ui.Fill("GuidePlane", root);
        var left = Ui.Image("1", plane, null, new Vector2(-480, 0), new Vector2(960, 1080));
        var right = Ui.Image("2", plane, null, new Vector2(480, 0), new Vector2(960, 1080));
        left.RaycastTarget = right.RaycastTarget = false;
        StateAnimator.Add(plane.GameObject,
            new AnimationClip("MarkAni", 0.8f)
                .Scale("1", AnimationCurve.EaseInOut((0f, 1.12f), (0.8f, 1f))).Alpha("1", (0f, 0f), (0.6f, 1f))
                .Scale("2", AnimationCurve.EaseInOut((0f, 1.12f), (0.8f, 1f))).Alpha("2", (0f, 0f), (0.6f, 1f)),
            new AnimationClip("MarkAni_suo", 0.8f)
                .Position("1", (0f, new Vector2(-480, 0)), (0.8f, new Vector2(-120, 0))).Scale("1", (0f, 1f), (0.8f, 0.25f)).Alpha("1", (0f, 1f), (0.8f, 0f))
                .Position("2", (0f, new Vector2(480, 0)), (0.8f, new Vector2(120, 0))).Scale("2", (0f, 1f), (0.8f, 0.25f)).Alpha("2", (0f, 1f), (0.8f, 0f)));
        plane.GameObject.SetActive(false);
        return plane.GameObject;
    }

    /// <summary>The design-drawing view: a blueprint backdrop over the room, its pieces, and the hint "Text" after them.</summary>
    private static GameObject DesignLayer(Transform root)
    {
        var layer = Ui.Fill("RoomPlatParent", root);
        var back = layer.GameObject.AddComponent<Image>();
        back.Color = Color.FromHex("#1F3C78").WithAlpha(0.86f);
        back.RaycastTarget = true;
        var hint = Ui.Label("Text", layer, "", 40, new Vector2(0, -460), new Vector2(900, 60), Color.White);
        hint.GameObject.AddComponent<Shadow>().EffectColor = new Color(0.1f, 0.15f, 0.35f, 0.8f);
        layer.GameObject.SetActive(false);
        return layer.GameObject;
    }

    /// <summary>The sweeping mark: a screen-wide object whose paint roller runs down its left edge; hidden at rest at (0, 0, 0).</summary>
    private static GameObject Mark(Transform root)
    {
        var mark = Ui.Rect("FurnitureMark", root, Vector2.Zero, new Vector2(MarkWidth, 1080));
        var brush = Ui.Image("Brush", mark, HomeArt.Get("brush"), new Vector2(-MarkWidth / 2 - 40, 0), new Vector2(200, 1200));
        brush.RaycastTarget = false;
        mark.GameObject.SetActive(false);
        return mark.GameObject;
    }
}
