using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The map screen: a winding road of stepping stones from the bottom up, with the levels around the unlocked one
/// on it: those passed gold with their number, the unlocked one the level button "第N关", the next ones locked.
/// </summary>
public static class MapRoad
{
    /// <summary>Levels on the road, and how many passed ones lead up to the unlocked one.</summary>
    public const int Shown = 5, Behind = 1;

    public const int StonesBetween = 4;

    /// <summary>The road's pictures laid with it: a passed and a locked level, a stone before and after the unlocked level.</summary>
    public const string Passed = "map_node_done", Locked = "map_node_lock", Stone = "map_step", StonePassed = "map_step_done";

    public static readonly string[] Pictures = [Passed, Locked, Stone, StonePassed];

    private static readonly Vector2 Size = new(720, 920);

    /// <summary>The road's point at <paramref name="t"/> from 0 (bottom) to 1 (top), in the map screen's units.</summary>
    public static Vector2 Point(float t) => new(210f * MathF.Sin(2 * MathF.PI * 0.8f * t + 0.9f), -360f + 680f * t);

    /// <summary>The map screen with its header and the level button; the road is laid when the player is known.</summary>
    public static GameObject Build(Transform world, CameraMovement map, MapDress dress)
    {
        var screen = Ui.Rect("mapScreen", world, new Vector2(map.mapScreenX, -20), Size);
        // The header leaves room on its left for the house plan's first row.
        var header = dress.Image("title", screen, "MainSceneUi", "Home_Top", new Vector2(0, 388), new Vector2(440, 94));
        var caption = Ui.Label("Text", header.Transform, "闯关之路", 44, new Vector2(0, 6), new Vector2(300, 70), Color.White);
        caption.GameObject.AddComponent<Shadow>().EffectColor = new Color(0.55f, 0.2f, 0.25f, 0.6f);
        Ui.Rect("Road", screen, Vector2.Zero, Size);
        var overview = Ui.Button("Overview", screen, "总览", new Vector2(350, 388), new Vector2(130, 76), 34, UiArt.Get("button_purple"));
        overview.OnClick.AddListener(() =>
        {
            map.ClickSound();
            map.MapInformationOpen();
        });

        var button = Ui.Rect("MapBtn", screen, Point(0), new Vector2(180, 180));
        var face = dress.Image("Icon", button, MapArt.DefaultAtlas, "map_node_now", Vector2.Zero, new Vector2(180, 180));
        face.RaycastTarget = true;
        // Inside the circle: a longer number ("第120关") takes a smaller size.
        var label = Ui.Label("Text", face.Transform, "", 44, new Vector2(0, -4), new Vector2(124, 80), Color.White);
        (label.BestFit, label.MinSize, label.MaxSize) = (true, 24, 44);
        label.GameObject.AddComponent<Shadow>().EffectColor = new Color(0.6f, 0.1f, 0.3f, 0.75f);
        var click = button.GameObject.AddComponent<Button>();
        click.TargetGraphic = face;
        button.GameObject.AddComponent<Map>();
        click.OnClick.AddListener(map.OpenUnlockedLevel);
        map.MapBtn = button.GameObject;
        return screen.GameObject;
    }

    public const string NoHearts = "体力不足，请稍后再来";

    /// <summary>Lays the road around the unlocked level: stones, the passed and locked levels and the level button.</summary>
    public static void Lay(CameraMovement map, int unlocked, int levels)
    {
        if (map.mapScreen?.Transform.Find("Road") is not { } road || map.MapBtn is not { } button) return;
        int current = levels > 0 ? Math.Clamp(unlocked, 1, levels) : Math.Max(1, unlocked);
        int first = Math.Max(1, current - Behind);
        int last = levels > 0 ? Math.Min(levels, first + Shown - 1) : first + Shown - 1;
        float T(int level) => (level - first) / (float)(Shown - 1);
        // A locked level's number stands under its node: no stone is laid there.
        var numbers = Enumerable.Range(first, last - first + 1).Where(l => l > current).Select(l => Point(T(l)) + new Vector2(0, LockedNumberY)).ToList();
        for (int level = first; level < last; level++)
            for (int k = 1; k <= StonesBetween; k++)
            {
                float t = T(level) + (T(level + 1) - T(level)) * k / (StonesBetween + 1);
                var at = Point(t);
                if (numbers.Any(n => MathF.Abs(at.X - n.X) < 60 && MathF.Abs(at.Y - n.Y) < 44)) continue;
                Picture(road, "stone", level < current ? StonePassed : Stone, at, new Vector2(36, 36));
            }
        for (int level = first; level <= last; level++)
        {
            if (level == current) continue;
            bool passed = level < current;
            var node = Picture(road, "Level" + level, passed ? Passed : Locked, Point(T(level)), new Vector2(passed ? 120 : 108, passed ? 120 : 108));
            var number = Ui.Label("Text", node.Transform, SaveFormat.Num(level), 40, new Vector2(0, passed ? -4 : LockedNumberY), new Vector2(120, 56), Color.White);
            number.GameObject.AddComponent<Shadow>().EffectColor = passed ? new Color(0.6f, 0.35f, 0.05f, 0.8f) : new Color(0.35f, 0.25f, 0.5f, 0.8f);
        }
        button.Transform.LocalPosition = new Vector3(Point(T(current)), 0);
        button.Transform.SetAsLastSibling();
        if (button.GetComponentInChildren<Text>() is { } caption) caption.Content = "第" + SaveFormat.Num(current) + "关";
        if (button.GetComponent<Map>() is { } levelButton && levels > 0) levelButton.map = DataLoader.MyData[current - 1];
    }

    /// <summary>Where a locked level's number stands, under its node.</summary>
    private const float LockedNumberY = -66;

    private static Image Picture(Transform road, string name, string sprite, Vector2 position, Vector2 size)
    {
        var image = Ui.Image(name, road, MapArt.Sprite(MapArt.DefaultAtlas, sprite, "MapScene/Road"), position, size);
        image.Enabled = image.Sprite != null;
        return image;
    }
}
