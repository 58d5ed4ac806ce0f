namespace Tavimo;

// Stand-ins until the map's settings panel and full-package prompt are built.
public sealed partial class CameraMovement
{
    /// <summary>The map's settings panel.</summary>
    public void SettingShow() => ComingSoon(nameof(SettingShow));

    /// <summary>The full-package update prompt.</summary>
    public void ShowGengXinPanel() => ComingSoon(nameof(ShowGengXinPanel));
}
