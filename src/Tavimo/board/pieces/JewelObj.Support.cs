using System.Collections;
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// The hint nudge: a shown piece slides a little toward its move and back three times, squashing along the slide,
// then snaps onto its cell; and the clip-based variant of the hint.
public partial class JewelObj
{
    /// <summary>One leg of a nudge: outward or back, and the test of the offset d that keeps it going.</summary>
    private readonly record struct Leg(bool Out, Func<float, bool> Goes);

    private static readonly Leg[] Up =
    [
        new(true, d => d - 0.18f <= 0.01f), new(false, d => d >= 0.05f), new(true, d => d - 0.15f <= 0.01f),
        new(false, d => d >= 0.01f), new(true, d => d - 0.12f <= 0.01f), new(false, d => d >= 0.01f),
    ];

    private static readonly Leg[] Right =
    [
        new(true, d => d - 0.18f <= 0.01f), new(false, d => d >= 0.01f), new(true, d => d - 0.15f <= 0.01f),
        new(false, d => d >= 0.01f), new(true, d => d - 0.12f <= 0.01f), new(false, d => d >= 0.01f),
    ];

    /// <summary>Down and left: the same legs toward −.</summary>
    private static readonly Leg[] Down =
    [
        new(true, d => d + 0.18f >= 0.01f), new(false, d => d <= 0.01f), new(true, d => d + 0.15f >= 0.01f),
        new(false, d => d <= 0.01f), new(true, d => d + 0.12f >= 0.01f), new(false, d => d <= 0.01f),
    ];

    /// <summary>Starts the nudge in direction <paramref name="type"/> (1 up, 2 down, 3 left, 4 or any other right); its first step runs at once.</summary>
    public void SupportAnim(int type) => StartRoutine(JewelSupportAnim(type));

    /// <summary>Asks a running nudge to stop: the piece snaps onto its cell at its next frame.</summary>
    public void JewelSupportAnimStop() => is_stopTips = true;

    /// <summary>
    /// The nudge: six legs out and back at <see cref="speed"/> cells per second, the amplitude falling from 0.18 to
    /// 0.12 of a cell, squashing along the slide by a third of the step; then the piece stands on its cell at scale 1.
    /// </summary>
    public IEnumerator JewelSupportAnim(int type)
    {
        SoundController.Sound?.TipsMove();
        is_stopTips = false;
        var tf = Transform;
        var pos = tf.LocalPosition;
        bool vertical = type is 1 or 2;
        var (legs, sign) = type switch { 1 => (Up, 1f), 2 => (Down, -1f), 3 => (Down, -1f), _ => (Right, 1f) };
        var axis = vertical ? Vector3.UnitY : Vector3.UnitX;
        foreach (var leg in legs)
        {
            while (!is_stopTips && this.IsAlive())
            {
                var cell = jewel.JewelPosition;
                float d = vertical ? pos.Y - cell.Y : pos.X - cell.X;
                if (!leg.Goes(d)) break;
                float step = speed * Time.SmoothDeltaTime;
                float squash = (leg.Out ? -1 : 1) * step / 3;
                var s = tf.LocalScale;
                tf.LocalScale = vertical ? new Vector3(s.X - squash, s.Y + squash, s.Z) : new Vector3(s.X + squash, s.Y - squash, s.Z);
                var move = axis * (sign * (leg.Out ? step : -step));
                tf.LocalPosition += move;
                pos += move;
                yield return null;
            }
        }
        if (!this.IsAlive()) yield break;
        is_TipOver = true;
        tf.LocalPosition = new Vector3(jewel.JewelPosition, tf.LocalPosition.Z);
        tf.LocalScale = Vector3.One;
        is_TipOver = false;
        is_stopTips = false;
        yield return null;
    }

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
