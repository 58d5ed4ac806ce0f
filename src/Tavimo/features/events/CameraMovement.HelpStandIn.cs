namespace Tavimo;

// Stand-in until the event help popup is built with the sign-in event pages.
public sealed partial class CameraMovement
{
    public void huodonghelpopen(string str) => StandIn(nameof(huodonghelpopen), "the event help popup");
}
