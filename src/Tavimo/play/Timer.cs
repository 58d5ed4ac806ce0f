using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>The play-scene controller.</summary>
public partial class Timer : Behaviour
{
    public static Timer? timer;

    /// <summary>The level popup's close buttons: 0 the ordinary one, 1 the out-of-moves page's; empty until the popup has them.</summary>
    public GameObject?[] CloseBtn = [];

    /// <summary>A text of the replay page, whose grandparent holds the restart button "Restart"; none until the page exists.</summary>
    public Text? restartText;

    protected override void Awake() => timer = this;

    /// <summary>The normal view of the board: the hint may run, the cover goes and the level loop may go past its stop.</summary>
    public void UseNormalMode()
    {
        NoSelect?.SetActive(false);
        if (GameController.action is not { } gc) return;
        gc.isNeedToGetSupporter = true;
        gc.Is_stop = false;
    }
}
