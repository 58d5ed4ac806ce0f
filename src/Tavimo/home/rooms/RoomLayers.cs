using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The room's canvas "Room" under the interface, in drawing order: the background, the furniture, the first
/// visit's guide layer, the task markers, the design-drawing view (with its hint "Text"), the sweeping mark and the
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

    /// <summary>The first visit's layer over the furnished room: a welcome bubble and a tap hint; a tap anywhere ends the first visit's dialogue.</summary>
    private static GameObject GuidePlane(Transform root, MainSceneCtrl ctrl)
    {
        var plane = Ui.Fill("GuidePlane", root);
        var hit = plane.GameObject.AddComponent<Image>();
        hit.Color = new Color(0.2f, 0.1f, 0.15f, 0.18f);
        hit.RaycastTarget = true;
        var button = plane.GameObject.AddComponent<Button>();
        button.TargetGraphic = hit;
        button.OnClick.AddListener(ctrl.EndFirstVisit);
        var bubble = Ui.Image("1", plane, null, new Vector2(-40, 250), new Vector2(900, 260));
        var welcome = Ui.Label("Text", bubble.Transform, "", 44, new Vector2(0, 16), new Vector2(780, 170), Palette.Ink);
        welcome.HorizontalOverflow = HorizontalWrapMode.Wrap;
        var hint = Ui.Image("2", plane, null, new Vector2(0, -380), new Vector2(520, 120));
        HomeHud.Outlined(Ui.Label("Text", hint.Transform, "", 40, new Vector2(30, 0), new Vector2(420, 70), Color.White), new Color(0.62f, 0.2f, 0.36f, 0.9f));
        hint.GameObject.AddComponent<Animation>().Clip = new AnimationClip("GuideHint", 1.2f, WrapMode.Loop)
            .Scale("", AnimationCurve.EaseInOut((0f, 1f), (0.6f, 1.06f), (1.2f, 1f)));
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
