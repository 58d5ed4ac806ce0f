/*
 * Checks the two forms of Ulti.MoveTo, which slide an object to a flat target over a given time
 * while the host runs frames. Setup supplies a host and one object, shown or hidden, and the tests
 * read its local position part way and after the end. One form starts from where the object stands
 * and keeps its depth; the other is given a start and a depth.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo.Tests.board;

[Collection("game")]
public class MoveToTests
{
    private static (GameHost host, GameObject obj) Setup(Vector3 at, bool shown = true)
    {
        var host = new GameHost();
        var obj = new GameObject("Mover");
        obj.Transform.LocalPosition = at;
        obj.SetActive(shown);
        return (host, obj);
    }

    [Fact]
    public void The_slide_is_linear_ends_on_the_target_and_switches_the_clip_player_off()
    {
        var (host, obj) = Setup(new Vector3(0, 0, -1));
        using var _ = host;
        Ulti.MoveTo(obj, new Vector2(2, 4), 0.5f);
        // Fifteen frames are half of 0.5 s at 60 a second, so a linear slide to (2, 4) is near (1,
        // 2). The 20 that follow run past its end.
        host.Frame(15);
        Assert.Equal(new Vector3(1, 2, -1), obj.Transform.LocalPosition, new NearVector(0.08f));
        host.Frame(20);
        Assert.Equal(new Vector3(2, 4, -1), obj.Transform.LocalPosition);
        Assert.False(obj.GetComponent<Animation>()!.Enabled);
    }

    [Fact]
    public void A_second_slide_restarts_from_where_the_first_had_got_to()
    {
        var (host, obj) = Setup(Vector3.Zero);
        using var _ = host;
        Ulti.MoveTo(obj, new Vector2(6, 0), 1f);
        host.Frame(30);
        float reached = obj.Transform.LocalPosition.X;
        // The new target reuses the x just reached, so a restart from the old origin or a leftover
        // of the first slide would show up as a drift in x.
        Ulti.MoveTo(obj, new Vector2(reached, 3), 0.5f);
        host.Frame(15);
        Assert.Equal(new Vector3(reached, 1.5f, 0), obj.Transform.LocalPosition, new NearVector(0.12f));
        host.Frame(40);
        Assert.Equal(new Vector3(reached, 3, 0), obj.Transform.LocalPosition);
    }

    [Fact]
    public void The_plain_slide_shows_a_hidden_object_and_the_slide_with_a_start_keeps_it_hidden_at_its_depth()
    {
        var (host, obj) = Setup(new Vector3(0, 0, -3), shown: false);
        using var _ = host;
        Ulti.MoveTo(obj, new Vector2(1, 1), 0.2f);
        Assert.True(obj.ActiveSelf);
        host.Frame(20);
        Assert.Equal(-3, obj.Transform.LocalPosition.Z);

        obj.SetActive(false);
        Ulti.MoveTo(obj, new Vector2(5, 5), new Vector2(6, 5), 0.2f, -7);
        Assert.False(obj.ActiveSelf);
        // No frame has run since the call: the given start and depth are applied at once.
        Assert.Equal(new Vector3(5, 5, -7), obj.Transform.LocalPosition);
    }
}
