using System.Text.RegularExpressions;
using static Tavimo.Tests.GameProcess;

namespace Tavimo.Tests.map;

/// <summary>The map entered from the home in a window, as a returning player enters it.</summary>
[Collection("game")]
public class MapEntryUploadTests
{
    [SkippableFact]
    public void The_map_entered_from_the_home_uploads_its_pictures_behind_its_cover_a_few_rows_a_frame()
    {
        var data = Directory.CreateTempSubdirectory("tavimo-map-entry").FullName;
        try
        {
            // A first run paints the home's and the map's atlases, which the timed run then reads from the data folder.
            var (painted, paintLog) = RunWindowedIn(data, "--scene", "MainScene", "--unlock", "3", "--taps", "DiTu@60", "--frames", "90");
            Assert.True(painted == 0, paintLog);
            var (exit, output) = RunWindowedIn(data, "--scene", "MainScene", "--unlock", "3", "--timings", "--taps", "DiTu@250", "--frames", "330");
            Assert.True(exit == 0, output);
            Assert.Contains("timings: map shown", output);
            var map = Regex.Match(output, @"timings: scene MapScene from its first frame: .*most texture pixels uploaded in a frame (\d+)");
            Assert.True(map.Success, output);
            // A million pixels a frame go up ahead, and a small picture drawn beside them; the house's page alone is
            // 4096 × 3552 pixels, which went up in the map's first frame.
            Assert.InRange(long.Parse(map.Groups[1].Value), 0, 3 << 20);
        }
        finally { Directory.Delete(data, recursive: true); }
    }
}
