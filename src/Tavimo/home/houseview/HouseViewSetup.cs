using System.Numerics;
using Tavimo.Engine;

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
    }
}
