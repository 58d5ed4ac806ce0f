using System.Collections;
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// A marquee: slides each queued message across its strip, pass after pass, and hides its object when no message
/// is left. The label starts at x 555 and moves to 1455 − its width; one budget of <see cref="loop"/> passes serves
/// every message of the component's life.
/// </summary>
public sealed class PaoMaDengText : Behaviour
{
    private const float StartX = 555, Window = 900;

    public Text? pmdText;
    public Queue<string> pmdQueue = new();
    /// <summary>A marquee routine is running.</summary>
    public bool isEnd;
    /// <summary>UI units per second.</summary>
    public float speed = 60f;
    /// <summary>Passes left, shared by all messages.</summary>
    public int loop = 100;

    protected override void Start()
    {
        pmdText ??= GetComponent<Text>();
        Init();
    }

    /// <summary>The routine and its slide stop with the component, so a later message must start a new one.</summary>
    protected override void OnDisable()
    {
        StopAllRoutines();
        if (pmdText.IsAlive()) Tweens.Kill(pmdText.Transform);
        isEnd = false;
    }

    public void Init()
    {
        pmdQueue = new Queue<string>();
        AddMessage(pmdText?.Content ?? "");
    }

    public void AddMessage(string msg)
    {
        if (!GameObject.ActiveSelf)
        {
            GameObject.SetActive(true);
            Init();
        }
        pmdQueue.Enqueue(msg);
        if (!isEnd && GameObject.ActiveInHierarchy) StartRoutine(Marquee());
    }

    public IEnumerator Marquee()
    {
        while (true)
        {
            if (pmdQueue.Count == 0 || pmdText == null)
            {
                isEnd = false;
                GameObject.SetActive(false);
                yield break;
            }
            pmdText.Content = pmdQueue.Dequeue();
            float target = StartX - (pmdText.PreferredWidth - Window);
            float duration = target / speed;
            isEnd = true;
            while (loop-- > 0)
            {
                var label = pmdText.Transform;
                label.LocalPosition = new Vector3(StartX, 0, 0);
                Tweens.MoveLocal(label, new Vector3(target, 0, 0), duration).SetEase(Ease.Linear);
                yield return new WaitForSeconds(duration + 0.4f);
                if (label.IsAlive() && label.LocalPosition.X == target && Tweens.IsTweening(label)) Tweens.Kill(label);
            }
            yield return null;
        }
    }
}
