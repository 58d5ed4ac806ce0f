using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// The obstacle turns after a move: thieves and owls act as the scan meets them, one foam grows, balloons rise one
// after another, mice grow and jump, magic boxes count the move; and the release of the boxes a move armed, the new
// balloon and the new mouse.
public partial class GameController
{
    /// <summary>A magic-box or foam turn is animating; the loop waits.</summary>
    public bool Is_MagicBoxShow;
    public bool Is_FoamShow;
    /// <summary>One countdown per balloon that left the board: the moves until a new one comes.</summary>
    public List<int> QiqiuMissList = new();
    public bool Is_QiqiuMiss;
    /// <summary>The countdowns have run down for the move under way.</summary>
    private bool _qiqiuCounted;
    /// <summary>An owl darkened a piece in this turn pass.</summary>
    public bool is_Monster;

    /// <summary>
    /// The turn pass of a finished move, over the board from the top row down and right to left; a piece's kind is
    /// read anew before each test, since an earlier turn may have changed it.
    /// </summary>
    public void AfterMove()
    {
        is_Monster = false;
        _qiqiuCounted = false;
        var mice = new List<JewelObj>();
        var balloons = new List<JewelObj>();
        var foams = new List<JewelObj>();
        var boxes = new List<MagicBoxObj>();
        if (JewelSpawner.spawn is { } spawner)
            for (int y = 8; y >= 0; y--)
                for (int x = 8; x >= 0; x--)
                {
                    if (spawner.JewelGribScript[x, y].AliveOrNull() is not { } piece) continue;
                    if (piece.jewel.Type == JewelObj.Type.Thief) piece.Thief();
                    if (piece.jewel.Type == JewelObj.Type.Mouse) mice.Add(piece);
                    if (piece.jewel.Type == JewelObj.Type.Monster && !is_D_dark) piece.Monster();
                    if (piece.jewel.Type == JewelObj.Type.Qiqiu) balloons.Add(piece);
                    if (piece.jewel.Type == JewelObj.Type.Foam) foams.Add(piece);
                    if (piece.jewel.Type == JewelObj.Type.MagicBox && !isWin && piece.GetComponent<MagicBoxObj>() is { } box) boxes.Add(box);
                }
        if (foams.Count > 0 && !is_D_Foam) FoamAdd(foams);
        if (balloons.Count > 0) BalloonTurns(balloons);
        foreach (var mouse in mice)
            if (mouse.IsAlive()) mouse.Mouse();
        foreach (var box in boxes)
            if (box.IsAlive()) box.ChangeTimes();
        if (is_Monster) SoundController.Sound?.DarknessCreate();
        is_D_dark = false;
        is_D_Foam = false;
    }

    /// <summary>
    /// The balloons turn 0.1 s apart, top row first, with the loop and the hint held; 0.5 s after the last one's
    /// start the board is settled again and drops.
    /// </summary>
    private void BalloonTurns(List<JewelObj> balloons)
    {
        var order = balloons.OrderByDescending(b => (int)b.jewel.JewelPosition.Y).ToList();
        if (Supporter.sp.IsAlive())
        {
            Supporter.sp.StopSuggestionAnim();
            Supporter.sp.Enabled = false;
        }
        Enabled = false;
        Is_stop = true;
        Is_stable = false;
        for (int k = 0; k < order.Count; k++)
        {
            var balloon = order[k];
            TimeMgr.Wait(k * 0.1f, () => { if (balloon.IsAlive()) balloon.Qiqiu(); });
        }
        TimeMgr.Wait(order.Count * 0.1f + 0.5f, () =>
        {
            if (!this.IsAlive()) return;
            if (Supporter.sp.IsAlive()) Supporter.sp.Enabled = true;
            Enabled = true;
            Is_stable = true;
            dropjewel();
        });
    }

    /// <summary>One foam of <paramref name="list"/>, drawn at random among those that can, grows onto a plain piece beside it.</summary>
    public void FoamAdd(List<JewelObj> list)
    {
        var candidates = new List<JewelObj>(list);
        while (candidates.Count > 0)
        {
            int i = Rng.Range(0, candidates.Count);
            var foam = candidates[i];
            if (foam.IsAlive() && CheckAddFoam(foam) is { } target)
            {
                Enabled = false;
                JewelSpawner.spawn?.FoamInstantiate(foam.jewel.JewelPosition, target);
                return;
            }
            candidates.RemoveAt(i);
        }
    }

    private static readonly Vector2[] FoamDirections = [new(1, 0), new(-1, 0), new(0, 1), new(0, -1)];

    /// <summary>A plain piece or soap bubble without power beside <paramref name="foam"/>, the directions tried in random order; none when no side has one.</summary>
    public JewelObj? CheckAddFoam(JewelObj foam)
    {
        var directions = new List<Vector2>(FoamDirections);
        while (directions.Count > 0)
        {
            int i = Rng.Range(0, directions.Count);
            var p = foam.jewel.JewelPosition + directions[i];
            directions.RemoveAt(i);
            if (p.X is < 0 or >= 9 || p.Y is < 0 or >= 9) continue;
            if (JewelSpawner.spawn?.JewelGribScript[(int)p.X, (int)p.Y].AliveOrNull() is { jewel: { Type: JewelObj.Type.Jewel or JewelObj.Type.SoapBubble, JewelPower: 0 } } target)
                return target;
        }
        return null;
    }

    /// <summary>
    /// Opens every armed box not yet opened, top row first and right to left; when one opened the loop rests 0.5 s
    /// for the throw.
    /// </summary>
    public void CheckMagicbox()
    {
        if (JewelSpawner.spawn is not { } spawner) return;
        bool opened = false;
        for (int y = 8; y >= 0; y--)
            for (int x = 8; x >= 0; x--)
                if (spawner.JewelGribScript[x, y].AliveOrNull() is { jewel.Type: JewelObj.Type.MagicBox } piece
                    && piece.GetComponent<MagicBoxObj>() is { is_Use: true, is_show: false } box)
                {
                    box.ShowMagic();
                    opened = true;
                }
        if (!opened) return;
        Enabled = false;
        TimeMgr.Wait(0.5f, () => { if (this.IsAlive()) Enabled = true; });
    }

    /// <summary>
    /// A new balloon on the lowest row from 0 to 7 that has a cell for it: a cell that is no air wall, empty or
    /// holding a plain piece, under another cell. No balloon when no row has one.
    /// </summary>
    public void ShowQiqiu()
    {
        if (GribManager.cell is not { } grid || JewelSpawner.spawn is not { } spawner) return;
        var row = new List<Vector2>(9);
        for (int y = 0; y <= 7 && row.Count == 0; y++)
            for (int x = 0; x < 9; x++)
            {
                if (grid.GribCellObj[x, y].AliveOrNull() is not { } cell || cell.cell.Type == CellObj.CellType.Airwall || !grid.GribCellObj[x, y + 1].IsAlive()) continue;
                if (spawner.JewelGribScript[x, y].AliveOrNull() is { } piece && piece.jewel.Type != JewelObj.Type.Jewel) continue;
                row.Add(new Vector2(x, y));
            }
        if (row.Count == 0) return;
        spawner.QiqiuInstantiate(row[Rng.Range(0, row.Count)]);
        SoundController.Sound?.StarIn();
    }

    /// <summary>A new mouse on a random cell of the board, air walls included.</summary>
    public void ShowMouse()
    {
        if (GribManager.cell is not { } grid || JewelSpawner.spawn is not { } spawner) return;
        var cells = new List<Vector2>();
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++)
                if (grid.GribCellObj[x, y].IsAlive()) cells.Add(new Vector2(x, y));
        if (cells.Count > 0) spawner.MouseInstantiate(cells[Rng.Range(0, cells.Count)]);
    }
}
