using System.Collections;
using Tavimo.Engine;

namespace Tavimo;

// The factory's combo counter and its countdown.
public partial class EffectSpawner
{
    /// <summary>Seconds a combo stays open after the last clear.</summary>
    public float REFRESH_COMBO_TIME = 2f;

    /// <summary>Shapes resolved in the current combo; the level controller clears it at the end of every move.</summary>
    public int ComboCount;

    /// <summary>Seconds left before <see cref="ComboCount"/> is cleared.</summary>
    public float ComboCountdown;

    /// <summary>Keeps the combo open for another <see cref="REFRESH_COMBO_TIME"/> seconds.</summary>
    public void ContinueCombo() => ComboCountdown = REFRESH_COMBO_TIME;

    /// <summary>The combo countdown, once per frame for ever: it runs down, and the frame after it ran out the count is cleared.</summary>
    public IEnumerator ComboTick()
    {
        while (true)
        {
            if (ComboCountdown > 0) ComboCountdown -= Time.DeltaTime;
            else ComboCount = 0;
            yield return null;
        }
    }
}
