using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// Foam: a foam piece grows over a neighbouring plain piece, and an open foam target grows with it.
public partial class JewelSpawner
{
    /// <summary>
    /// Replaces <paramref name="jewel"/> by a hidden foam piece in the grids; after the grow effect, 0.35 s, the foam
    /// shows, the old piece goes, the controller goes on and each open foam target rises by one. The cell of the
    /// growing foam, <paramref name="pos"/>, is not read.
    /// </summary>
    public GameObject FoamInstantiate(Vector2 pos, JewelObj jewel)
    {
        _ = pos;
        var old = jewel.GameObject;
        old.Name = "destroy_jewel";
        var cell = jewel.jewel.JewelPosition;
        int x = (int)cell.X, y = (int)cell.Y;
        var foam = NewPiece(JewelObject);
        foam.Transform.LocalPosition = new Vector3(x, y, 0);
        Enter(foam, x, y);
        SetMaterial(foam.render, _materialsPool.Foam);
        (foam.jewel.JewelPosition, foam.jewel.JewelType, foam.jewel.JewelLife, foam.jewel.Type) = (cell, 99, 1, JewelObj.Type.Foam);
        foam.GameObject.SetActive(false);
        if (EffectSpawner.effect?.FoamNewpre is { } template)
        {
            var grow = GameObject.Instantiate(template, JewelParent?.Transform);
            grow.Transform.LocalPosition = new Vector3(x, y, 0);
            grow.Transform.LocalScale = Vector3.One;
            Func.Destroy(0.35f, grow);
        }
        ShowFoamObj(foam.GameObject);
        TimeMgr.Wait(0.35f, () =>
        {
            if (old.IsAlive()) EngineObject.Destroy(old);
            if (GameController.action is not { } gc) return;
            gc.Enabled = true;
            // The foam this spread made: a mouse may have jumped, and the factory made another piece, meanwhile.
            if (foam.IsAlive() && foam.jewel.Type == JewelObj.Type.Foam) gc.RaiseOpenTargets(JewelObj.Type.Foam);
        });
        return foam.GameObject;
    }

    /// <summary>Shows <paramref name="obj"/> 0.35 s from now.</summary>
    public void ShowFoamObj(GameObject obj) => TimeMgr.Wait(0.35f, () => { if (obj.IsAlive()) obj.SetActive(true); });
}
