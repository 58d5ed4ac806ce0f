using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The heart-limit prompt: a claim of hearts while they are full asks first.
public sealed partial class CameraMovement
{
    /// <summary>The heart-limit prompt, with "Back"/"no" and "Back"/"yes".</summary>
    public GameObject? tiShiKuang;

    public const float HeartLimitSeconds = 3f;

    /// <summary>The openings so far; each timer hides only its own.</summary>
    private int _heartLimitOpening;

    /// <summary>Opens the prompt; "yes" hides it and runs <paramref name="de"/>, the latest opening's only; it hides 3 s after it opened.</summary>
    public void HeartLimit(Action? de = null)
    {
        if (!tiShiKuang.IsAlive()) return;
        tiShiKuang.SetActive(true);
        // It asks over the panel the claim came from (the friends' messages, an event's page).
        tiShiKuang.Transform.SetAsLastSibling();
        int opening = ++_heartLimitOpening;
        var prompt = tiShiKuang;
        void Hide() => prompt.AliveOrNull()?.SetActive(false);
        if (prompt.Transform.Find("Back/no")?.GameObject.GetComponent<Button>() is { } no)
        {
            no.OnClick.RemoveAllListeners();
            no.OnClick.AddListener(Hide);
        }
        if (prompt.Transform.Find("Back/yes")?.GameObject.GetComponent<Button>() is { } yes)
        {
            yes.OnClick.RemoveAllListeners();
            yes.OnClick.AddListener(() =>
            {
                Hide();
                de?.Invoke();
            });
        }
        TimeMgr.Wait(HeartLimitSeconds, () =>
        {
            if (opening == _heartLimitOpening) Hide();
        });
    }
}
