/*
 * Awake does the set-up at once, then Start hands the scene load to a routine that waits on the
 * operation kept in a field.
 */
using System.Collections;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>The first scene's loader: frame rate, crash reporter, then "HomeScene" in the background.</summary>
public sealed class LoadWaiting : Behaviour
{
    public int targetFrameRate = 60;
    public SceneLoadOperation? operation;
    public GameObject? Android;

    protected override void Awake()
    {
        // Copied once here, so changing the field later does not alter the running frame rate.
        Time.TargetFrameRate = targetFrameRate;
        if (Android.IsAlive()) Android.SetActive(true);
        CrashReporter.Start();
    }

    protected override void Start() => StartRoutine(LoadHome());

    private IEnumerator LoadHome()
    {
        operation = SceneManager.LoadSceneAsync("HomeScene");
        operation.AllowSceneActivation = true;
        yield return operation;
    }
}
