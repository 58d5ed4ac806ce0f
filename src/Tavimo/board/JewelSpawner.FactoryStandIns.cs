using System.Collections;
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// Until the piece factory lands: the piece record's fields that the drop, the hats and the board moves read, and
// the least forms of the factory operations they call. Pieces made here have no art.
public partial class Jewel
{
    public JewelObj.Type Type = JewelObj.Type.Jewel;
    public int JewelLife = 1;
    /// <summary>0 none, else a <see cref="GameController.Power"/> value.</summary>
    public int JewelPower;
    /// <summary>Made by the current refill.</summary>
    public bool is_New;
    /// <summary>Resting on its cell.</summary>
    public bool is_Stable = true;
    public bool is_DestroyAnim;
    public bool is_destroy;
    public bool has_destroy;
}

public partial class JewelObj
{
    /// <summary>The piece's mover.</summary>
    public JewelMoveCtrl? jewelMove;

    /// <summary>The main renderer, switched on for a new piece.</summary>
    public SpriteRenderer? render;
}

public partial class JewelSpawner
{
    /// <summary>The pictures of the fill-the-picture goal, by picture number − 1.</summary>
    public List<Sprite?> MapSprite = new();

    /// <summary>Builds the main board's pieces. Stand-in: makes only the arrows of the map.</summary>
    public void JewelMapCreate(TxtJewelObj[,] Map, bool is_AllCleanretry, Vector2 pos)
    {
        _ = (is_AllCleanretry, pos);
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++)
                if (Map[x, y] is { Type: 172, ChildType: 1 }) InstantiateFangxiang(x, y);
    }

    /// <summary>Builds the pieces of further board <paramref name="num"/>. Stand-in: makes only its arrows.</summary>
    public void JewelChildMapCreate(ChildMap Map, int num)
    {
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++)
                if (Map.JewelMap[x, y] is { Type: 172, ChildType: 1 }) InstantiateChildMapFangxiang(x, y, num);
    }

    /// <summary>A new random piece at (x, y) of the board in play, entered in the piece grid. Stand-in: a bare piece.</summary>
    public virtual GameObject JewelInstantiate(int x, int y, bool is_new)
    {
        _ = is_new;
        var go = GameObject.Create("Jewel(Clone)", JewelParent?.Transform);
        go.Transform.LocalPosition = new Vector3(x, y, 0);
        var piece = go.AddComponent<JewelObj>();
        piece.jewelMove = go.AddComponent<JewelMoveCtrl>();
        piece.jewel.JewelType = RandomJewelType();
        piece.jewel.JewelPosition = new Vector2(x, y);
        JewelGrib[x, y] = go;
        JewelGribScript[x, y] = piece;
        return go;
    }

    /// <summary>The piece or obstacle of a map entry at (x, y). Stand-in: makes nothing.</summary>
    public virtual GameObject? ObstacleInstantiate(int x, int y, TxtJewelObj entry, bool is_AllCleanretry, Vector2 pos, bool is_recover) => null;

    /// <summary>The piece or obstacle of a map entry on child board <paramref name="num"/>. Stand-in: makes nothing.</summary>
    public virtual GameObject? ChildObstacleInstantiate(int x, int y, TxtJewelObj entry, int num, bool is_recover) => null;

    /// <summary>
    /// The reshuffle's second half. Stand-in: no shuffle; after 1.2 s it hides the notices and the input blocker
    /// and hands the board back.
    /// </summary>
    public virtual IEnumerator Respawn(List<JewelObj> jewels, List<Vector2> positions)
    {
        _ = (jewels, positions);
        yield return new WaitForSeconds(1.2f);
        if (Timer.timer is { } t)
            foreach (var notice in new[] { t.Nomove, t.Nomove2, t.NoSelect }) notice?.SetActive(false);
        if (GameController.action is { } gc)
        {
            (gc.isProp, gc.Is_stop, gc.Is_stable) = (true, false, true);
            gc.Enabled = true;
        }
        if (Supporter.sp.IsAlive()) Supporter.sp.Enabled = true;
    }

    /// <summary>Leaves only the pieces at the two positions touchable.</summary>
    public virtual void LimitMove(Vector2 pos1, Vector2 pos2)
    {
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++)
            {
                if (JewelGrib[x, y]?.GetComponent<BoxCollider2D>() is not { } touch) continue;
                var at = new Vector2(x, y);
                touch.Enabled = at == Floor(pos1) || at == Floor(pos2);
            }
    }

    private static Vector2 Floor(Vector2 p) => new((int)p.X, (int)p.Y);
}
