using Tavimo.Engine;

namespace Tavimo;

/// <summary>The auto-play harness. Until it exists it never runs.</summary>
public partial class AIGame : Behaviour
{
    public static bool IsRunning() => false;

    public static void SetCombo(int combo) { }

    public static void AddGatherInfo(int score, int steps) { }

    public static void OnGameOver(bool bWin) { }

    /// <summary>The step count used while the harness plays.</summary>
    public static int getMaxGameStep() => 99999;
}
