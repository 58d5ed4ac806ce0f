using Tavimo.Engine;

namespace Tavimo;

// The hint nudge: a shown piece slides a little toward its move and back three times, squashing along the slide,
// then snaps onto its cell (HintNudge); and the clip-based variant of the hint.
public partial class JewelObj
{
    /// <summary>The direction of the last nudge started (1 up, 2 down, 3 left, 4 right); 0 after a stop request.</summary>
    public int SupportType;

    /// <summary>Starts the nudge in direction <paramref name="type"/> (1 up, 2 down, 3 left, 4 or any other right); its first step runs at once.</summary>
    public void SupportAnim(int type)
    {
        SupportType = type;
        JewelSupportAnim(type).Begin();
    }

    /// <summary>Asks a running nudge to stop: the piece snaps onto its cell at its next frame.</summary>
    public void JewelSupportAnimStop()
    {
        SupportType = 0;
        is_stopTips = true;
    }

    /// <summary>The piece's nudge (see <see cref="HintNudge"/>) set up for direction <paramref name="type"/>, not started.</summary>
    public HintNudge JewelSupportAnim(int type) => (GetComponent<HintNudge>() ?? GameObject.AddComponent<HintNudge>()).For(this, type);

    /// <summary>The clip-based hint: plays "Suggesttion" on the render.</summary>
    public void JewelSuggesttion()
    {
        if (render.AliveOrNull()?.GetComponent<Animation>() is not { } player) return;
        player.Enabled = true;
        player.Play("Suggesttion");
    }

    /// <summary>Stops the clip-based hint when it plays: the clip player is switched off and the first child's turn undone.</summary>
    public void JewelStopSuggesttion()
    {
        if (render.AliveOrNull()?.GetComponent<Animation>() is not { } player || !player.IsPlaying("Suggesttion")) return;
        player.Stop("Suggesttion");
        player.Enabled = false;
        if (Transform.ChildCount > 0) Transform.GetChild(0).LocalRotation = 0;
    }
}
