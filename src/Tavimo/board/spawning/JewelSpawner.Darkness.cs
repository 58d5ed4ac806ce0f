using System.Collections;
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// Darkness: an owl spreads its wings, sends a piece of night onto the chosen piece and turns it into a dark cover.
public partial class JewelSpawner
{
    /// <summary>Holds the level controller and starts the darkening of the piece at <paramref name="pos"/> by the owl <paramref name="jewel"/>.</summary>
    public void DarkInstantiate(Vector2 pos, JewelObj jewel)
    {
        if (GameController.action is { } gc)
        {
            gc.Enabled = false;
            gc.is_Monster = true;
            gc.RefreshTime(1.53f);
        }
        StartRoutine(DarkInstantiateAnim(pos, jewel));
    }

    /// <summary>
    /// The darkening: at once the chosen piece is marked iron (it goes at 1.5 s) and the owl spreads its wings; at
    /// 1.28 s a piece of night flies from the owl onto the cell in 0.25 s and takes it in both grids; at 1.78 s it
    /// becomes the dark cover and the controller goes on, also when the cell was emptied meanwhile.
    /// </summary>
    public IEnumerator DarkInstantiateAnim(Vector2 pos, JewelObj obj)
    {
        int x = (int)pos.X, y = (int)pos.Y;
        if (JewelGribScript[x, y].AliveOrNull() is { } target)
        {
            target.jewel.Type = JewelObj.Type.Iron;
            Func.Destroy(1.5f, target.GameObject);
        }
        var owl = obj.AliveOrNull();
        if (owl != null)
        {
            if (Resources.Load<GameObject>(ObstacleEffectTemplates.OwlWings) is { } wings)
            {
                var flap = GameObject.Instantiate(wings, owl.Transform);
                flap.Transform.LocalScale = new Vector3(1.16f, 1.35f, 1);
                flap.Transform.LocalPosition = new Vector3(0, 0.1f, -0.1f);
                Func.Destroy(1.28f, flap);
            }
            if (owl.Transform.ChildCount > 2) owl.Transform.GetChild(2).GameObject.SetActive(false);
        }
        var from = owl?.jewel.JewelPosition ?? pos;
        yield return new WaitForSeconds(1.28f);

        if (owl.IsAlive() && owl!.Transform.ChildCount > 2) owl.Transform.GetChild(2).GameObject.SetActive(true);
        var piece = NewPiece(JewelObject);
        piece.Transform.LocalPosition = new Vector3((int)from.X, (int)from.Y, 0);
        if (Resources.Load<GameObject>(ObstacleEffectTemplates.Night) is { } night)
        {
            var look = GameObject.Instantiate(night, piece.Transform);
            look.Transform.LocalPosition = new Vector3(0, 0, -0.1f);
            look.Transform.LocalScale = new Vector3(1.08f, 1.06f, 1);
        }
        piece.render?.GameObject.SetActive(false);
        Ulti.MoveTo(piece.GameObject, pos, 0.25f);
        Enter(piece, x, y);
        yield return new WaitForSeconds(0.5f);

        if (JewelGribScript[x, y].AliveOrNull() is { } dark)
        {
            SetMaterial(dark.render, _materialsPool.Dark);
            (dark.jewel.JewelPosition, dark.jewel.JewelType, dark.jewel.Type) = (new Vector2(x, y), 99, JewelObj.Type.Bubble);
        }
        if (GameController.action is { } controller) controller.Enabled = true;
        yield return null;
    }
}
