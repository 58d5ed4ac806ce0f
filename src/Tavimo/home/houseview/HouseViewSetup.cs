using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>The room view's zoom set on the house plan: where it rests, its extent, its scale and the rooms' card centres.</summary>
public static class HouseViewSetup
{
    public static void Configure(CameraMovement map)
    {
        if (map.Scrollview?.GetComponent<GestureScrollRect>() is not { } zoom || map.MainIcon is not RectTransform plan) return;
        zoom.content = plan;
        zoom.Home = new Vector2(plan.LocalPosition.X, plan.LocalPosition.Y);
        zoom.PlanFactor = RoomViewBuilder.PlanScale / GestureScrollRect.NormalScale;
        var half = RoomViewBuilder.RoomSize / 2;
        var topLeft = RoomViewBuilder.RoomAt(0);
        zoom.Extent = Rect.MinMax(topLeft.X - half.X, RoomViewBuilder.RoomAt(3).Y - half.Y, RoomViewBuilder.RoomAt(2).X + half.X, topLeft.Y + half.Y);
        zoom.RoomCentre = n => n >= 1 && n <= RoomCastBuilder.HouseRooms ? RoomViewBuilder.RoomAt(n - 1) : null;
        RoomButtons(plan, map);
    }

    /// <summary>"RoomBtn": a tap target over each room's card, above the pieces and below the people.</summary>
    private static void RoomButtons(Transform plan, CameraMovement map)
    {
        var layer = Ui.Rect("RoomBtn", plan, Vector2.Zero, Vector2.Zero);
        if (map.NpcTra != null) layer.SetSiblingIndex(map.NpcTra.GetSiblingIndex());
        for (int r = 1; r <= RoomCastBuilder.HouseRooms; r++)
        {
            var target = Ui.Image(SaveFormat.Num(r), layer, null, RoomViewBuilder.RoomAt(r - 1), RoomViewBuilder.RoomSize, new Color(1, 1, 1, 0));
            // It takes the room's taps, and passes a drag on to the house view.
            target.RaycastTarget = true;
            target.GameObject.AddComponent<RoomBtnObj>().roomid = r;
        }
        map.RoomBtn = layer.GameObject;
    }

    /// <summary>The room-unlock banner beside the top bar and the long press's ring template.</summary>
    public static void Overlays(CameraMovement map)
    {
        if (!Resources.IsRegistered(RoomBtnObj.RingPath)) Resources.RegisterTemplate(RoomBtnObj.RingPath, Ring);
        if (map.Top?.Transform.Parent is not { } layer) return;
        var banner = Ui.Image("roomunlock", layer, UiArt.Get("toast_back"), new Vector2(0, 120), new Vector2(760, 150));
        banner.RaycastTarget = false;
        Ui.Label("Text", banner.Transform, "完成前一个房间就能解锁哦！", 46, Vector2.Zero, new Vector2(720, 120), Color.White).RaycastTarget = false;
        StateAnimator.Add(banner.GameObject, new AnimationClip("roomunlock", 1.2f)
            .Scale("", (0f, 0.6f), (0.2f, 1.08f), (0.35f, 1f), (1.2f, 1f)).Alpha("", (0f, 0f), (0.15f, 1f), (0.95f, 1f), (1.2f, 0f)));
        banner.GameObject.SetActive(false);
        map.roomunlock_ = banner.GameObject;
    }

    /// <summary>Three growing rings, "1" to "3", one shown per stage of the press.</summary>
    private static GameObject Ring()
    {
        var root = new GameObject("Quanload", ui: true);
        for (int i = 1; i <= 3; i++)
        {
            float size = 70 + 30 * i;
            var ring = Ui.Image(SaveFormat.Num(i), root.Transform, UiArt.Get("loading_ring"), Vector2.Zero, new Vector2(size, size), new Color(1f, 1f, 1f, 0.45f + 0.18f * i));
            ring.RaycastTarget = false;
            ring.GameObject.SetActive(i == 1);
        }
        return root;
    }
}
