namespace Tavimo;

public partial class CameraMovement
{
    /// <summary>Click guards of the friends panel's one-key add and accept while their request is in flight.</summary>
    public static bool ClickAkeytoadd, ClickAkeytoagree;
}
