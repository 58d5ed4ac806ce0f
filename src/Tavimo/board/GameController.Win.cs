using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The win's gold: each special fired after the win pays.
public partial class GameController
{
    /// <summary>After the win, adds <paramref name="count"/> gold for the special <paramref name="obj"/>; the label shows it 0.6 s later.</summary>
    public void AddGold(int count, JewelObj obj)
    {
        if (!isWin) return;
        GoldGet += count;
        TimeMgr.Wait(0.6f, () =>
        {
            if (tiaoguo) return;
            if (GoldGetCount.AliveOrNull()?.GetComponent<Text>() is { } label) label.Content = GoldGet.ToString();
            EffectSpawner.effect?.SetGold(GoldGet);
        });
    }
}
