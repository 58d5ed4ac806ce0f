using Tavimo.Engine;

namespace Tavimo;

/// <summary>A hanging lamp: swings ±0.05° per frame, the first swing 1 s long and every later one 2 s.</summary>
public sealed class DengAnim : Behaviour
{
    public bool right;
    public int i;
    public int sign;
    public float time = 1f;

    protected override void Start()
    {
        i = Rng.Range(0, 2);
        sign = i == 0 ? 1 : -1;
        right = i != 0;
    }

    protected override void Update()
    {
        time -= Time.DeltaTime;
        if (time >= 0) Transform.LocalRotation += right ? 0.05f : -0.05f;
        else
        {
            right = !right;
            time = 2;
        }
    }
}
