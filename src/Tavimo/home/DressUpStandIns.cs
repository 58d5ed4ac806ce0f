using Tavimo.Engine;

namespace Tavimo;

/// <summary>Stand-in until the collectable characters are built: none are loaded or saved.</summary>
public sealed class QuenbyInfoUtils
{
    public List<QuenbyInfo> QuenbyLoad() => new();

    public void QuenbySave(List<QuenbyInfo> list) => Log.Info("QuenbyInfoUtils.QuenbySave: the collectable characters are not built yet");
}
