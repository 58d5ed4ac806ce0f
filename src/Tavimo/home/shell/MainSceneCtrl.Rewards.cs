using Tavimo.Engine;

namespace Tavimo;

// The home's reward popup and grant as far as they are built: a reward string shown and granted, a reward row granted.
public sealed partial class MainSceneCtrl
{
    /// <summary>The canvas the reward popups open on.</summary>
    public Transform? PopupParent;

    /// <summary>The reward popup on screen and its backdrop.</summary>
    public GameObject? getProp, getPropPause_UI;

    /// <summary>
    /// The home's reward popup for a reward string under the caption of <paramref name="wardtype"/>; it grants the
    /// items when <paramref name="isGetProp"/> is false.
    /// </summary>
    public void GetPropShow(string Data, int wardtype, bool isGetProp)
    {
        if (string.IsNullOrEmpty(Data)) return;
        if (PopupParent.IsAlive()) getProp = RewardPopup.Show(PopupParent, Data, wardtype);
        if (!isGetProp) incprop(Data);
    }

    /// <summary>Grants a reward string to the home's player, saves it, and online when the network check passes.</summary>
    public void incprop(string str) => RewardGrant.GrantAndSave(str, RewardTable.Home);

    /// <summary>Grants a reward row to the home's player, saves it, and online when the network check passes.</summary>
    public void incprop(RewardConfig ward)
    {
        var player = HomePlayer;
        RewardGrant.Grant(player, ward, RewardTable.Home);
        RewardGrant.Save(player);
    }
}
