/*
 * Checks how the spawner's CheckLineIns joins neighbouring vine boxes. The theory puts boxes on
 * the listed cells, runs the pass once, and writes the link children found under each box as text
 * such as "2,4:RU", so one string comparison covers which box owns each link and which way it
 * points.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo.Tests.board;

[Collection("game")]
public class VineLinkTests
{
    private static List<Transform> Links(JewelObj box) => box.Transform.Children.Where(c => c.GameObject.Name == "render(Clone)").ToList();

    [Theory]
    [InlineData(0, "2,4 3,4", "2,4:R")]
    [InlineData(0, "2,4 2,5 3,4", "2,4:RU")]
    [InlineData(0, "8,8 7,7", "")]
    [InlineData(2, "2,4 3,4", "2,4:R")]
    public void Neighbouring_vine_boxes_are_joined_by_their_left_or_lower_box(int childMaps, string boxes, string links)
    {
        using var rig = new PieceRig(weights: [50, 50]);
        rig.Gc.ChildMapCount = childMaps;
        var cells = boxes.Split(' ').Select(c => c.Split(',').Select(int.Parse).ToArray()).ToList();
        var made = cells.Select(c => rig.Put(c[0], c[1], 201)).ToList();
        // This plain piece is right of (2, 5) and above (3, 4), so in the second case neither box
        // may link to it and (2, 4) owns both links.
        rig.Plain(3, 5, 0);
        rig.Spawner.CheckLineIns();
        var found = new List<string>();
        foreach (var box in made)
        {
            var joined = Links(box);
            // Boxes without links add no text, so two boxes touching only by a corner give the
            // empty string.
            if (joined.Count == 0) continue;
            found.Add($"{box.jewel.JewelPosition.X},{box.jewel.JewelPosition.Y}:" + string.Concat(joined.Select(l => l.LocalEulerAngles.Z == 90 ? "U" : "R")));
            foreach (var link in joined)
            {
                bool up = link.LocalEulerAngles.Z == 90;
                Assert.Equal(up ? new Vector3(0, 0.5f, -0.009f) : new Vector3(0.5f, 0, -0.009f), link.LocalPosition);
                Assert.Equal(new Vector3(0.1f, 0.035f, 0.1f), link.LocalScale);
                Assert.Equal("ChainBox_B_Line", link.GetComponent<JewelRender>()!.materials.Single()!.Name);
                Assert.NotNull(link.Find("Mesh"));
            }
        }
        Assert.Equal(links, string.Join(" ", found));
    }
}
