using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// The reshuffle's flight, the bonus-time, booster and gold effects, and the effect path the board objects load from.
public partial class EffectSpawner
{
    /// <summary>The resource path prefix of play-scene effects.</summary>
    public const string path = "EffectPref/play/Effect/";

    /// <summary>Flies the pieces to the board's middle. Until the board effects exist: a log line.</summary>
    public void JewelRearrange_back(List<GameObject> objs, Vector2 middlePos) => Log.Info($"effect JewelRearrange_back {objs.Count} {middlePos}");

    /// <summary>A coin flies from <paramref name="pos"/> to the gold counter. Until the board effects exist: nothing.</summary>
    public void AddGoldAni(Vector2 pos) { }

    /// <summary>The landing of a bonus special of colour <paramref name="type"/> at <paramref name="pos"/>. Until the board effects exist: nothing.</summary>
    public void AddPowerAnim(int type, Vector2 pos) { }

    /// <summary>The landing of a booster special at <paramref name="pos"/>. Until the board effects exist: nothing.</summary>
    public void PopUseAnim(int type, Vector2 pos, int power) { }
}
