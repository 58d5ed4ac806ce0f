using Tavimo.Engine;

namespace Tavimo;

/// <summary>The advertising service of the named placements. The desktop has none: a placement asked for is logged and shows nothing.</summary>
public static class AdService
{
    public static void Show(string placement) => Log.Info($"ad placement \"{placement}\": 接口未实现");
}
