using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The furniture handle of a scene object that stands for a furniture: the furniture object holds its id and the
/// skin shown; a task marker its id, chosen skin number, cost kind and price; a component its id, skin row id,
/// skin number, unlock kind and skin price. A copied object gets a handle of its own.
/// </summary>
public sealed class FurnitureObj : IDeepCloneable
{
    public int id;
    public int FurniturePartId;
    public int SkinId;
    public int costtype;
    public int JiajuGoldCost;

    public object CloneFor(Func<EngineObject?, EngineObject?> remap) => MemberwiseClone();
}
