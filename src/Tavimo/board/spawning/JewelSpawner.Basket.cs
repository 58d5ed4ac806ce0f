using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// The basket: one object over its footprint's placeholders, holding as many dolls as its cells' states add up to.
public partial class JewelSpawner
{
    private const int BasketKind = 26;

    /// <summary>Builds the basket whose start cell is (x, y) of the map in play, unless a basket covers that cell already.</summary>
    public void InstantiateBasket(int x, int y) => BuildOver<BasketObj>(x, y, -1, BasketKind, Baskets, BuildBasket);

    /// <summary>The same on child map <paramref name="num"/>, placed in that map's slot or part.</summary>
    public void InstantiateChildBasket(int x, int y, int num) => BuildOver<BasketObj>(x, y, num, BasketKind, Baskets, BuildBasket);

    private static List<GameObject> Baskets(GameController gc, ChildMap? board) => board?.BasketList ?? gc.BasketList;

    /// <summary>
    /// The basket over <paramref name="footprint"/>: the four-cell template for four cells, the other for any other
    /// count; its dolls are the template's children but the last, the first <see cref="BasketObj.Count"/> shown.
    /// </summary>
    private GameObject? BuildBasket(GameController gc, List<Vector2> footprint, TxtJewelObj[,]? map, int num)
    {
        if (footprint.Count == 0) return null;
        var template = footprint.Count == 4 ? gc.BasketPref2x2 : gc.BasketPref2x3;
        if (template == null)
        {
            Log.Error("piece factory: no basket template; the basket is not built");
            return null;
        }
        var obj = GameObject.Instantiate(template);
        var basket = obj.GetComponent<BasketObj>()!;
        basket.PosList = footprint;
        basket.T_LPos = GetT_LPos(footprint);
        basket.B_RPos = GetB_RPos(footprint);
        foreach (var p in footprint) basket.Count += map?[(int)p.X, (int)p.Y]?.AdditionalState ?? 0;
        int dolls = obj.Transform.ChildCount - 1;
        for (int i = 0; i < dolls; i++)
        {
            var doll = obj.Transform.GetChild(i).GameObject;
            basket.DollList.Add(doll);
            if (i >= basket.Count) doll.SetActive(false);
        }
        if (basket.Count > dolls)
            Log.Warning($"piece factory: map {PLayerInfo.MapPlayer?.Name ?? "(unnamed)"}: the basket at {GameController.FormatPos(footprint[0])} holds {basket.Count} dolls, its picture {dolls}");
        obj.Transform.SetParent(JewelParent?.Transform, false);
        PlaceOver(obj, basket.T_LPos, basket.B_RPos, num, 0.65f);
        return obj;
    }
}
