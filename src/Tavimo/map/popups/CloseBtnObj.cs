using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The close button of a map popup (its parent): the press, the popup's "UIClose" and its hiding half a second
/// later, the dimmer hidden at once; then, while the heart refill is open, its price coloured by whether the
/// player's gold covers it. The price is the number the refill keeps beside its label.
/// </summary>
public sealed class CloseBtnObj : Behaviour
{
    public GameObject? buyprop, refill;
    public Text? buypropcost, refillcost;

    /// <summary>The refill's price, as its label shows it.</summary>
    public int refillprice;

    public void OnClick()
    {
        SoundController.Sound?.Click();
        Func.PlayAnim(GameObject, ButtonClips.Press, 0);
        var popup = Transform.Parent?.GameObject;
        Func.PlayAnim(popup, PopupAnimations.Close, 0);
        Func.DelayedSetable(0.5f, popup, false);
        CameraMovement.mcamera.AliveOrNull()?.Pause_UI.AliveOrNull()?.SetActive(false);
        TimeMgr.Wait(0.55f, ColourPrice);
    }

    private void ColourPrice()
    {
        if (!refill.IsAlive() || !refill.ActiveSelf || !refillcost.IsAlive() || ButtonActionController.Click.AliveOrNull() is not { } colours) return;
        refillcost.Color = (DataLoader.player?.soap ?? 0) < refillprice ? colours.red : colours.yellow;
    }
}
