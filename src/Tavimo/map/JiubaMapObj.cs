using Tavimo.Engine;

namespace Tavimo;

/// <summary>A bar stage's glass on the map.</summary>
public class JiubaMapObj : Behaviour
{
    /// <summary>Opens the stage with its chances and the end of its refill countdown.</summary>
    public void OpenMap(int chance, DateTime refill) => Log.Info($"JiubaMapObj.OpenMap {chance} {refill:yyyy-MM-dd HH:mm:ss}");
}
