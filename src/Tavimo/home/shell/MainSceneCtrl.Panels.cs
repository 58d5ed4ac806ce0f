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

    /// <summary>The home gold-ad and clothes-coin-ad levels shown on their bars; kept until the bars exist.</summary>
    public int JinbiGuanggaoLv { get; private set; }

    public int FuzhuangbiGuanggaoLv { get; private set; }

    public void SetJinbiGuanggaoLv(int level)
    {
        JinbiGuanggaoLv = level;
        Log.Info($"home gold-ad level {level}");
    }

    public void SetFuzhuangbiGuanggaoLv(int level)
    {
        FuzhuangbiGuanggaoLv = level;
        Log.Info($"home clothes-coin-ad level {level}");
    }
}
