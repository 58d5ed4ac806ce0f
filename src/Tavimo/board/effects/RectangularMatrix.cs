using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The area blast of the bomb combinations, owned by the effect factory. Drawn nothing yet: each note breaks at
/// 0.8 + 0.2 s per cell of its distance from the middle, and after the last one the middle goes, the combination
/// ends and the board refills.
/// </summary>
public sealed class RectangularMatrix
{
    public void Initialization() { }

    /// <summary>The large blast around <paramref name="Middle"/>. Each call keeps its own notes; with none left to break it finishes at once.</summary>
    public void Boom(GameObject? Middle, List<GameObject> Notes)
    {
        var core = Middle.AliveOrNull()?.GetComponent<JewelObj>();
        if (core != null) core.jewel.is_destroy = true;
        var left = new List<GameObject>(Notes);
        if (Middle != null) left.Remove(Middle);
        if (Notes.Count == 0)
        {
            Finish(Middle);
            return;
        }
        var centre = core?.jewel.JewelPosition;
        bool done = false;
        foreach (var note in Notes)
        {
            var piece = note.AliveOrNull()?.GetComponent<JewelObj>();
            float cells = piece != null && centre is { } c ? (piece.jewel.JewelPosition - c).Length() : 0;
            TimeMgr.Wait(0.8f + 0.2f * cells, () =>
            {
                left.Remove(note);
                if (note.IsAlive() && note.GetComponent<JewelObj>() is { jewel.is_DestroyAnim: false } p)
                {
                    if (p.jewel.Type is JewelObj.Type.Jewel or JewelObj.Type.SoapBubble && p.jewel.JewelPower == (int)GameController.Power.BOOM)
                        p.jewel.is_DestroyAnim = true;
                    p.Destroy(1, true, 0, false, false);
                }
                if (left.Count > 0 || done) return;
                done = true;
                Finish(Middle);
            });
        }
    }

    /// <summary>The small blast of a bomb at its cell. Drawn nothing yet.</summary>
    public void BoomSmall(GameObject Middle) { }

    private static void Finish(GameObject? middle)
    {
        if (middle.IsAlive()) middle.GetComponent<JewelObj>()?.Destroy(1, false, 0, false, false);
        if (GameController.action is not { } gc) return;
        gc.Is_Combination = false;
        gc.dropjewel();
    }
}
