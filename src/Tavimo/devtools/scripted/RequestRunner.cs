using System.Collections;
using System.Diagnostics;
using Tavimo.Engine;
using Tavimo.Profile;

namespace Tavimo;

/// <summary>
/// The `--requests` switch at run time: it starts the game as a player would (the notice board closed, the
/// agreement ticked, the start button pressed), waits for the login and the home's dispatch of the listed events against the development
/// server, then sends each request and waits up to 10 s for its reply and what that reply asks next. Headless, it
/// prints the state as one JSON object and quits with 0, or with 1 and one error line; in a window the game goes on.
/// </summary>
public sealed class RequestRunner : Behaviour
{
    /// <summary>Wall-clock seconds for start-up to reach the start button, and then for login and dispatch.</summary>
    public const double StartSeconds = 60, LoginSeconds = 30;

    /// <summary>Wall-clock seconds a request's reply may take.</summary>
    public const double ReplySeconds = 10;

    /// <summary>Frame time after a reply for its delayed steps (a reward shown after a moment).</summary>
    private const float SettleSeconds = 0.5f;

    /// <summary>The requests to send; none without the switch.</summary>
    public static List<DevRequests.Call>? Calls;

    /// <summary>Headless: the result is printed and the run quits.</summary>
    public static bool Headless;

    /// <summary>The run's exit code once the requests are done or have failed.</summary>
    public static int ExitCode;

    private readonly Stopwatch _wall = Stopwatch.StartNew();

    /// <summary>Starts the runner for <see cref="Calls"/>, once per run.</summary>
    public static void Attach()
    {
        if (Calls == null) return;
        ExitCode = 1;
        var go = new GameObject("RequestRunner");
        SceneManager.DontDestroyOnLoad(go);
        go.AddComponent<RequestRunner>();
    }

    protected override void Start() => StartRoutine(Run(Calls!));

    /// <summary>Headless frames keep to the clock, so that a request's watchdog cannot outrun its reply.</summary>
    protected override void Update()
    {
        if (!Headless) return;
        while (_wall.Elapsed.TotalSeconds < Time.RealtimeSinceStartup) Thread.Sleep(1);
    }

    private IEnumerator Run(List<DevRequests.Call> calls)
    {
        Calls = null;
        if (Settings.Get(Settings.DevServer).Length == 0)
        {
            Fail($"--requests needs the development server's address in {Settings.DevServer}");
            yield break;
        }
        var wait = Stopwatch.StartNew();
        while (DataBaseLoad.Hub.Data is not { LoadingDone: true, StartButton.ActiveInHierarchy: true })
        {
            // The notice board is read and closed, as a player would.
            if (DataBaseLoad.Hub.Data is { systemnotice.ActiveInHierarchy: true } board) board.SystemNoticeClose();
            if (wait.Elapsed.TotalSeconds > StartSeconds)
            {
                Fail($"--requests: start-up showed no start button within {StartSeconds} s");
                yield break;
            }
            yield return null;
        }
        var loader = DataBaseLoad.Hub.Data!;
        if (loader.useragree.IsAlive()) loader.useragree.IsOn = true;
        loader.SetLoadNexeScene();
        wait.Restart();
        while (!(DataBaseLoad.Hub.Islogin && Protocal.State.is_ActivityInfoGet && DataLoader.Data is { SetActivityplayerInfo: true } && Web.InFlight(EngineHost.Require()) == 0))
        {
            if (wait.Elapsed.TotalSeconds > LoginSeconds)
            {
                Fail($"--requests: no login and event dispatch within {LoginSeconds} s");
                yield break;
            }
            yield return null;
        }
        ButtonActionController.Entered = null;
        foreach (var call in calls)
        {
            Log.Info($"--requests: {call.Name}");
            try
            {
                call.Row.Send(call.Args);
            }
            catch (FormatException e)
            {
                Fail(e.Message);
                yield break;
            }
            wait.Restart();
            while (Web.InFlight(EngineHost.Require()) > 0)
            {
                if (wait.Elapsed.TotalSeconds > ReplySeconds)
                {
                    Fail($"--requests: {call.Name}: no reply within {ReplySeconds} s");
                    yield break;
                }
                yield return null;
            }
            yield return new WaitForSeconds(SettleSeconds);
        }
        Log.Info("--requests: every request answered");
        if (!Headless) yield break;
        Console.Out.WriteLine(RequestsDump.Json());
        Console.Out.Flush();
        ExitCode = 0;
        EngineHost.Current?.Quit();
    }

    private static void Fail(string line)
    {
        if (!Headless)
        {
            Log.Error(line);
            return;
        }
        Console.Error.WriteLine(line);
        ExitCode = 1;
        EngineHost.Current?.Quit();
    }
}
