using System.Collections;
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// One board cell: the floor under the pieces. Its template's children are 0 the overlay effect, 1 "CellBack",
/// 2 "DropDestination", 3–6 the fence markers of the top, bottom, left and right edge, and 7 the layer overlay.
/// </summary>
public sealed class CellObj : Behaviour
{
    /// <summary>The kinds of board cells.</summary>
    public enum CellType
    {
        Normal = 0,
        SoapWater = 1,
        l_link = 2,
        r_link = 3,
        u_link = 4,
        d_link = 5,
        Caiping = 6,
        Airwall = 7,
        r_LvDai = 8,
        l_LvDai = 9,
        u_LvDai = 10,
        d_LvDai = 11,
        Jam = 12,
        r_A_To_B = 13,
        l_A_To_B = 14,
        u_A_To_B = 15,
        d_A_To_B = 16,
    }

    public int AdditionalState;
    public int ChildType;
    /// <summary>The level-map cell code the cell was made from.</summary>
    public int CellCode;
    public GameObject? r_link;
    public GameObject? l_link;
    public GameObject? u_link;
    public GameObject? d_link;
    /// <summary>The overlay that shows soap-water or jam layers.</summary>
    public GameObject? Cell_Up;
    public Cell cell = new();
    /// <summary>The piece code the cell's hat shows; −1 none.</summary>
    public int MaoziType = -1;
    public bool MaoziChange = true;
    public bool MaoziPower;

    private SpriteRenderer? _render;

    /// <summary>The base floor.</summary>
    public SpriteRenderer Render => _render ??= GetComponent<SpriteRenderer>()!;

    /// <summary>The link marker of edge <paramref name="edge"/>: 1 top, 2 bottom, 3 left, 4 right.</summary>
    public GameObject Marker(int edge) => Transform.GetChild(edge + 2).GameObject;

    public GameObject EffectChild => Transform.GetChild(0).GameObject;
    public GameObject DropDestination => Transform.GetChild(2).GameObject;

    protected override void OnCloned(Component source) => cell = cell.Copy();

    private bool OddSquare => ((int)cell.CellPosition.X + (int)cell.CellPosition.Y) % 2 != 0;

    private static Sprite? CellSprite(int index) =>
        GribManager.cell is { } grid && index >= 0 && index < grid.CellSprite.Count ? grid.CellSprite[index] : null;

    private void SetBack() => Transform.GetChild(1).GetComponent<SpriteRenderer>()!.Sprite = BoardArt.Sprite("Cells", "back");

    private void SetUp(Sprite? sprite)
    {
        if (Cell_Up == null) return;
        Cell_Up.SetActive(true);
        Cell_Up.GetComponent<SpriteRenderer>()!.Sprite = sprite;
    }

    private void SetUpSprite(Sprite? sprite)
    {
        if (Cell_Up != null) Cell_Up.GetComponent<SpriteRenderer>()!.Sprite = sprite;
    }

    /// <summary>Base sprite = cell sprite <paramref name="type"/>, with the dark base and the overlay effect.</summary>
    public void SetSprite(int type)
    {
        Render.Sprite = CellSprite(type);
        SetBack();
        setChilEffectSprite(cell.CellEffect);
    }

    /// <summary>Shows the layer overlay with cell sprite <paramref name="type"/> on a plain base.</summary>
    public void SetCellUpSprite(int type)
    {
        SetUp(CellSprite(type));
        Render.Sprite = CellSprite(0);
        SetBack();
        setChilEffectSprite(cell.CellEffect);
    }

    /// <summary>Shows the jam overlay on a plain base.</summary>
    public void SetCellJamSprite()
    {
        SetUp(BoardArt.Sprite("Cells", "Jam"));
        Render.Sprite = CellSprite(0);
        SetBack();
        setChilEffectSprite(cell.CellEffect);
    }

    public void setChilEffectSprite(int celleffect)
    {
        var effect = EffectChild;
        effect.SetActive(celleffect >= 1);
        if (celleffect >= 1) effect.GetComponent<SpriteRenderer>()!.Sprite = CellSprite(celleffect);
    }

    /// <summary>Removes one soap-water layer; the last one counts the floor target.</summary>
    public void SetSprite()
    {
        if (cell.Type != CellType.SoapWater || cell.CellType < 1) return;
        SoundController.Sound?.SoapliquidClean();
        RemoveLayer(98, (pos, layers) => EffectSpawner.effect?.SoapCash(pos, layers));
    }

    /// <summary>Removes one jam layer, unless the jam came this move; the last one counts the floor target.</summary>
    public void SetJamSprite()
    {
        if (cell.CellType < 1 || cell.Type != CellType.Jam || cell.is_NewJam) return;
        SoundController.Sound?.JamClean();
        RemoveLayer(93, (pos, layers) => EffectSpawner.effect?.JamCash(pos, layers));
    }

    private void RemoveLayer(int target, Action<Vector2, int> cleanEffect)
    {
        if (cell.CellType is 2 or 1) cleanEffect(cell.CellPosition, cell.CellType);
        cell.CellType--;
        Render.Enabled = false;
        SetUpSprite(CellSprite(cell.CellType));
        if (cell.CellType > 0) return;
        Cell_Up?.SetActive(false);
        var gc = GameController.action;
        gc?.CheckMissionComplete(4, null, -1);
        Render.Enabled = OddSquare;
        TargetCellCheck(cell, target);
        cell.Type = CellType.Normal;
        if (gc != null && gc.PanziList.Count > 0) CheckPanzi(this);
    }

    /// <summary>After <paramref name="fTime"/> seconds removes every soap-water layer at once; counts no target.</summary>
    public void SoapAllCash(float fTime) => TimeMgr.Wait(fTime, () =>
    {
        if (!this.IsAlive() || cell.Type != CellType.SoapWater || cell.CellType < 1) return;
        SoundController.Sound?.SoapliquidClean();
        ClearAllLayers((pos, layers) => EffectSpawner.effect?.SoapCash(pos, layers));
    });

    /// <summary>After <paramref name="fTime"/> seconds removes every jam layer at once; counts no target.</summary>
    public void JamAllCash(float fTime) => TimeMgr.Wait(fTime, () =>
    {
        if (!this.IsAlive() || cell.Type != CellType.Jam || cell.CellType < 1) return;
        SoundController.Sound?.JamClean();
        ClearAllLayers((pos, layers) => EffectSpawner.effect?.JamCash(pos, layers));
    });

    private void ClearAllLayers(Action<Vector2, int> cleanEffect)
    {
        if (cell.CellType is 2 or 1) cleanEffect(cell.CellPosition, cell.CellType);
        cell.CellType = 0;
        SetUpSprite(CellSprite(0));
        Cell_Up?.SetActive(false);
        GameController.action?.CheckMissionComplete(4, null, -1);
        Render.Enabled = OddSquare;
        cell.Type = CellType.Normal;
    }

    /// <summary>Counts one cleared floor of target kind <paramref name="celltype"/> (98 soap, 93 jam, 97 lawn) for <paramref name="cell"/>.</summary>
    public void TargetCellCheck(Cell cell, int celltype)
    {
        var gc = GameController.action;
        if (gc?.GameInfo is not { Length: > 0 } info) return;
        for (int i = 0; i < info[0]; i++)
        {
            if (cell.Type is not (CellType.SoapWater or CellType.Caiping or CellType.Jam)) continue;
            if (gc.Target is { } t && i < t.GetLength(0) && t[i, 0] == celltype)
            {
                if (t[i, 1] >= 1) t[i, 1]--;
                gc.WinChecker(1);
            }
            gc.TargetCountChange(i, 1);
        }
    }

    /// <summary>Counts the plate holding <paramref name="cell"/> once none of its cells is under soap water.</summary>
    public void CheckPanzi(CellObj cell)
    {
        var gc = GameController.action;
        var grid = GribManager.cell?.GribCellObj;
        if (gc == null || grid == null) return;
        foreach (var plate in gc.PanziList)
        {
            var panzi = plate.GetComponent<PanziObj>();
            if (panzi == null || !panzi.PosList.Contains(cell.cell.CellPosition)) continue;
            if (panzi.PosList.Any(p => grid[(int)p.X, (int)p.Y]?.cell.Type == CellType.SoapWater)) continue;
            PanziobjCheck(plate);
            return;
        }
    }

    /// <summary>Counts an uncovered plate once against every plate target still open, and removes it.</summary>
    public void PanziobjCheck(GameObject tmp)
    {
        var gc = GameController.action;
        if (gc?.Target is not { } t || gc.target == null) return;
        int count = Math.Min(gc.GameInfo is { Length: > 0 } info ? info[0] : 0, t.GetLength(0));
        for (int i = 0; i < count; i++)
        {
            if (t[i, 0] is not (96 or 95 or 94) || t[i, 1] <= 0) continue;
            t[i, 1]--;
            EffectSpawner.effect?.ObjTargetMove(tmp.Transform.LocalPosition, 1, i);
            gc.PanziList.Remove(tmp);
            EngineObject.Destroy(tmp);
            gc.WinChecker(gc.GameType);
        }
    }

    /// <summary>Removes the overlay effect (lock or ice) and lets the piece on the cell match.</summary>
    public void RemoveEffect()
    {
        if (cell.CellEffect < 1) return;
        EffectChild.SetActive(false);
        if (cell.CellEffect == 5) EffectSpawner.effect?.IceCrash(cell.CellPosition);
        if (cell.CellEffect == 4) EffectSpawner.effect?.LockCrash(cell.CellPosition);
        cell.CellEffect = 0;
        var piece = JewelSpawner.spawn?.JewelGribScript[(int)cell.CellPosition.X, (int)cell.CellPosition.Y];
        if (piece.IsAlive()) piece.RuleChecker();
    }

    /// <summary>Flashes the fence of one edge for a second: 1 top, 2 bottom, 3 left, 4 right.</summary>
    public void LinkHideAndShowAnim(int type)
    {
        SoundController.Sound?.Error();
        StartRoutine(LinkFlash(type));
    }

    private IEnumerator LinkFlash(int type)
    {
        var marker = Marker(type);
        var template = Resources.Load<GameObject>(BoardTemplates.LinkEffect);
        GameObject? flash = null;
        if (template != null)
        {
            flash = GameObject.Instantiate(template, Transform);
            flash.Transform.LocalPosition = marker.Transform.LocalPosition;
            flash.Transform.LocalRotation = marker.Transform.LocalRotation;
            flash.Transform.LocalScale = new Vector3(0.4f, 1, 1);
        }
        marker.SetActive(false);
        yield return new WaitForSeconds(1f);
        if (flash.IsAlive()) EngineObject.Destroy(flash);
        marker.SetActive(true);
    }

    /// <summary>Lowers the layer count by one from 2 or more and plays "CellChangeSprite".</summary>
    public void CelltypeProcess()
    {
        if (cell.CellType < 2) return;
        cell.CellType--;
        runAnim();
        if (cell.CellType != 1 || GameController.action is not { } gc) return;
        gc.CellNotEmpty--;
        if (gc.CellNotEmpty == 0) gc.isShowStar = true;
    }

    /// <summary>Plays "CellChangeSprite" on the cell's clip player, which is added the first time.</summary>
    public void runAnim()
    {
        if (GetComponent<Animation>() is not { } anim)
        {
            anim = GameObject.AddComponent<Animation>();
            anim.PlayAutomatically = false;
            anim.AddClip(ChangeClip ??= BoardTemplates.CellChangeSprite(), "CellChangeSprite");
        }
        anim.Enabled = true;
        anim.Play("CellChangeSprite");
    }

    private static AnimationClip? ChangeClip;

    public void SetSpriteEvent() => SetSprite(cell.CellType - 1);
}
