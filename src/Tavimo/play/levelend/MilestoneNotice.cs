using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The popup's notice of the next gold milestone, under the frame: group "1" reads "再过 N 关 可领 (gold) X",
/// group "2" the gold of the milestone just reached. It moves onto the page that shows it.
/// </summary>
public static class MilestoneNotice
{
    private static readonly Color Ink = Color.FromHex("#8A4B2E"), Number = Color.FromHex("#E0531F");

    public static GameObject Build(Transform parent)
    {
        var root = Ui.Rect("LCBTiShi", parent, Position, new Vector2(560, 96)).GameObject;
        Ui.Image("Image", root.Transform, PlayPopups.Art("MainSceneTop", "shopLayer 1777-1"), Vector2.Zero, new Vector2(560, 96));
        var one = Ui.Rect("1", root.Transform, Vector2.Zero, new Vector2(560, 96));
        Ui.Label("Text", one, "再过", 36, new Vector2(-205, 0), new Vector2(90, 60), Ink);
        Ui.Label("level", one, "", 44, new Vector2(-140, 0), new Vector2(60, 60), Number);
        Ui.Label("Text (1)", one, "关 可领", 36, new Vector2(-45, 0), new Vector2(140, 60), Ink);
        Ui.Image("Gold", one, PlayPopups.Art("MainSceneUi", "Gold"), new Vector2(60, 0), new Vector2(64, 64));
        Ui.Label("jinbi1", one, "", 44, new Vector2(160, 0), new Vector2(130, 60), Number, TextAnchor.MiddleLeft);
        var two = Ui.Rect("2", root.Transform, Vector2.Zero, new Vector2(560, 96));
        Ui.Label("Text", two, "里程碑达成！领取", 36, new Vector2(-95, 0), new Vector2(300, 60), Ink);
        Ui.Image("Gold", two, PlayPopups.Art("MainSceneUi", "Gold"), new Vector2(90, 0), new Vector2(64, 64));
        Ui.Label("jinbi2", two, "", 44, new Vector2(190, 0), new Vector2(130, 60), Number, TextAnchor.MiddleLeft);
        two.GameObject.SetActive(false);
        root.SetActive(false);
        return root;
    }

    /// <summary>Under the frame, on whichever page shows it.</summary>
    public static readonly Vector2 Position = new(0, -440);

    /// <summary>Moves the notice onto <paramref name="page"/> before it is filled, under the frame or at <paramref name="at"/> scaled by <paramref name="scale"/>.</summary>
    public static void MoveTo(GameObject? notice, GameObject? page, Vector2? at = null, float scale = 1)
    {
        if (!notice.IsAlive() || !page.IsAlive() || notice.Transform.Parent == page.Transform) return;
        notice.Transform.SetParent(page.Transform, false);
        notice.RectTransform!.AnchoredPosition = at ?? Position;
        notice.Transform.LocalScale = new Vector3(scale, scale, 1);
    }
}
