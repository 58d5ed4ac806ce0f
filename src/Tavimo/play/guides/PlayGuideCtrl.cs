using Tavimo.Engine;

namespace Tavimo;

/// <summary>The in-level guide. Until it exists: the step flag and the two calls the board moves make.</summary>
public partial class PlayGuideCtrl : Behaviour
{
    public static PlayGuideCtrl? _guide;

    /// <summary>A guide step is showing.</summary>
    public bool is_start;

    /// <summary>The guided tutorial of the level has finished.</summary>
    public bool is_Done = true;

    /// <summary>The settings button of the play scene.</summary>
    public GameObject? SettingBtn;

    /// <summary>The same guide as <see cref="_guide"/>.</summary>
    public static PlayGuideCtrl? guide => _guide;

    protected override void Awake() => _guide = this;

    public bool CheckGuideDone() => is_Done;

    /// <summary>Ends booster tutorial step <paramref name="n"/>: the board takes touches again and the step is stored as done.</summary>
    public static void PropGuideEnd(int n)
    {
        GameController.action?.LinitOff();
        Prefs.SetInt("PROPGUIDE" + n, 1);
    }

    /// <summary>Ends the current step.</summary>
    public void GotoNext()
    {
        is_start = false;
        Enabled = false;
    }

    /// <summary>Ends the guide of the level and gives the board back.</summary>
    public void GuideEnd(int level)
    {
        Log.Info($"guide of level {level} ends");
        is_start = false;
        Enabled = false;
        if (GameController.action.IsAlive()) GameController.action.Enabled = true;
        if (Supporter.sp.IsAlive()) Supporter.sp.Enabled = true;
    }
}
