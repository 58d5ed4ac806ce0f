using Tavimo.Engine;

namespace Tavimo;

// The clips that dim and restore a piece.
public partial class JewelObj
{
    /// <summary>Plays "Enable" on the clip player of the render.</summary>
    public void JewelEnable()
    {
        if (render.AliveOrNull()?.GetComponent<Animation>() is not { } player) return;
        player.Enabled = true;
        player.Play("Enable");
    }
}
