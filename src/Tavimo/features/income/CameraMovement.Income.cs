using Tavimo.Engine;

namespace Tavimo;

public sealed partial class CameraMovement
{
    /// <summary>Stand-in until the map's room-income panel is built: its rebuild.</summary>
    public void ShowChengJiuOpen() => Log.Info("CameraMovement.ShowChengJiuOpen: the room-income panel is not built yet");
}
