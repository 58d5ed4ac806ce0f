using Tavimo.Engine;

namespace Tavimo;

// Stand-ins until the points event's red packet and cash-out store are built.
public sealed partial class CameraMovement
{
    /// <summary>The cash red packet; whether it opened.</summary>
    public bool OpenXianJinHongBao() => NotOpened(nameof(OpenXianJinHongBao));

    /// <summary>The points event's cash-out store.</summary>
    public void OpenXianJinStore() => ComingSoon(nameof(OpenXianJinStore));
}
