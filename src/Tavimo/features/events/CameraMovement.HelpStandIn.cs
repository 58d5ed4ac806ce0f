using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// Stand-in until the event help popup is built with the sign-in event pages: its panel and text stay empty.
public sealed partial class CameraMovement
{
    public GameObject? huodonghelp;
    public Text? huodonghelpText;

    public void huodonghelpopen(string str) => StandIn(nameof(huodonghelpopen), "the event help popup");
}
