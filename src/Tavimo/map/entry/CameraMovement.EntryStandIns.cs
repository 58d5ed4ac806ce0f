using Tavimo.Engine;

namespace Tavimo;

// What the level view calls of map features not built yet: the heart refill's panel and the bubble event's claims
// and previews. Each logs once a visit.
public sealed partial class CameraMovement
{
    /// <summary>Stand-in until the heart refill panel is built: its place in the popup says hearts are short; the popup's close closes it.</summary>
    public void RefillShow()
    {
        StandIn(nameof(RefillShow), "the heart refill panel");
        isRefillShow = true;
        Refill.AliveOrNull()?.SetActive(true);
    }

    public void RefillHide()
    {
        isRefillShow = false;
        Refill.AliveOrNull()?.SetActive(false);
    }

    /// <summary>Stand-in until the bubble event's map claims are built: the progress bar only.</summary>
    public void CheckPaoPao()
    {
        StandIn(nameof(CheckPaoPao), "the bubble event's claim");
        if (PaoPaoPanel?.Transform.Find("JinDuTiao/back/fill")?.GameObject.GetComponent<Engine.UI.Image>() is { } fill)
            fill.FillAmount = Math.Clamp(DataBaseLoad.Hub._Paopaoinfo.Level / 10f, 0, 1);
    }

    /// <summary>Stand-in until the bubble event's previews are built on the map.</summary>
    public void SeePaoPaoJiangLiImage(int i) => StandIn(nameof(SeePaoPaoJiangLiImage), "the bubble gift's preview");
}
