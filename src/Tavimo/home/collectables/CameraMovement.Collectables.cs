using Tavimo.Engine;

namespace Tavimo;

// The map controller's side of the collectable characters: their panels and the way back from them.
public sealed partial class CameraMovement
{
    /// <summary>The unlock notice, the gift panel and the cover behind it.</summary>
    public GameObject? QuenbyUnlock, Gife, BackUI;

    /// <summary>The HUD's missions and settings buttons.</summary>
    public GameObject? Missionbtn, SetUp;

    public void MuseumQuenbyCreate() { }

    public void MuseumMapCreate() { }

    public void MapQuenbyCreate() { }

    public void UpdateMissionInfo() { }

    /// <summary>Back from the characters' view: the map's buttons and people shown, every character's panel put back, the store and back button hidden.</summary>
    public void BackToStory()
    {
        MapBtn.AliveOrNull()?.SetActive(true);
        Missionbtn.AliveOrNull()?.SetActive(true);
        ShowNpc();
        foreach (var figure in QuenbyListCtrl.quenby?.QuenbyList ?? [])
            if (figure.AliveOrNull() is { Transform.ChildCount: > 2 } f) QuenbyPanels.Reset(f.Transform.GetChild(2).GameObject);
        store_plane.AliveOrNull()?.SetActive(false);
        BackButton.AliveOrNull()?.SetActive(false);
        SetUp.AliveOrNull()?.SetActive(true);
    }
}
