using Tavimo.Engine;

namespace Tavimo;

// The jigsaw event's board on the map.
public sealed partial class CameraMovement
{
    /// <summary>The jigsaw board.</summary>
    public GameObject? PintuObj;

    /// <summary>Stand-in until the jigsaw board is built.</summary>
    public void PinTuTanChu() => Log.Info("CameraMovement.PinTuTanChu: the jigsaw board is not built yet");
}
