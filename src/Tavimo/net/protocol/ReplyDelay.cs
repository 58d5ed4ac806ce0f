using System.Collections;
using Tavimo.Engine;

namespace Tavimo.Profile;

/// <summary>A reply's delayed step on a persistent object, so that a scene change cannot drop it as it drops the scene timers.</summary>
public sealed class ReplyDelay : Behaviour
{
    private static ReplyDelay? _host;

    /// <summary>Runs <paramref name="step"/> after <paramref name="seconds"/> of frame time; at once without an engine.</summary>
    public static void After(float seconds, Action step)
    {
        if (!_host.IsAlive())
        {
            if (EngineHost.Current == null)
            {
                step();
                return;
            }
            var go = new GameObject("ReplyDelay");
            SceneManager.DontDestroyOnLoad(go);
            _host = go.AddComponent<ReplyDelay>();
        }
        _host!.StartRoutine(Wait(seconds, step));
    }

    private static IEnumerator Wait(float seconds, Action step)
    {
        yield return new WaitForSeconds(seconds);
        step();
    }
}
