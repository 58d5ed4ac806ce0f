using Tavimo.Engine;

namespace Tavimo;

// What the level view calls of map features not built yet: the bubble event's claims and previews. Each logs once a visit.
public sealed partial class CameraMovement
{
    private readonly HashSet<string> _loggedStandIns = new(StringComparer.Ordinal);

    /// <summary>Logs a stand-in's call the first time in this visit.</summary>
    private void StandIn(string member, string what)
    {
        if (_loggedStandIns.Add(member)) Log.Info($"CameraMovement.{member}: {what} is not built yet");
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
