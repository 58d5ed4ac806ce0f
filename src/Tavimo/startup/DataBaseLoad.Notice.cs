using Tavimo.Engine;

namespace Tavimo;

public sealed partial class DataBaseLoad
{
    /// <summary>The login routing as after an empty system notice: the start button is shown.</summary>
    public void NullSystemNotice()
    {
        if (StartButton.IsAlive()) StartButton.SetActive(true);
    }
}
