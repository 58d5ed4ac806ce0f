using Tavimo.Engine;
using Tavimo.Profile;

namespace Tavimo;

/// <summary>
/// The `--event-page ID` switch: once the map runs, opens its activity centre on a sign-in page as the page's tab
/// does, the event of the activity list with id ID (its data is asked for, and its reply builds the page) or, for
/// "fourteen", the fourteen-day sign-in. Until the activity centre's tabs exist this is the way to a page.
/// </summary>
public sealed class EventPageSwitch : Behaviour
{
    public static string? Page;

    public static void Attach()
    {
        if (Page == null) return;
        var go = new GameObject("EventPageSwitch");
        go.AddComponent<EventPageSwitch>();
        SceneManager.DontDestroyOnLoad(go);
    }

    protected override void Update()
    {
        if (CameraMovement.mcamera.AliveOrNull() is not { FirstRunDone: true } map || SceneManager.ActiveSceneName != MapSceneBuilder.SceneName) return;
        if (Protocal.State.URL.Length > 0 && DataBaseLoad.Hub.ActivityList.Count == 0) return;
        Enabled = false;
        map.HDUI.AliveOrNull()?.SetActive(true);
        if (Page == "fourteen")
        {
            map.FourteenSignIn(Protocal.State.fsignin);
            return;
        }
        int id = int.Parse(Page!, System.Globalization.CultureInfo.InvariantCulture);
        if (DataBaseLoad.Hub.ActivityList.FirstOrDefault(a => a.id == id) is { } act) Protocal.GetActivitySignin(act);
        else Log.Error($"--event-page: the activity list ({string.Join(",", DataBaseLoad.Hub.ActivityList.Select(a => a.id))}) has no event {id}");
    }
}
