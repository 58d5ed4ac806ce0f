using Tavimo.Engine;

namespace Tavimo.Tests.board;

/// <summary>Where the board's drawing shows: what the renderer draws of it, each batch cut to its clip.</summary>
[Collection("game")]
public class BoardClipTests
{
    private const float Eps = 0.02f;

    /// <summary>The real play scene on <paramref name="map"/>, run until <paramref name="until"/> holds.</summary>
    private static BoardRig Scene(MapFixture map, Func<GameController, bool> until)
    {
        var rig = new BoardRig(map.Assets());
        rig.Host.Host.Scenes.Register("Play", PlayStandInScene.Build);
        PLayerInfo.MapPlayer = new Plat { Level = 1, Name = map.Name, Scene = 1 };
        rig.Host.Host.Scenes.LoadNow("Play");
        for (int i = 0; i < 400 && !until(GameController.action!); i++) rig.Host.Frame();
        Assert.True(until(GameController.action!), "the scene never got there");
        return rig;
    }

    /// <summary>
    /// The world boxes of the triangles that show of the world drawing this frame, the background left out; with
    /// <paramref name="only"/>, of that object's subtree alone.
    /// </summary>
    private static List<Rect> Shown(BoardRig rig, GameObject? only = null)
    {
        var hidden = new List<GameObject>();
        if (only != null)
            foreach (var layer in GameObject.Find("Board")!.Transform.Children.Select(t => t.GameObject).Append(GameObject.Find("BoardPanel")!))
                if (layer != only && layer.ActiveSelf)
                {
                    layer.SetActive(false);
                    hidden.Add(layer);
                }
        var renderer = new FrameRenderer();
        renderer.Build(rig.Host.Host);
        foreach (var layer in hidden) layer.SetActive(true);
        var shown = new List<Rect>();
        foreach (var pass in renderer.Passes)
        {
            if (pass.Overlay) continue;
            var list = pass.List;
            foreach (var c in list.Commands)
            {
                if (c.Key.Layer == SortingLayers.Index("Background") || c.VertexCount == 0) continue;
                var v = list.Vertices.Slice(c.VertexStart, c.VertexCount);
                for (int t = 0; t + 2 < v.Length; t += 3)
                {
                    var (a, b, d) = (v[t].Position, v[t + 1].Position, v[t + 2].Position);
                    var box = Rect.MinMax(MathF.Min(a.X, MathF.Min(b.X, d.X)), MathF.Min(a.Y, MathF.Min(b.Y, d.Y)), MathF.Max(a.X, MathF.Max(b.X, d.X)), MathF.Max(a.Y, MathF.Max(b.Y, d.Y)));
                    if (c.Clip >= 0)
                    {
                        var clip = list.Clips[c.Clip];
                        box = Rect.MinMax(MathF.Max(box.X, clip.X), MathF.Max(box.Y, clip.Y), MathF.Min(box.XMax, clip.XMax), MathF.Min(box.YMax, clip.YMax));
                    }
                    if (box.Width > Eps && box.Height > Eps) shown.Add(box);
                }
            }
        }
        return shown;
    }

    /// <summary>Nothing shows more than <paramref name="give"/> outside <paramref name="area"/>.</summary>
    private static void AllWithin(List<Rect> shown, Rect area, string when, float give = Eps)
    {
        Assert.NotEmpty(shown);
        var outside = shown.Where(b => b.X < area.X - give || b.Y < area.Y - give || b.XMax > area.XMax + give || b.YMax > area.YMax + give).ToList();
        Assert.True(outside.Count == 0, $"{when}: {outside.Count} batches show outside {area}, e.g. {outside.FirstOrDefault()}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_boards_not_in_play_show_only_inside_the_board_frame(bool puzzle)
    {
        var map = new MapFixture("1");
        map.Children.Add(new MapFixture("1_c1"));
        map.Children.Add(new MapFixture("1_c2"));
        if (puzzle) map.Puzzle = "1\t1_c1\t1_c2\t0\t0\t0\t0\t0\t0\n";
        using var rig = Scene(map, gc => gc.startMove || gc.GameState == 0);
        var gc = GameController.action!;
        if (!puzzle)
        {
            // The opening slide brings the parts through the frame.
            for (int i = 0; i < 4 && gc.startMove; i++)
            {
                AllWithin(Shown(rig), BoardWindow.Frame, $"slide frame {i * 25}");
                rig.Host.Frame(25);
            }
        }
        for (int i = 0; i < 400 && gc.GameState != 0; i++) rig.Host.Frame();
        AllWithin(Shown(rig), BoardWindow.Frame, "in play");
    }

    [Fact]
    public void Refill_pieces_show_only_below_their_columns_top_edge()
    {
        // Column 4 ends a row lower: its pieces come in below the empty top cell.
        var map = new MapFixture("1").Cell(4, 8, "0").Piece(4, 8, "999");
        using var rig = Scene(map, gc => gc.GameState == 0);
        var gc = GameController.action!;
        var spawner = JewelSpawner.spawn!;
        foreach (var (x, y) in new[] { (2, 8), (2, 7), (4, 7), (4, 6) })
        {
            EngineObject.Destroy(spawner.JewelGrib[x, y]!);
            (spawner.JewelGrib[x, y], spawner.JewelGribScript[x, y]) = (null, null);
        }
        gc.dropjewel();
        // A landing piece squashes a few hundredths past its cell; one coming in would stand a whole row out.
        const float give = 0.1f;
        var hole = Rect.MinMax(3.5f + give, 7.5f + give, 4.5f - give, 8.5f - give);
        bool entered = false;
        for (int f = 0; f < 60; f++)
        {
            rig.Host.Frame();
            entered |= spawner.JewelGrib[4, 6] != null;
            var shown = Shown(rig, spawner.JewelParent);
            AllWithin(shown, BoardWindow.Cells, $"frame {f}", give);
            Assert.DoesNotContain(shown, b => b.Overlaps(hole));
        }
        Assert.True(entered, "no refill came in");
    }
}
