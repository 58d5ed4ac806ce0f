using Tavimo.Engine;

namespace Tavimo;

/// <summary>A bar stage's glass on the map.</summary>
public class JiubaMapObj : Behaviour
{
    /// <summary>The map's level view was opened from the bar panel; its close opens the panel again.</summary>
    public static bool JiubaToMap;

    /// <summary>No bar stage is being pressed.</summary>
    public static bool isup = true;

    /// <summary>The bar stage of this glass, 1 to 5.</summary>
    public int day;

    /// <summary>Opens the stage with its chances and the end of its refill countdown.</summary>
    public void OpenMap(int chance, DateTime refill) => Log.Info($"JiubaMapObj.OpenMap {chance} {refill:yyyy-MM-dd HH:mm:ss}");
}
