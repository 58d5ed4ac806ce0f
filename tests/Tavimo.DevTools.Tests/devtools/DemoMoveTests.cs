/*
 * Checks that --demo-move takes 1 to 4, and that the DemoMove component then makes one move of
 * that type on a running board.
 */
using Tavimo.Tests.board;

namespace Tavimo.Tests.devtools;

[Collection("game")]
public class DemoMoveTests
{
    [Theory]
    [InlineData(new[] { "--demo-move", "4" }, 4, null)]
    [InlineData(new[] { "--demo-move", "0" }, 0, "--demo-move needs a direction type from 1 to 4")]
    [InlineData(new[] { "--demo-move", "5" }, 0, "--demo-move needs a direction type from 1 to 4")]
    [InlineData(new[] { "--demo-move" }, 0, "--demo-move needs a direction type from 1 to 4")]
    public void The_demo_move_switch_takes_a_direction_type(string[] args, int type, string? error)
    {
        var o = LaunchOptions.Parse(args, out var e);
        Assert.Equal(error, e);
        // A refused command line may give no options at all; 0 stands for that case.
        Assert.Equal(type, o?.DemoMove ?? 0);
    }

    [Fact]
    public void Once_the_level_is_in_play_the_first_open_arrow_of_the_type_is_tapped()
    {
        using var rig = PuzzleRig.Puzzle(0, [1]);
        // The type is static, so it is set before the component's first frame and reset to 0 for
        // later tests.
        DemoMove.Type = 4;
        try
        {
            var demo = new Tavimo.Engine.GameObject("DemoMove").AddComponent<DemoMove>();
            rig.Host.Frame();
            Assert.Equal((true, 4), (rig.Gc.MapMove, rig.Gc.MapMoveType));
            // Having tapped, the component disables itself, so it does not tap again.
            Assert.False(demo.Enabled);
        }
        finally { DemoMove.Type = 0; }
    }
}
