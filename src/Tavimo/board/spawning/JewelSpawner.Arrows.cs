using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The direction arrows of puzzle boards, built over their footprints.
public partial class JewelSpawner
{
    private const int ArrowKind = 28;

    /// <summary>The level-map code of an arrow cell.</summary>
    private const int ArrowCode = 172;

    /// <summary>Builds the arrow whose start cell is (x, y) of the map in play, unless an arrow covers that cell already.</summary>
    public void InstantiateFangxiang(int x, int y) => BuildOver<FangxiangObj>(x, y, -1, ArrowKind, Arrows, BuildArrow);

    /// <summary>The same on child board <paramref name="num"/>, placed in that board's slot or part.</summary>
    public void InstantiateChildMapFangxiang(int x, int y, int num) => BuildOver<FangxiangObj>(x, y, num, ArrowKind, Arrows, BuildArrow);

    private static List<GameObject> Arrows(GameController gc, ChildMap? board) => board?.FangxiangList ?? gc.FangxiangList;

    private GameObject? BuildArrow(GameController gc, List<Vector2> footprint, TxtJewelObj[,]? map, int num)
    {
        if (gc.Fangxiang == null)
        {
            Log.Error("no arrow template; the arrow is not built");
            return null;
        }
        if (footprint.Count == 0) return null;
        var obj = GameObject.Instantiate(gc.Fangxiang, JewelParent?.Transform);
        var arrow = obj.GetComponent<FangxiangObj>()!;
        arrow.PosList = footprint;
        var start = footprint[0];
        int state = map?[(int)start.X, (int)start.Y]?.AdditionalState ?? 0;
        if (state is >= 1 and <= 8)
        {
            arrow.Type = (state - 1) % 4 + 1;
            arrow.Is_lock = state <= 4;
            if (arrow.Is_lock) arrow.Locked?.SetActive(true);
            else
            {
                arrow.Locked?.SetActive(false);
                arrow.ArrowOf(arrow.Type)?.SetActive(true);
            }
        }
        if (obj.Transform.ChildCount > 0 && obj.Transform.GetChild(0).GetComponent<Button>() is { } button) button.OnClick.AddListener(arrow.Click);
        arrow.T_LPos = GetT_LPos(footprint);
        arrow.B_RPos = GetB_RPos(footprint);
        PlaceOver(obj, arrow.T_LPos, arrow.B_RPos, num, 1f);
        return obj;
    }
}
