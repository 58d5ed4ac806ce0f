using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// The bottle: one object over its footprint's placeholders, which throws new pieces onto the board on its third
// counted hit.
public partial class JewelSpawner
{
    private const int BottleKind = 24;

    /// <summary>
    /// Builds a bottle whose start cell is (x, y) of the map in play, at the mean centre of its footprint, and lists
    /// it; every call builds a new bottle.
    /// </summary>
    public void InstantiateShaoping(int x, int y)
    {
        if (GameController.action is not { } gc || NewBottle(gc) is not { } obj) return;
        var bottle = obj.GetComponent<ShaopingObj>()!;
        GetShaopingInfo(bottle, x, y);
        if (PlaceBottle(obj, bottle.PosList, -1, x, y)) gc.ShaopingList.Add(obj);
    }

    /// <summary>
    /// The same on child map <paramref name="num"/>: the footprint from that map, the child map's place in the strip
    /// or its puzzle slot, and its own list; unless a bottle listed there covers (x, y) already.
    /// </summary>
    public void InstantiateChildShaoping(int x, int y, int num) => BuildOver<ShaopingObj>(x, y, num, BottleKind, Bottles, (gc, footprint, _, n) =>
    {
        if (NewBottle(gc) is not { } obj) return null;
        obj.GetComponent<ShaopingObj>()!.PosList = footprint;
        return PlaceBottle(obj, footprint, n, x, y) ? obj : null;
    });

    private static List<GameObject> Bottles(GameController gc, ChildMap? board) => board?.ShaopingList ?? gc.ShaopingList;

    private static GameObject? NewBottle(GameController gc)
    {
        if (gc.ShaopingPref != null) return GameObject.Instantiate(gc.ShaopingPref);
        Log.Error("piece factory: no bottle template; the bottle is not built");
        return null;
    }

    /// <summary>
    /// Puts a bottle under the piece parent at the mean centre of its footprint, depth −0.02, scale 0.8, then into
    /// the place of child map <paramref name="num"/> (−1 the main board). An empty footprint is logged and the
    /// bottle destroyed: false.
    /// </summary>
    private bool PlaceBottle(GameObject obj, List<Vector2> footprint, int num, int x, int y)
    {
        if (footprint.Count == 0)
        {
            Log.Error($"piece factory: the bottle at ({x}, {y}) has no footprint in its map; it is not built");
            EngineObject.Destroy(obj);
            return false;
        }
        obj.Transform.SetParent(JewelParent?.Transform, false);
        obj.Transform.LocalPosition = new Vector3(MeanCentre(footprint), -0.02f);
        obj.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1);
        ChildPlace(obj, num);
        return true;
    }

    /// <summary>The mean of a footprint's cells.</summary>
    public static Vector2 MeanCentre(List<Vector2> footprint)
    {
        var sum = Vector2.Zero;
        foreach (var p in footprint) sum += p;
        return sum / footprint.Count;
    }

    /// <summary>Gives the bottle a new footprint found from (x, y).</summary>
    public void GetShaopingInfo(ShaopingObj shaoping, int x, int y)
    {
        shaoping.PosList = new List<Vector2>();
        GetSameTypePosList(x, y, shaoping.PosList, 1, BottleKind);
    }

    /// <summary>
    /// The throw: up to four distinct cells, each found in at most 99 random tries (an empty cell of the board that
    /// is no air wall, or a plain piece or soap bubble without power), each get a new piece flown from the bottle;
    /// the level controller rests meanwhile, 0.35 s. The bottle starts counting again.
    /// </summary>
    public void JewelInstantiateByShaoping(ShaopingObj shaoping)
    {
        var targets = new List<Vector2>(4);
        for (int search = 0; search < 4; search++)
            for (int attempt = 0; attempt < 99; attempt++)
            {
                int x = Rng.Range(0, 9), y = Rng.Range(0, 9);
                var at = new Vector2(x, y);
                if (targets.Contains(at) || !Throwable(x, y)) continue;
                targets.Add(at);
                break;
            }
        if (targets.Count > 0 && GameController.action is { } gc)
        {
            gc.Enabled = false;
            var from = shaoping.Transform.LocalPosition;
            foreach (var at in targets) SupJewelInstantiate(at, new Vector2(from.X, from.Y));
            TimeMgr.Wait(0.35f, () =>
            {
                if (gc.IsAlive()) gc.Enabled = true;
            });
        }
        shaoping.State = 0;
    }

    /// <summary>Whether a throw may land on (x, y).</summary>
    private bool Throwable(int x, int y)
    {
        if (JewelGribScript[x, y].AliveOrNull() is not { } piece)
            return GribManager.cell?.GribCellObj[x, y] is { } cell && cell.cell.Type != CellObj.CellType.Airwall;
        return piece.jewel.Type is JewelObj.Type.Jewel or JewelObj.Type.SoapBubble && piece.jewel.JewelPower == 0;
    }

    /// <summary>Destroys and unlists the bottles of the map in play, before a build makes its own.</summary>
    private static void ClearBottles(GameController gc)
    {
        foreach (var bottle in gc.ShaopingList)
            if (bottle.IsAlive()) EngineObject.Destroy(bottle);
        gc.ShaopingList.Clear();
    }
}
