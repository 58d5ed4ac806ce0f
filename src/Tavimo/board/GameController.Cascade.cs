using Tavimo.Engine;

namespace Tavimo;

// The hand-off of found matches to the cascade.
public partial class GameController
{
    /// <summary>
    /// Queues the shapes of a swap or a settle check for the cascade, each cleared after the first piece's delay.
    /// Until match resolution exists the queue is only filled.
    /// </summary>
    public void JewelProcess(List<MatchingGraphInfo> shapes, GameObject? obj1 = null, GameObject? obj2 = null)
    {
        _ = obj2;
        float delay = obj1.AliveOrNull()?.GetComponent<JewelObj>()?.DELAY ?? 0f;
        foreach (var shape in shapes)
        {
            shape.fTime = delay;
            destroyList.Add(shape);
        }
        Is_stable = true;
    }
}
