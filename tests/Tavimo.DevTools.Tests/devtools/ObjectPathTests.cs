/*
 * Builds a small widget tree with a hidden first row and resolves textual object paths against it.
 * FindActive, given a controller, returns the first active match or null, while StateDump.Ui
 * describes inactive objects too. Both are tested on the same fixture, whose rows share one name,
 * so that indexes, wildcards and the hidden row decide which object is meant. The rig is
 * disposable, and each test holds it in a using.
 */
using System.Numerics;
using System.Text.Json;
using Tavimo.Engine;
using Tavimo.Tests.ui;

namespace Tavimo.Tests.devtools;

/// <summary>Object paths of the scripted runs, and what `--ui-state` prints of the objects they name.</summary>
[Collection("game")]
public class ObjectPathTests
{
    /// <summary>A controller with a field holding one object and a list field, as the scene controllers have.</summary>
    private sealed class Controller
    {
        public GameObject? Hud;
        public List<GameObject?> Days = new();
    }

    /// <summary>
    /// "Canvas/Top/Row" three times (the first hidden), each with a "Button" (whose caption is "Text") and a "Text";
    /// the controller's <see cref="Controller.Hud"/> is "Top" and <see cref="Controller.Days"/> the rows.
    /// </summary>
    private static (WidgetRig rig, Controller controller, List<GameObject> rows) Fixture()
    {
        var rig = new WidgetRig();
        var top = Ui.Rect("Top", rig.Root, Vector2.Zero, new Vector2(900, 600));
        var controller = new Controller { Hud = top.GameObject };
        var rows = new List<GameObject>();
        for (int i = 0; i < 3; i++)
        {
            // The rows sit at y 200, 0 and -200, and are told apart by caption and text: row 1
            // reads 行1.
            var row = Ui.Rect("Row", top, new Vector2(0, 200 - 200 * i), new Vector2(900, 180)).GameObject;
            Ui.Button("Button", row.Transform, "第" + (i + 1) + "天", Vector2.Zero, new Vector2(200, 100));
            Ui.Label("Text", row.Transform, "行" + i, 40, new Vector2(300, 0), new Vector2(200, 60));
            rows.Add(row);
            controller.Days.Add(row);
        }
        rows[0].SetActive(false);
        return (rig, controller, rows);
    }

    /// <summary>
    /// A path that does not parse throws with the parser's message, so a mistyped test path is not
    /// taken for one without a match.
    /// </summary>
    private static ObjectPath Path(string text) => ObjectPath.Parse(text, out var error) ?? throw new ArgumentException(error);

    /// <summary>
    /// An index counts hidden rows too: "Row[1]" is the second row, and "Row[0]" finds nothing
    /// because that row is hidden. Without an index, "Row/Button" and "Days/Button" skip to row 1.
    /// "Days[5]" is past the three rows, and "Top/Button" fails because the buttons are a level
    /// deeper.
    /// </summary>
    [Theory]
    [InlineData("Days[2]/Button", 2)]
    [InlineData("Hud/Row[1]/Button", 1)]
    [InlineData("Top/Row[2]/Button", 2)]
    [InlineData("Canvas/*/*[1]/Button", 1)]
    [InlineData("Row/Button", 1)]
    [InlineData("Days/Button", 1)]
    [InlineData("Row[0]/Button", -1)]
    [InlineData("Days[5]/Button", -1)]
    [InlineData("Top/Button", -1)]
    public void A_path_names_the_first_active_object_whose_path_ends_with_it_or_below_a_controllers_field(string path, int row)
    {
        var (rig, controller, rows) = Fixture();
        using var _ = rig;
        var found = Path(path).FindActive(controller);
        Assert.Equal(row < 0 ? null : rows[row].Transform.Find("Button")!.GameObject, found);
    }

    [Fact]
    public void The_ui_state_gives_an_objects_activity_text_control_and_children_active_ones_first_and_null_for_no_match()
    {
        var (rig, _, rows) = Fixture();
        using var _ = rig;
        var ui = StateDump.Ui([Path("Row[0]/Button"), Path("Row/Text"), Path("Top"), Path("Nope")]);
        Assert.Equal("""{"active":false,"text":null,"interactable":false,"children":["Text"]}""", ui["Row[0]/Button"]!.ToJsonString());
        // The serializer escapes non-ASCII text by default, so the dump's own options are passed
        // to compare 行1 as it is printed.
        Assert.Equal("""{"active":true,"text":"行1","interactable":null,"children":[]}""", ui["Row/Text"]!.ToJsonString(new JsonSerializerOptions(DumpJson.Options) { WriteIndented = false }));
        Assert.Equal(["Row", "Row", "Row"], ui["Top"]!["children"]!.AsArray().Select(n => n!.GetValue<string>()));
        // A path without a match keeps its key with a null value, so the key is checked apart from
        // the value.
        Assert.True(ui.ContainsKey("Nope"));
        Assert.Null(ui["Nope"]);

        // With the rows hidden there is no active match left, and the path falls back to an
        // inactive object instead of null.
        foreach (var row in rows) row.SetActive(false);
        Assert.False(StateDump.Ui([Path("Row/Text")])["Row/Text"]!["active"]!.GetValue<bool>());
    }
}
