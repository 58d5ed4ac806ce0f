using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The close button of a panel laid over the refill panel, the booster store or the out-of-moves page: its parent
/// closes and the panel underneath comes back with its prices coloured by what the player can afford.
/// </summary>
public sealed class PlayCloseBtnObj : Behaviour
{
    /// <summary>The out-of-moves price group this button returns to, and its continue price.</summary>
    public GameObject? Outofmove;
    public Text? Outofmovecost;

    private static readonly Color Red = new(1, 0, 0, 1), White = new(1, 1, 1, 1);

    public void OnClick()
    {
        SoundController.Sound?.Click();
        Func.PlayAnim(GameObject, ButtonClips.Press, 0);
        if (Timer.timer is not { } timer) return;
        var parent = Transform.Parent?.GameObject;
        int soap = DataLoader.player?.soap ?? 0;
        var colours = ButtonActionController.Click;
        if (timer.isRefillShow)
        {
            Log.Info("Refill");
            timer.Refill?.SetActive(true);
            if (timer.Refill?.Transform.Find("2/Btn/Item_full/Cost/Cost (1)")?.GameObject.GetComponent<Text>() is { } price && colours != null)
                price.Color = soap < Number(price) ? colours.red : colours.yellow;
            CloseParent(parent, false);
            return;
        }
        if (timer.inAgainDJStore)
        {
            timer.DaoJuBuyPanel?.SetActive(true);
            ColourStore(timer, soap);
            CloseParent(parent, true);
            return;
        }
        TimeMgr.Wait(0.5f, () =>
        {
            if (GameController.action?.GameState == (int)Timer.GameState.LOST)
            {
                timer.outofmove?.Transform.Parent?.GameObject.SetActive(true);
                ColourContinue(soap, colours);
            }
            else
            {
                timer.DaoJuBuyPanel?.SetActive(true);
                if (timer.inDJStore && timer.DaoJuList.Count > 0) ColourStore(timer, soap);
            }
        });
        if (Outofmove is { ActiveSelf: true }) ColourContinue(soap, colours);
        CloseParent(parent, true);
    }

    private void ColourContinue(int soap, ButtonActionController? colours)
    {
        if (Outofmovecost.IsAlive()) Outofmovecost.Color = soap < Number(Outofmovecost) ? Red : colours?.yellow ?? White;
    }

    private static void ColourStore(Timer timer, int soap)
    {
        foreach (var label in timer.DaoJuList)
            if (label.IsAlive()) label.Color = soap < Number(label) ? Red : White;
    }

    /// <summary>The parent plays "UIClose" and goes 0.5 s later; out of the refill panel the counters show again.</summary>
    private static void CloseParent(GameObject? parent, bool counters)
    {
        Func.PlayAnim(parent, PopupAnimations.Close, 0);
        TimeMgr.Wait(0.5f, () =>
        {
            if (parent.IsAlive()) parent.SetActive(false);
            if (counters) Timer.timer?.ShowSoapAndStar();
        });
    }

    private static int Number(Text label) => int.TryParse(label.Content, out int n) ? n : 0;
}
