/*
 * Runs LevelLint.Check over the authored content and over damaged copies of it. The first test
 * wants an empty problem list from the content root. The theory makes a fresh copy for each case,
 * applies the one edit its fault name selects, checks the copy and looks for a problem that begins
 * with the expected text. The copy is deleted whatever the outcome, so a case leaves nothing
 * behind for the next.
 */
namespace Tavimo.Tests;

public class LevelLintTests
{
    /// <summary>
    /// The problems themselves are the failure message, one to a line, so a broken level can be
    /// found from the test output alone.
    /// </summary>
    [Fact]
    public void The_authored_levels_templates_and_level_table_keep_every_rule()
    {
        var problems = LevelLint.Check(ContentCopy.Root);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>The piece grid with the top row's piece at column <paramref name="x"/> given another colour.</summary>
    private static string OtherColour(string grid, int x)
    {
        // Rows are split by LF and cells by TAB, and x counts from 0. A "3" becomes "2" and any
        // other token becomes "3", so the token is sure to change; the other rows go back as they
        // were.
        var rows = grid.Split('\n');
        var top = rows[0].Split('\t');
        top[x] = top[x] == "3" ? "2" : "3";
        rows[0] = string.Join('\t', top);
        return string.Join('\n', rows);
    }

    /// <summary>
    /// The first string must equal a case label of the switch below, letter for letter: an unknown
    /// one edits nothing, and the case then fails because its problem is not reported. The second
    /// is only the beginning of the message.
    /// </summary>
    [Theory]
    [InlineData("CR in a map", "map/7: carriage return")]
    [InlineData("trailing TAB in targets", "map/9_t: a targets asset ends with no separator")]
    [InlineData("cell code 24", "map/4: cell token \"24\" is no cell code 0–23")]
    [InlineData("piece code 53", "map/4_p: piece token \"53\" is no piece code")]
    [InlineData("missing asset", "map/4_p: missing")]
    [InlineData("swap far apart", "map/2_g: swap 1 is not between neighbouring cells")]
    [InlineData("swap makes the wrong shape", "map/1_g: swap 0 does not form exactly the shape of mark type 21")]
    [InlineData("arrow into nothing", "map/35_c1: the arrow at (7, 4) leads to no board")]
    [InlineData("own board twice", "map/44_z: the level's own board appears once")]
    [InlineData("plate without soap", "map/14: plate cell (1, 1) is not under soap")]
    [InlineData("hat weights of 0", "map/21_h: hat \"1_203+0_0+0_1+0\": the weights add up to 0")]
    [InlineData("bare LF template", "Template/05_five_row.txt: line ends are CR LF only")]
    [InlineData("jam bottle cap", "configuration/Map:21: JamBottomNum -1, but the level has jam bottles")]
    [InlineData("four targets", "map/20_t: one to three targets")]
    [InlineData("basket too full", "map/34_p: the basket at (0, 0) holds 11 dolls, its picture 1 to 4")]
    [InlineData("bottle cell off its footprint", "map/37_p: object cell")]
    [InlineData("short magic box token", "map/28_p: magic box \"830_3_2_a_0:50\"")]
    [InlineData("basket in a long map", "map/24_L1: piece code 168 does not belong to a long map")]
    [InlineData("magic box in a long map", "map/41: piece code 830 does not belong to a long map")]
    public void A_damaged_level_is_named(string fault, string expected)
    {
        var dir = ContentCopy.Make();
        try
        {
            string P(string rel) => Path.Combine(dir, rel);
            // A Replace that finds no match writes the same text back without an error. If the
            // authored asset changes, such a case fails at the final assertion, not here.
            void Edit(string rel, Func<string, string> edit) => File.WriteAllText(P(rel), edit(File.ReadAllText(P(rel))));
            switch (fault)
            {
                case "CR in a map": Edit("Bundles/Maps/map/7", t => t.Replace("\n", "\r\n")); break;
                case "trailing TAB in targets": Edit("Bundles/Maps/map/9_t", t => t + "\t"); break;
                // Only the first character is cut, so this relies on the map's first token being
                // one digit: "0" becomes "24", but "12" would become "242".
                case "cell code 24": Edit("Bundles/Maps/map/4", t => "24" + t[1..]); break;
                // Cutting at the first TAB replaces the whole first token, whatever its length.
                case "piece code 53": Edit("Bundles/Maps/map/4_p", t => "53" + t[t.IndexOf('\t')..]); break;
                case "missing asset": File.Delete(P("Bundles/Maps/map/4_p")); break;
                // Changes the eighth number, index 7. The final LF is taken off before the split
                // and put back after, so the file keeps its line end.
                case "swap far apart": Edit("Bundles/Maps/map/2_g", t => string.Join('\t', t.TrimEnd('\n').Split('\t').Select((v, i) => i == 7 ? "0" : v)) + "\n"); break;
                // The swap list stays as it is and a piece changes instead, which is why the
                // problem is reported for map/1_g while the edit is in map/1_p.
                case "swap makes the wrong shape": Edit("Bundles/Maps/map/1_p", t => OtherColour(t, 4)); break;
                case "arrow into nothing": Edit("Bundles/Maps/map/35_c1_p", t => t.Replace("172_1_4", "172_1_3")); break;
                case "own board twice": Edit("Bundles/Maps/map/44_z", t => t.Replace("44_c1", "44")); break;
                case "plate without soap": Edit("Bundles/Maps/map/14", t => t.Replace("12_1_10", "12_1_0")); break;
                case "hat weights of 0": Edit("Bundles/Maps/map/21_h", t => t.Replace("1_203+20_0+40_1+40", "1_203+0_0+0_1+0")); break;
                case "bare LF template": Edit("Resources/Template/05_five_row.txt", t => t.Replace("\r\n", "\n")); break;
                case "jam bottle cap": Edit("Bundles/Configuration/configuration/Map", t => t.Replace("\t0\t2\n", "\t0\t-1\n")); break;
                // A count of 4 followed by four pairs of numbers, one pair more than the rule
                // allows.
                case "four targets": File.WriteAllText(P("Bundles/Maps/map/20_t"), "4\t11\t3\t98\t9\t93\t4\t0\t5"); break;
                case "basket too full": Edit("Bundles/Maps/map/34_p", t => t.Replace("168_1_1", "168_1_9")); break;
                case "bottle cell off its footprint": Edit("Bundles/Maps/map/37_p", t => t.Replace("167_1_0", "167_5_0")); break;
                case "short magic box token": Edit("Bundles/Maps/map/28_p", t => t.Replace("830_3_2_a_0:50,1:50_30:50,33:50", "830_3_2_a_0:50")); break;
                // Puts a token that is well formed elsewhere into the first cell, so that the kind
                // of map is what makes it a problem.
                case "basket in a long map": Edit("Bundles/Maps/map/24_L1_p", t => "168_1_1" + t[t.IndexOf('\t')..]); break;
                case "magic box in a long map": Edit("Bundles/Maps/map/41_p", t => "830_3_2_a_0:50,1:50_30:50,33:50" + t[t.IndexOf('\t')..]); break;
            }
            var problems = LevelLint.Check(dir);
            // One matching problem is enough, since a single edit may break several rules; the
            // message lists what was found instead.
            Assert.True(problems.Any(p => p.StartsWith(expected)), expected + " not in:\n" + string.Join("\n", problems));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
