using Tavimo.Engine;

namespace Tavimo;

// The room-income feature on the map: the star counter's attention once the current room's furniture is all built.
public sealed partial class CameraMovement
{
    /// <summary>The room id whose achievement never lights the star.</summary>
    public const int StarlessRoom = 9;

    /// <summary>
    /// The star counter asks for attention when the region at the player's achievement index lies outside room 9
    /// and every one of its furniture is built; otherwise it rests.
    /// </summary>
    public void SetStarState()
    {
        var regions = DataLoader.MyRegionData;
        bool ready = DataLoader.player is { } p && p.Achievement >= 0 && p.Achievement < regions.Count
            && regions[p.Achievement] is { } region && region.roomId != StarlessRoom
            && ListIntersetion(p.FurnitureGet, region.furniturename).Count >= region.furniturename.Count;
        ShowStarAttention(ready);
    }

    /// <summary>The star counter's two states: "UI_idle" asks for attention, "UI_idle_normal" rests.</summary>
    private void ShowStarAttention(bool on)
    {
        if (titlestar?.Transform is not { } star) return;
        star.Find("UI_idle_normal")?.GameObject.SetActive(!on);
        star.Find("UI_idle")?.GameObject.SetActive(on);
    }

    /// <summary>Each element of <paramref name="lista"/> once for every equal element of <paramref name="listb"/>, in the order of <paramref name="lista"/>.</summary>
    public static List<int> ListIntersetion(IReadOnlyList<int> lista, IReadOnlyList<int> listb)
    {
        var both = new List<int>();
        foreach (int x in lista)
            foreach (int y in listb)
                if (x == y) both.Add(x);
        return both;
    }
}
