using Tavimo.Engine;

namespace Tavimo;

// Stand-ins until the event popups of the login chain are built: each reports that it did not open.
public sealed partial class CameraMovement
{
    /// <summary>The returning-player panel; whether it opened.</summary>
    public bool ComeBackOpen(float time) => NotOpened(nameof(ComeBackOpen));

    /// <summary>The theme-house popup; whether it opened.</summary>
    public bool OpenZhuTiWu(float time) => NotOpened(nameof(OpenZhuTiWu));

    /// <summary>The food festival's popup; whether it opened.</summary>
    public bool GourmetFestivalTanChu() => NotOpened(nameof(GourmetFestivalTanChu));

    private static bool NotOpened(string opener)
    {
        Log.Info($"CameraMovement.{opener}: the popup is not built yet; not opened");
        return false;
    }
}
