using Tavimo.Engine;

namespace Tavimo;

/// <summary>A bubble-event gift preview that hides itself <see cref="cltime"/> seconds after it is armed.</summary>
public sealed class PaoPaoGiftInfo : Behaviour
{
    public bool cl;
    public float cltime;

    protected override void Update()
    {
        if (cltime > 0) cltime -= Time.DeltaTime;
        if (!cl || cltime > 0) return;
        GameObject.SetActive(false);
        cl = false;
    }
}
