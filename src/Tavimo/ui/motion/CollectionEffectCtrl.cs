using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>A collection effect's holder: it draws its delay when created and then switches itself off; it has no further behaviour.</summary>
public sealed class CollectionEffectCtrl : Behaviour
{
    public CollectionEffectCtrl? effect;
    public GameObject? lightPre;
    public List<Vector2> posList = new();
    public List<Vector2> ScaleList = new();
    public List<GameObject> CollectionList = new();
    public List<int> IndexList = new();
    public float time = 1f;
    public float deltaTime;
    public int index;
    public GameObject? obj;

    protected override void Awake()
    {
        effect = this;
        deltaTime = Rng.Range(time * 0.5f, time);
        IndexList = new List<int>();
        Enabled = false;
    }
}
