using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// The clips of the piece's render: dimming and restoring, the bounce, and the move back of a refused swap.
public partial class JewelObj
{
    /// <summary>Plays "Enable" on the clip player of the render.</summary>
    public void JewelEnable() => PlayRenderClip("Enable");

    /// <summary>Plays "Disable" on the clip player of the render.</summary>
    public void JewelDisable() => PlayRenderClip("Disable");

    /// <summary>Plays "bounce" while the level is played and a move is left.</summary>
    public void Bounce()
    {
        if (GameController.action is not { GameState: 0 } || Supporter.sp.AliveOrNull() is { isNomove: true }) return;
        PlayRenderClip("bounce");
    }

    private void PlayRenderClip(string name)
    {
        if (render.AliveOrNull()?.GetComponent<Animation>() is not { } player) return;
        player.Enabled = true;
        player.Play(name);
    }

    /// <summary>The move-back clips: the render nudges toward the partner and returns, in 0.3 s.</summary>
    private static readonly Dictionary<string, AnimationClip> MoveBackClips = new()
    {
        ["MoveBack_Right"] = MoveBack("MoveBack_Right", new Vector2(0.35f, 0)),
        ["MoveBack_Left"] = MoveBack("MoveBack_Left", new Vector2(-0.35f, 0)),
        ["MoveBack_Up"] = MoveBack("MoveBack_Up", new Vector2(0, 0.35f)),
        ["MoveBack_Down"] = MoveBack("MoveBack_Down", new Vector2(0, -0.35f)),
    };

    private static AnimationClip MoveBack(string name, Vector2 toward) =>
        new AnimationClip(name, 0.3f).Position("", (0f, Vector2.Zero), (0.12f, toward), (0.3f, Vector2.Zero));

    /// <summary>
    /// The move back of a swap that made no match, played while both records still hold each other's cells: the clip
    /// names the direction of the attempted move toward <paramref name="obj"/>.
    /// </summary>
    public void SetBackAnimation(GameObject obj)
    {
        if (Supporter.sp.AliveOrNull() is { isNomove: true }) return;
        if (render.AliveOrNull()?.GetComponent<Animation>() is not { } player || obj.GetComponent<JewelObj>() is not { } other) return;
        player.Enabled = true;
        var o = other.jewel.JewelPosition;
        var p = jewel.JewelPosition;
        string name = o.X != p.X ? (o.X - 0.5f < p.X ? "MoveBack_Right" : "MoveBack_Left") : (o.Y - 0.5f < p.Y ? "MoveBack_Up" : "MoveBack_Down");
        if (player.GetClip(name) == null) player.AddClip(MoveBackClips[name], name);
        player.Play(name);
    }
}
