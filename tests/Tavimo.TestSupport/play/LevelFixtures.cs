using Tavimo.Engine;
using Tavimo.Tests.ui;

namespace Tavimo.Tests.play;

/// <summary>Level maps of the tests standing in for shipped ones.</summary>
internal static class LevelFixtures
{
    /// <summary>The map bundle with level 1 replaced by its three-step copy.</summary>
    public static ContentBundle ThreeSteps(ContentBundle shipped)
    {
        var folder = Path.Combine(RepoContent.Root, "tests", "Tavimo.Tests", "play", "Levels");
        var texts = new Dictionary<string, string>();
        foreach (var name in shipped.AssetNames) texts[name] = shipped.LoadText(name)?.Text ?? "";
        foreach (var file in Directory.GetFiles(folder)) texts[Path.GetFileName(file)] = File.ReadAllText(file);
        return new MemoryBundle("map", texts);
    }
}
