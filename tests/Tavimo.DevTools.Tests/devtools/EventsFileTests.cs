/*
 * Tests EventsFile.Apply, which reads the JSON file named by EventsFile.Path into the hub's event
 * states. A good file is applied a single time, and a bad or missing one changes none of the
 * checked states and logs one error. Path and hub are static, so Dispose resets them after each
 * test.
 */
using Tavimo.Tests.core;

namespace Tavimo.Tests.devtools;

/// <summary>The event states a developer's file puts in place of the server's before a level.</summary>
[Collection("game")]
public class EventsFileTests : IDisposable
{
    private readonly string _file = Path.Combine(Path.GetTempPath(), "tavimo-events-" + Guid.NewGuid().ToString("N") + ".json");

    /// <summary>
    /// xUnit creates an instance per test case and disposes it afterwards. File.Delete accepts a
    /// missing file, which the null row relies on.
    /// </summary>
    public void Dispose()
    {
        File.Delete(_file);
        EventsFile.Path = null;
        DataBaseLoad.Reset();
    }

    [Fact]
    public void A_file_fills_the_states_once()
    {
        File.WriteAllText(_file, """
            { "_bubbleActivity": { "level": 2, "reWard": ["1", "7"] },
              "_Paopaoinfo": { "Level": 3, "Rewardone": 1, "Open": true },
              "_Paopaoreward": { "Jieduan01": "1001_100" },
              "_barinfo": { "Level": 2, "Chance": 3 },
              "ZhuTiWuing": { "doLevel": 4, "Chance": 2 } }
            """);
        EventsFile.Path = _file;
        EventsFile.Apply();
        var hub = DataBaseLoad.Hub;
        Assert.Equal((2, "1,7"), (hub._bubbleActivity!.level, string.Join(",", hub._bubbleActivity.reWard!)));
        Assert.Equal((3, 1, true, "1001_100"), (hub._Paopaoinfo.Level, hub._Paopaoinfo.Rewardone, hub._Paopaoinfo.Open, hub._Paopaoreward!.Jieduan01));
        Assert.Equal((2, 3, 4, 2), (hub._barinfo.Level, hub._barinfo.Chance, hub.ZhuTiWuing!.doLevel, hub.ZhuTiWuing.Chance));
        // Changes a state the file had set: if the second Apply read the file again, the level
        // would return to 2.
        hub._barinfo.Level = 0;
        EventsFile.Apply();
        Assert.Equal(0, hub._barinfo.Level);
    }

    /// <summary>
    /// The first two rows begin with a valid _barinfo, so they show that a later fault, be it a
    /// wrong type or a miscased name, also keeps the earlier part from taking effect.
    /// </summary>
    [Theory]
    [InlineData("{ \"_barinfo\": { \"Level\": 2 }, \"_Paopaoinfo\": { \"Open\": \"yes\" } }")]
    [InlineData("{ \"_barinfo\": { \"Level\": 2 }, \"_bubbleactivity\": {} }")]
    [InlineData("[1, 2]")]
    [InlineData("not json")]
    [InlineData(null)]
    public void A_file_that_cannot_be_read_leaves_every_state_off_with_one_error(string? text)
    {
        if (text != null) File.WriteAllText(_file, text);
        EventsFile.Path = _file;
        using var log = new LogCapture();
        EventsFile.Apply();
        Assert.Single(log.Errors);
        var hub = DataBaseLoad.Hub;
        Assert.Equal((0, false, null), (hub._barinfo.Level, hub._Paopaoinfo.Open, hub._bubbleActivity));
    }
}
