using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The templates of the board's objects: hat, plate, belt pieces, track pieces, direction arrow and its unlock flash.
public static partial class BoardTemplates
{
    public const string Plate = "EffectPref/Jewel/Panzi";
    public const string Arrow = "EffectPref/Jewel/FangxiangBtn";

    private static void RegisterObjects()
    {
        Resources.RegisterTemplate(GribManager.HatTemplate, BuildHat);
        Resources.RegisterTemplate(Plate, BuildPlate);
        Resources.RegisterTemplate(GribManager.BeltPiece, () => Piece("Lvdai", BoardArt.Sprite("BoardObjects", "belt"), Vector3.Zero, 0));
        Resources.RegisterTemplate(GribManager.BeltCorner, () => Piece("Lvdai_z", BoardArt.Sprite("BoardObjects", "belt_corner"), Vector3.Zero, 0));
        Resources.RegisterTemplate(GribManager.TrackTile, () => Piece("A_To_B_Tile", BoardArt.Sprite("BoardObjects", "track"), Vector3.Zero, 0));
        Resources.RegisterTemplate(GribManager.TrackLink, () => Piece("A_To_B_Link", BoardArt.Sprite("BoardObjects", "track_link"), Vector3.Zero, 0));
        Resources.RegisterTemplate(Arrow, BuildArrow);
        Resources.RegisterTemplate(EffectSpawner.path + FangxiangObj.FlashName, BuildFlash);
    }

    /// <summary>The level controller's templates of plates, arrows, bottles and baskets, and the bar plates by stage.</summary>
    public static void Wire(GameController gc)
    {
        gc.PanziPref = Resources.Load<GameObject>(Plate);
        gc.Fangxiang = Resources.Load<GameObject>(Arrow);
        gc.ShaopingPref = Resources.Load<GameObject>(ObstacleTemplates.Bottle);
        gc.BasketPref2x2 = Resources.Load<GameObject>(ObstacleTemplates.Basket2x2);
        gc.BasketPref2x3 = Resources.Load<GameObject>(ObstacleTemplates.Basket2x3);
        gc.Barsp = BoardArt.BarStages.Select(s => BoardArt.Sprite("BoardObjects", s)).ToList();
    }

    /// <summary>"Maozi": the cap drawn by its child "Back", over the cells and pieces.</summary>
    private static GameObject BuildHat()
    {
        var root = new GameObject("Maozi");
        var back = Piece("Back", BoardArt.Sprite("Cells", "cap"), Vector3.Zero, 0, root.Transform);
        back.GetComponent<SpriteRenderer>()!.SortingOrder = GribManager.HatOrder;
        return root;
    }

    private static GameObject BuildPlate()
    {
        var root = Piece("Panzi", BoardArt.Sprite("Cells", "3x3"), Vector3.Zero, 0);
        root.AddComponent<PanziObj>();
        return root;
    }

    /// <summary>
    /// The arrow over two by two cells: child 0 the button; "Back" with the lock "Locked/Hole/Key"; the images
    /// "Up", "Down", "Left", "Right", each with chevrons "1" (head) to "3" (tail) and their lit "L". The images
    /// and the lock start hidden.
    /// </summary>
    private static GameObject BuildArrow()
    {
        var root = new GameObject("FangxiangBtn");
        var arrow = root.AddComponent<FangxiangObj>();
        var t = root.Transform;
        var button = GameObject.Create("Button", t);
        button.AddComponent<BoxCollider2D>().Size = new Vector2(2, 2);
        button.AddComponent<Button>();
        var back = Piece("Back", BoardArt.Sprite("BoardObjects", "arrow_back"), Vector3.Zero, 0, t);
        var locked = Piece("Locked", BoardArt.Sprite("BoardObjects", "lock"), new Vector3(0, -0.05f, -0.001f), 0, back.Transform);
        var hole = Piece("Hole", BoardArt.Sprite("BoardObjects", "hole"), new Vector3(0, -0.14f, -0.001f), 0, locked.Transform);
        var key = Piece("Key", BoardArt.Sprite("BoardObjects", "key"), new Vector3(0, 0.12f, -0.001f), 0, hole.Transform);
        key.SetActive(false);
        locked.SetActive(false);
        arrow.Locked = locked;
        (float angle, string name)[] directions = [(0, "Up"), (180, "Down"), (90, "Left"), (270, "Right")];
        foreach (var (angle, name) in directions)
        {
            var image = Piece(name, null, new Vector3(0, 0, -0.002f), angle, t);
            for (int i = 1; i <= 3; i++)
            {
                // "1" leads at the head, "3" trails; the light runs from the tail to the head.
                var chevron = Piece(i.ToString(), BoardArt.Sprite("BoardObjects", "chevron"), new Vector3(0, 0.5f - 0.42f * (i - 1), -0.001f), 0, image.Transform);
                Piece("L", BoardArt.Sprite("BoardObjects", "chevron_lit"), new Vector3(0, 0, -0.001f), 0, chevron.Transform).SetActive(false);
            }
            image.SetActive(false);
        }
        arrow.Up = t.Find("Up")!.GameObject;
        arrow.Down = t.Find("Down")!.GameObject;
        arrow.Left = t.Find("Left")!.GameObject;
        arrow.Right = t.Find("Right")!.GameObject;
        return root;
    }

    /// <summary>"SG_01": a burst of light that swells and fades.</summary>
    private static GameObject BuildFlash()
    {
        var go = Piece("SG_01", BoardArt.Sprite("BoardObjects", "flash"), new Vector3(0, 0, -0.01f), 0);
        go.GetComponent<SpriteRenderer>()!.SortingOrder = GribManager.HatOrder;
        var anim = go.AddComponent<Animation>();
        anim.Clip = new AnimationClip("SG_01", 0.8f).Scale("", (0f, 0.4f), (0.3f, 1.3f), (0.8f, 1.6f)).Alpha("", (0f, 1f), (0.3f, 0.9f), (0.8f, 0f));
        return go;
    }
}
