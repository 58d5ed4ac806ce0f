using Tavimo.Engine;

namespace Tavimo;

/// <summary>The three-dot loading animation: one step every 0.3 s, lighting one, two or three dots.</summary>
public sealed class LoadAnim : Behaviour
{
    public int index;
    public List<GameObject> DianList = new();
    public float time;

    protected override void Update()
    {
        time -= Time.DeltaTime;
        if (time > 0) return;
        time = 0.3f;
        index = (index + 1) % 3;
        for (int k = 0; k < DianList.Count; k++)
            if (DianList[k].IsAlive()) DianList[k].SetActive(k <= index);
    }
}
