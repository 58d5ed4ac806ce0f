using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// The reshuffle's flight and the effect path the board objects load from.
public partial class EffectSpawner
{
    /// <summary>The resource path prefix of play-scene effects.</summary>
    public const string path = "EffectPref/play/Effect/";

    /// <summary>Flies the pieces to the board's middle. Until the board effects exist: a log line.</summary>
    public void JewelRearrange_back(List<GameObject> objs, Vector2 middlePos) => Log.Info($"effect JewelRearrange_back {objs.Count} {middlePos}");
}
