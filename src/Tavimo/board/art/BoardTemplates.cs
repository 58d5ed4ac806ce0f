using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>The board's templates, built in code and registered as built-in resources.</summary>
public static partial class BoardTemplates
{
    public const string Cell = "EffectPref/Play/Cell";
    public const string Pos = "EffectPref/Play/Pos";
    public const string Mask = "EffectPref/Play/Mask";
    public const string LinkEffect = "EffectPref/Play/Effect/Link";
    public const string Border = "EffectPref/Play/Border/";
    public const string Corner = "EffectPref/Play/Corner/";

    public static void Register()
    {
        Resources.RegisterTemplate(Cell, BuildCell);
        Resources.RegisterTemplate(Pos, () => new GameObject("Pos"));
        Resources.RegisterTemplate(Mask, () => Piece("Mask", BoardArt.Sprite("Board", "mask"), Vector3.Zero, 0));
        Resources.RegisterTemplate(LinkEffect, BuildLink);
        RegisterObjects();
        // Edges: 0 bottom, 1 top, 2 left, 3 right, each on its side of the cell.
        (Vector3 at, float angle)[] edges = [(new(0, -0.5f, -0.01f), 0), (new(0, 0.5f, -0.01f), 180), (new(-0.5f, 0, -0.01f), 270), (new(0.5f, 0, -0.01f), 90)];
        for (int i = 0; i < 4; i++)
        {
            var (at, angle) = edges[i];
            Resources.RegisterTemplate(Border + i, () => Piece("Border", BoardArt.Sprite("Board", "edge"), at, angle));
        }
        // Outer corners 0–3 (top-left, top-right, bottom-left, bottom-right) and inner corners 4–7, which sit on
        // the top-right point of the cell they are placed by.
        (Vector3 at, float angle)[] corners =
        [
            (new(-0.5f, 0.5f, -0.01f), 90), (new(0.5f, 0.5f, -0.01f), 0), (new(-0.5f, -0.5f, -0.01f), 180), (new(0.5f, -0.5f, -0.01f), 270),
            (new(0.5f, 0.5f, -0.01f), 0), (new(0.5f, 0.5f, -0.01f), 270), (new(0.5f, 0.5f, -0.01f), 90), (new(0.5f, 0.5f, -0.01f), 180),
        ];
        for (int i = 0; i < 8; i++)
        {
            var (at, angle) = corners[i];
            var sprite = i < 4 ? "corner_out" : "corner_in";
            Resources.RegisterTemplate(Corner + i, () => Piece("Corner", BoardArt.Sprite("Board", sprite), at, angle));
        }
    }

    /// <summary>The templates a grid manager needs, loaded into its fields.</summary>
    public static void Wire(GribManager grid)
    {
        grid.CellPrefab = Resources.Load<GameObject>(Cell);
        grid.posPrefab = Resources.Load<GameObject>(Pos);
        for (int i = 0; i < 4; i++) grid.border[i] = Resources.Load<GameObject>(Border + i);
        for (int i = 0; i < 8; i++) grid.corner[i] = Resources.Load<GameObject>(Corner + i);
    }

    private static GameObject Piece(string name, Sprite? sprite, Vector3 at, float angle, Transform? parent = null)
    {
        var go = GameObject.Create(name, parent);
        go.AddComponent<SpriteRenderer>().Sprite = sprite;
        go.Transform.LocalPosition = at;
        go.Transform.LocalRotation = angle;
        return go;
    }

    /// <summary>
    /// The cell: its own renderer is the floor; children 0 the overlay effect, 1 "CellBack", 2 "DropDestination",
    /// 3–6 the fences of the top, bottom, left and right edge, 7 "Cell_Up" the layer overlay.
    /// </summary>
    private static GameObject BuildCell()
    {
        var root = new GameObject("Cell");
        root.AddComponent<SpriteRenderer>().Sprite = BoardArt.Sprite("Cells", "cell_gray");
        var cell = root.AddComponent<CellObj>();
        var t = root.Transform;
        Piece("Effect", null, new Vector3(0, 0, -0.003f), 0, t).SetActive(false);
        Piece("CellBack", BoardArt.Sprite("Cells", "back"), new Vector3(0, 0, 0.01f), 0, t);
        Piece("DropDestination", BoardArt.Sprite("Board", "drop"), new Vector3(0, -0.64f, -0.005f), 0, t).SetActive(false);
        cell.u_link = Piece("Up", BoardArt.Sprite("Board", "fence"), new Vector3(0, 0.5f, -0.004f), 0, t);
        cell.d_link = Piece("Down", BoardArt.Sprite("Board", "fence"), new Vector3(0, -0.5f, -0.004f), 0, t);
        cell.l_link = Piece("Left", BoardArt.Sprite("Board", "fence"), new Vector3(-0.5f, 0, -0.004f), 90, t);
        cell.r_link = Piece("Right", BoardArt.Sprite("Board", "fence"), new Vector3(0.5f, 0, -0.004f), 90, t);
        foreach (var fence in new[] { cell.u_link, cell.d_link, cell.l_link, cell.r_link }) fence.SetActive(false);
        cell.Cell_Up = Piece("Cell_Up", null, new Vector3(0, 0, -0.002f), 0, t);
        cell.Cell_Up.SetActive(false);
        return root;
    }

    /// <summary>"CellChangeSprite": the layer overlay swells and settles.</summary>
    public static AnimationClip CellChangeSprite() =>
        new AnimationClip("CellChangeSprite", 0.3f).Scale("Cell_Up", (0f, 1f), (0.12f, 1.15f), (0.3f, 1f));

    /// <summary>The fence flash: a glowing bar that pulses.</summary>
    private static GameObject BuildLink()
    {
        var go = Piece("Link", BoardArt.Sprite("Board", "link"), Vector3.Zero, 0);
        go.Transform.LocalPosition = new Vector3(0, 0, -0.006f);
        var anim = go.AddComponent<Animation>();
        anim.Clip = new AnimationClip("LinkFlash", 0.25f, WrapMode.PingPong).Alpha("", (0f, 1f), (0.25f, 0.35f));
        return go;
    }
}
