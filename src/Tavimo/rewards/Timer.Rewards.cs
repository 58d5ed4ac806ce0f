using Tavimo.Engine;

namespace Tavimo;

// The play scene's reward popup.
public partial class Timer
{
    /// <summary>
    /// The reward popup for a reward string under the caption of <paramref name="wardtype"/>, a tile per item with
    /// its icon; it grants the items through <see cref="incprop"/> unless <paramref name="isGetProp"/>. Closing it
    /// calls <paramref name="closed"/>.
    /// </summary>
    public GameObject? GetPropShow(string Data, int wardtype, bool isGetProp, Action? closed = null)
    {
        if (string.IsNullOrEmpty(Data))
        {
            closed?.Invoke();
            return null;
        }
        // Over every page and the milestone track's dimmer.
        var parent = Canvas_top.AliveOrNull()?.Transform ?? PopUpUIObj.AliveOrNull()?.Transform.Parent;
        var popup = parent == null ? null : RewardPopup.Show(parent, Data, wardtype, propsp, closed);
        if (!isGetProp) incprop(Data);
        return popup;
    }

    /// <summary>Grants a reward string to the player, saves it, and online when the network check passes.</summary>
    public void incprop(string str) => RewardGrant.GrantAndSave(str, RewardTable.Play, "play scene reward");
}
