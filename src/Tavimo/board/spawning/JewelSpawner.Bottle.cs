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
        if (GameController.action is not { } gc) return;
        if (gc.ShaopingPref == null)
        {
            Log.Error("piece factory: no bottle template; the bottle is not built");
            return;
        }
        var obj = GameObject.Instantiate(gc.ShaopingPref);
        var bottle = obj.GetComponent<ShaopingObj>()!;
        GetShaopingInfo(bottle, x, y);
        if (bottle.PosList.Count == 0)
        {
            Log.Error($"piece factory: the bottle at ({x}, {y}) has no footprint in the map in play; it is not built");
            EngineObject.Destroy(obj);
            return;
        }
        obj.Transform.SetParent(JewelParent?.Transform, false);
        var sum = Vector2.Zero;
        foreach (var p in bottle.PosList) sum += p;
        var centre = sum / bottle.PosList.Count;
        obj.Transform.LocalPosition = new Vector3(centre, -0.02f);
        obj.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1);
        gc.ShaopingList.Add(obj);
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
