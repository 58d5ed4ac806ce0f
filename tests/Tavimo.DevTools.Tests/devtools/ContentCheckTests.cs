/*
 * Runs ContentCheck over the shipped content and over temporary copies that a test has damaged,
 * and compares the exit code and the exact lines printed. Check points the static content root at
 * the folder under test, captures the output and puts the shared state back. A damaging test makes
 * a copy, edits files in it, calls Check and deletes the folder in a finally block; the
 * effect-template test alters registered templates instead. The root, the resource cache and the
 * hub are process-wide, so the class joins the "game" collection, whose tests xUnit does not run
 * in parallel with each other.
 */
using Tavimo.Engine;

namespace Tavimo.Tests.devtools;

[Collection("game")]
public class ContentCheckTests
{
    private static (int exit, string[] lines) Check(string root)
    {
        var saved = ContentPaths.Root;
        ContentPaths.Root = root;
        // Without this, resources cached under the previous root could answer for files that the
        // copy has lost or changed.
        Resources.ClearCache();
        try
        {
            var output = new StringWriter();
            int exit = ContentCheck.Run(output);
            return (exit, output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        }
        finally
        {
            ContentPaths.Root = saved;
            Resources.ClearCache();
            // The hub outlives the test, so its bundle references are dropped too; otherwise a
            // later test could go on reading bundles opened from a folder that is already deleted.
            DataBaseLoad.Hub.configurationAB = DataBaseLoad.Hub.mapAB = DataBaseLoad.Hub.jiubamapAB = DataBaseLoad.Hub.pintumapAB = null;
        }
    }

    [Fact]
    public void The_shipped_content_reads_without_a_fault()
    {
        var (exit, lines) = Check(ContentCopy.Root);
        // The effect count comes from the same path lists the game uses, while the other totals
        // are literals, so adding a level or a piece of furniture means editing the pattern below.
        int effects = EffectSpawner.TemplatePaths().Count() + EffectTemplates.SceneSetPaths().Count();
        Assert.Matches($"^OK: 63 main levels, 15 bar-event levels, 3 jigsaw levels, 48 furniture, 19 guide texts, 20 templates, {effects} effect templates, [0-9]+ map pictures$", Assert.Single(lines));
        Assert.Equal(0, exit);
    }

    [Fact]
    public void A_picture_the_map_names_that_the_manifest_does_not_paint_is_a_fault()
    {
        var dir = ContentCopy.Make();
        try
        {
            var manifest = Path.Combine(dir, "Bundles/Tuji/tujipres/manifest");
            // Each prefix ends with a tab, so it matches the whole second column: "map_step" does
            // not also drop a sprite whose name merely begins that way.
            string[] dropped = ["MainSceneTop\tGroup 14397\t", "MainSceneTop\tmap_node_now\t", "MainSceneTop\tmap_step\t"];
            File.WriteAllText(manifest, string.Concat(File.ReadAllLines(manifest).Where(l => !dropped.Any(l.StartsWith)).Select(l => l + "\n")));
            var (exit, lines) = Check(dir);
            Assert.Equal(1, exit);
            Assert.Equal([
                "map/FriendHead: atlas \"MainSceneTop\" paints no sprite \"Group 14397\"",
                "map/MapScene: atlas \"MainSceneTop\" paints no sprite \"map_node_now\"",
                "map/MapScene/Road: atlas \"MainSceneTop\" paints no sprite \"map_step\"",
            ], lines);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void A_damaged_home_table_and_an_empty_level_list_are_faults()
    {
        var dir = ContentCopy.Make();
        try
        {
            var tables = Path.Combine(dir, "Bundles/Configuration/configuration");
            File.WriteAllText(Path.Combine(tables, "RiChang"), "1\t20\t5\n2\tfifty\t10\n");
            File.WriteAllText(Path.Combine(tables, "Map"), "");
            var (exit, lines) = Check(dir);
            Assert.Equal(1, exit);
            Assert.Equal(
            [
                "configuration/table RiChang, line 2, column 1: is not an integer (\"fifty\")",
                "configuration/table Map: no levels, so no level can be entered",
            ], lines);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Theory]
    [InlineData("Configuration/configuration")]
    [InlineData("Maps/map")]
    public void A_missing_bundle_is_one_line_and_a_fault(string bundle)
    {
        var dir = ContentCopy.Make();
        try
        {
            // The version file's check reads every bundle.
            File.Copy(Path.Combine(ContentCopy.Root, "Resources/VersionXml"), Path.Combine(dir, "Resources/VersionXml"));
            // The version check and the table or map checks both need this folder, yet the fault
            // must appear once, not once per reader.
            Directory.Delete(Path.Combine(dir, "Bundles", bundle), recursive: true);
            var (exit, lines) = Check(dir);
            Assert.Equal(1, exit);
            Assert.Equal([bundle + ": bundle: missing"], lines);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void An_effect_template_that_does_not_resolve_is_listed()
    {
        using var host = new GameHost();
        BoardContent.Register();
        // An empty result first proves that the two faults below come from the replaced templates
        // alone.
        Assert.Empty(ContentCheck.EffectTemplateFaults(out _));
        // Registering the same path again replaces the factory, and one that returns null counts
        // as a missing template. The registry outlives the test, so the finally block registers
        // the real content again.
        Resources.RegisterTemplate(EffectSpawner.path + "Fx_soap2", () => null!);
        Resources.RegisterTemplate(EffectTemplates.SceneSet + "LightBallv2", () => null!);
        try
        {
            Assert.Equal(["effects/EffectPref/play/Effect/Fx_soap2: no such template", "effects/EffectPref/play/Scene/LightBallv2: no such template"],
                ContentCheck.EffectTemplateFaults(out _));
        }
        finally { BoardContent.Register(); }
    }

    [Fact]
    public void A_damaged_copy_fails_with_one_line_per_fault()
    {
        var dir = ContentCopy.Make();
        try
        {
            var picture = Path.Combine(dir, "Bundles/Maps/map/12_t");
            // Overwrites just the first character, so the remaining tokens keep their positions
            // and the fault is reported at token 0.
            File.WriteAllText(picture, "x" + File.ReadAllText(picture)[1..]);
            File.Delete(Path.Combine(dir, "Bundles/Maps/map/30_p"));
            File.Delete(Path.Combine(dir, "Bundles/Maps/map/31_L2"));
            File.WriteAllText(Path.Combine(dir, "Bundles/Maps/map/2_g"), "1\t3\t6\t3\t5\n");
            File.WriteAllText(Path.Combine(dir, "Bundles/Maps/map/4_g"), "1\t0\t0\t1\t0\n");
            var four = Path.Combine(dir, "Bundles/Maps/map/4");
            var rows = File.ReadAllText(four).Split('\n');
            // Fields 5 and 6 of the tenth row make level 4 name the 4_g file written above; the
            // other rows are joined back unchanged.
            var tail = rows[9].Split('\t');
            (tail[5], tail[6]) = ("1", "4_g");
            rows[9] = string.Join('\t', tail);
            File.WriteAllText(four, string.Join('\n', rows));
            // The blank second row is read as a row whose column 0 is empty, and the valid third
            // row adds no fault.
            File.WriteAllText(Path.Combine(dir, "Bundles/Configuration/configuration/Prop_2"), "-575\t50\t182\n\n850\t-10\t183\n");
            var template = Path.Combine(dir, "Resources/Template/19_three_row.txt");
            File.WriteAllText(template, File.ReadAllText(template).Replace("\r\n", "\n"));
            var (exit, lines) = Check(dir);
            Assert.Equal(1, exit);
            // Faults come grouped as maps, tables, then templates, and map names sort as text, so
            // 12_t precedes 2.
            Assert.Equal(
            [
                "map/12_t: token 0: \"x\" is not an integer",
                "map/2: the guide shows 2 scripted swaps, the level lists 2 cells",
                "map/30: token 107: no asset \"30_p\" in the bundle",
                "map/31: token 110: no asset \"31_L2\" in the bundle",
                "map/4: scripted swaps on a level without a guide",
                "configuration/table Prop_2, line 2, column 0: is not an integer (\"\")",
                "Template/19_three_row: value 3 \"1\\u000a1\" is not an integer; the template is left out",
            ], lines);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
