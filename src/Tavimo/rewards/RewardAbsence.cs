using Tavimo.Engine;

namespace Tavimo;

/// <summary>Absent objects a reward view expects: each is logged once per popup or fly-in, and skipped.</summary>
public static class RewardAbsence
{
    private static readonly HashSet<string> Noted = new();

    /// <summary>A new popup or fly-in: absences are logged afresh.</summary>
    public static void Begin() => Noted.Clear();

    public static void Note(string what)
    {
        if (Noted.Add(what)) Log.Warning("reward: " + what + " is missing; skipped");
    }
}
