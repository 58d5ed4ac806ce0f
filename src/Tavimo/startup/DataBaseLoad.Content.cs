using System.Collections;
using Tavimo.Engine;

namespace Tavimo;

public sealed partial class DataBaseLoad
{
    /// <summary>The bundles ready when start-up enters offline.</summary>
    public const int AllBundles = 5;

    /// <summary>
    /// The channel step: the built-in bundles are loaded and start-up goes on offline. Each of the five bundles
    /// counts towards <see cref="Done"/> whether or not it loaded.
    /// </summary>
    private IEnumerator ChannelStep()
    {
        Log.Info("渠道号：" + Profile.Protocal.State.ChannelType);
        yield return LoadBuiltInBundles();
        yield return LoadMapBundles();
        Done = AllBundles;
        EnterOffline("");
    }

    /// <summary>The offline entry: every bundle counted ready and the bar sent to 100, with a caption.</summary>
    public void EnterOffline(string caption)
    {
        if (caption != "" && LoadText.IsAlive()) LoadText.Content = caption;
        Hub.Download.num = AllBundles;
        Hub.Download.jindu = 100;
    }

    /// <summary>The kept record's version; "" when there is none.</summary>
    public static string GetBDVersion() => VersionFile.Read(VersionFile.KeptPath)?.Version ?? "";
}
