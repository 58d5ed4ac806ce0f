using Tavimo.Engine;

namespace Tavimo;

// The objects the settings panel, the save choice, the update dialog and the room photo use.
public sealed partial class MainSceneCtrl
{
    public GameObject? setUpBtn;

    /// <summary>The settings panel's holder.</summary>
    public SetGame? Setting;

    /// <summary>The rename and gift-code popup.</summary>
    public GameObject? setUpInput;

    /// <summary>A gift code waits for its reply.</summary>
    public bool cdkclick;

    /// <summary>The save-data choice.</summary>
    public GameObject? DataCoverPlane;

    /// <summary>The logo over a room photo, with one child per platform ("Android", "IOS").</summary>
    public GameObject? screenLogo;
}
