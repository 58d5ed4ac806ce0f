using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The record of a magic box piece: its variant, its move count, and the weighted codes it draws when it opens. A hit
/// arms it, the release check after the move opens it, and every move counts towards its next change of variant.
/// </summary>
public sealed class MagicBoxObj : Behaviour
{
    /// <summary>The variant, 1 or 2.</summary>
    public int status = 1;
    /// <summary>Moves per variant, and the moves left before the variant changes.</summary>
    public int MaxChangeTimes;
    public int Times;
    /// <summary>Piece codes drawn when the box opens.</summary>
    public int Count;
    /// <summary>Rows (piece code, weight in percent) of variant 1 and of variant 2.</summary>
    public int[,] A_type = new int[0, 2];
    public int[,] B_type = new int[0, 2];
    /// <summary>Hit, and due to open after the move.</summary>
    public bool is_Use;
    /// <summary>Opened since its last hit.</summary>
    public bool is_show;
    /// <summary>The box's visual.</summary>
    public Effect_BoxObj? _effectbox;

    /// <summary>Arms the box when it is hit: it shakes; a second hit in the move changes nothing.</summary>
    public void NeedToShow()
    {
        if (is_Use) return;
        SoundController.Sound?.PlayMagicboxAudioByName("magicboxstart");
        _effectbox?.Doudong(status);
        is_Use = true;
        is_show = false;
    }

    /// <summary>
    /// Opens the box once: <see cref="Count"/> draws from its variant's table, each a number from 0 up to 100 walked
    /// down the weights; a draw past the last row yields nothing. The codes drawn are thrown onto the board.
    /// </summary>
    public void ShowMagic()
    {
        if (is_show) return;
        is_show = true;
        var table = status == 1 ? A_type : B_type;
        var codes = new List<int>();
        for (int n = 0; n < Count; n++)
        {
            float r = Rng.Range(0f, 10000f) % 100;
            for (int i = 0; i < table.GetLength(0); i++)
            {
                if (r < table[i, 1])
                {
                    codes.Add(table[i, 0]);
                    break;
                }
                r -= table[i, 1];
            }
        }
        if (codes.Count == 0) return;
        SoundController.Sound?.PlayMagicboxAudioByName("magicboxshow");
        _effectbox?.Explode(status);
        JewelSpawner.spawn?.MagicBoxInstantiate(codes, GameObject);
    }

    /// <summary>
    /// One move: the box is disarmed, and every <see cref="MaxChangeTimes"/> moves it changes variant, shown at once,
    /// or 0.3 s late after its explosion when it opened in this move.
    /// </summary>
    public void ChangeTimes()
    {
        is_Use = false;
        if (Times-- != 1) return;
        Times = MaxChangeTimes;
        status = status == 1 ? 2 : 1;
        if (!is_show) _effectbox?.Change(status);
        else TimeMgr.Wait(0.3f, () => { if (this.IsAlive()) _effectbox?.Change(status); });
    }
}
