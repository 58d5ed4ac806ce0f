using Tavimo.Engine;
using Tavimo.Engine.UI;

// The row's component keeps its name; a namespace of its own keeps it apart from the tasks of the runtime.
namespace Tavimo.MapRows;

/// <summary>One row of the map's mission list: the task's icon, name, star cost and hint, and the task it shows.</summary>
public sealed class Task : Behaviour
{
    public Image? Icon;
    /// <summary>The task's name label; the row object keeps its own name.</summary>
    public new Text? Name;
    public Text? starCount, tips;
    public int MissionID;
}

/// <summary>A row's step of a list animating its rows in: it plays "ContentChildAnim" on the row.</summary>
public sealed class RowAnimStep(GameObject? childn)
{
    public const string State = "ContentChildAnim";

    public GameObject? childn = childn;

    public void Play() => Func.CallAnim(0, childn, State);
}
