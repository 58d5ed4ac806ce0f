using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// Plates: rectangles of soap-covered cells, found from the cell map and drawn by their extent.
public partial class GribManager
{
    /// <summary>One row of the plate shapes: the sprite (without style prefix), the turn and the two scales.</summary>
    public readonly record struct PlateShape(string? Sprite, float Rotation, float Scale, float BarScale);

    /// <summary>The shape of a plate spanning <paramref name="dx"/> + 1 columns and <paramref name="dy"/> + 1 rows.</summary>
    public static PlateShape ShapeOf(int dx, int dy) => (dx, dy) switch
    {
        (0, 0) => new("3x3", 0, 0.33f, 1),
        (0, 1) => new("1x2", 0, 1, 1.5f),
        (1, 0) => new("1x2", 90, 1, 1.5f),
        (1, 1) => new("2x2", 0, 1, 2),
        (1, 2) => new("2x3", 0, 0.88f, 2.2f),
        (2, 1) => new("2x3", 90, 1, 2.2f),
        (2, 2) => new("3x3", 0, 1, 3),
        _ => new(null, 0, 0, 0),
    };

    /// <summary>The sprite-name prefix of a plate style: none for 96, "gw" for 95, "pd" for 94; null keeps the sprite.</summary>
    private static string? StylePrefix(int style) => style switch { 96 => "", 95 => "gw", 94 => "pd", _ => null };

    /// <summary>Builds the plate whose start cell is (x, y), sized and drawn by its extent, and lists it.</summary>
    public void InstantiatePanzi(int x, int y)
    {
        var gc = Controller;
        if (gc.PanziPref == null)
        {
            Log.Error("no plate template; the plate is not built");
            return;
        }
        var plate = GameObject.Instantiate(gc.PanziPref);
        var render = plate.GetComponent<SpriteRenderer>();
        if (GameController.is_Bar && render != null)
        {
            int stage = DataBaseLoad.Hub._barinfo.Level;
            if (stage >= 0 && stage < gc.Barsp.Count) render.Sprite = gc.Barsp[stage];
            else Log.Error($"bar stage {stage} has no plate sprite ({gc.Barsp.Count} stages); the plate keeps its own");
        }
        var panzi = plate.GetComponent<PanziObj>() ?? plate.AddComponent<PanziObj>();
        GetPanziInfo(panzi, x, y);
        plate.Transform.SetParent(GribParent?.Transform, false);
        plate.Transform.LocalPosition = new Vector3((panzi.T_LPos.X + panzi.B_RPos.X) / 2, (panzi.T_LPos.Y + panzi.B_RPos.Y) / 2, -0.0005f);
        var shape = ShapeOf((int)MathF.Abs(panzi.T_LPos.X - panzi.B_RPos.X), (int)MathF.Abs(panzi.T_LPos.Y - panzi.B_RPos.Y));
        if (!GameController.is_Bar && shape.Sprite != null && StylePrefix(gc.PanZiType) is { } prefix && render != null)
            render.Sprite = BoardArt.Sprite("Cells", prefix + shape.Sprite);
        plate.Transform.LocalRotation = shape.Rotation;
        float s = GameController.is_Pintu ? 0 : GameController.is_Bar ? shape.BarScale : shape.Scale;
        plate.Transform.LocalScale = new Vector3(s, s, 1);
        gc.PanziList.Add(plate);
    }

    /// <summary>Gives the plate its cells, numbered outwards from (x, y), and its corners.</summary>
    public void GetPanziInfo(PanziObj panzi, int x, int y)
    {
        panzi.PosList = new List<Vector2>();
        GetPanziPosList(x, y, panzi.PosList, 1);
        GetPanziSize(panzi);
    }

    /// <summary>Collects the plate cells reached from (x, y), each numbered one more than the cell it was reached from.</summary>
    public void GetPanziPosList(int x, int y, List<Vector2> outPos, int index)
    {
        var at = new Vector2(x, y);
        if (outPos.Contains(at) || x is < 0 or > 8 || y is < 0 or > 8) return;
        if (CellMap[x, y] is not { Type: 12 } entry || entry.ChildType != index) return;
        outPos.Add(at);
        GetPanziPosList(x + 1, y, outPos, index + 1);
        GetPanziPosList(x - 1, y, outPos, index + 1);
        GetPanziPosList(x, y + 1, outPos, index + 1);
        GetPanziPosList(x, y - 1, outPos, index + 1);
    }

    /// <summary>The plate's top-left and bottom-right cells.</summary>
    public void GetPanziSize(PanziObj panzi)
    {
        if (panzi.PosList.Count == 0) return;
        panzi.T_LPos = JewelSpawner.GetT_LPos(panzi.PosList);
        panzi.B_RPos = JewelSpawner.GetB_RPos(panzi.PosList);
    }
}
