/*
 * Checks particle emitters by running a headless engine for a set number of frames, then reading
 * counts, state flags or drawn vertices. Burst builds an emitter that plays one cycle and emits
 * from its burst list alone; tests adjust it before the first frame, since particles appear only
 * as frames run. A frame lasts 1/60 s, so Frame(60) is one second. Draw writes six vertices per
 * particle into a DrawList that the test supplies.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo.Engine.Tests.Animation;

[Collection("engine")]
public class ParticleTests
{
    private sealed class FakeCanvas : Behaviour, ICanvasSorting
    {
        /// <summary>
        /// Non-zero parts make it visible if the emitter under this canvas drew with a default key
        /// instead of this one.
        /// </summary>
        public SortKey CanvasKey => new(7, 3, 0);
        public bool IsOverlay => true;
    }

    /// <summary>
    /// With the rate at zero and no looping, ParticleCount is exactly what the bursts gave, until
    /// the particles reach the age set by life.
    /// </summary>
    private static ParticleEmitter Burst(GameObject go, int count, float life = 1f)
    {
        var p = go.AddComponent<ParticleEmitter>();
        p.RateOverTime = 0f;
        p.Loop = false;
        p.Duration = 1f;
        p.Lifetime = life;
        p.Bursts.Add(new ParticleBurst(0f, count));
        return p;
    }

    [Fact]
    public void Bursts_emit_their_count_each_cycle_up_to_the_maximum()
    {
        using var e = new HeadlessEngine();
        var once = Burst(new GameObject("once"), 12);
        once.Bursts.Add(new ParticleBurst(0.5f, 5));
        var looping = new GameObject("loop").AddComponent<ParticleEmitter>();
        looping.RateOverTime = 0f;
        looping.Duration = 0.5f;
        looping.Lifetime = 10f;
        looping.MaxParticles = 25;
        // Fires at 0.25, 0.75 and 1.25 s, as each cycle lasts 0.5 s. That makes 30 particles by
        // the last check, which MaxParticles cuts to 25; the 10 s lifetime means none have
        // expired.
        looping.Bursts.Add(new ParticleBurst(0.25f, 10));

        e.Frame();
        Assert.Equal(12, once.ParticleCount);
        e.Frame(Frames.For(0.5f));
        Assert.Equal(17, once.ParticleCount);
        Assert.Equal(10, looping.ParticleCount);
        e.Frame(Frames.For(1f));
        Assert.Equal(25, looping.ParticleCount);
        // About 1.52 s have run: the cycle ended at 1 s and the particles of the 0.5 s burst died
        // at 1.5 s.
        Assert.False(once.IsPlaying);
        Assert.False(once.IsAlive);
    }

    [Fact]
    public void Rate_over_time_emits_evenly()
    {
        using var e = new HeadlessEngine();
        var p = new GameObject("rate").AddComponent<ParticleEmitter>();
        p.RateOverTime = 30f;
        // Longer than the one-second run, so nothing expires and the count is what was emitted:
        // 30, give or take one.
        p.Lifetime = 5f;
        e.Frame(60);
        Assert.InRange(p.ParticleCount, 29, 31);
    }

    private static float[] RunSeeded(long seed)
    {
        using var e = new HeadlessEngine(seed);
        var go = new GameObject("fx");
        var p = Burst(go, 20, life: 2f);
        p.StartSpeed = new FloatRange(1f, 5f);
        p.Spread = 360f;
        p.Shape = EmissionShape.Circle;
        p.StartSize = new FloatRange(0.1f, 0.5f);
        p.Gravity = new Vector2(0, -9.8f);
        // A third of a second, well inside the 2 s life, so all 20 particles are still there to be
        // drawn.
        e.Frame(20);
        var list = new DrawList();
        p.Draw(list);
        return list.Vertices.ToArray().SelectMany(v => new[] { v.Position.X, v.Position.Y }).ToArray();
    }

    [Fact]
    public void The_same_seed_reproduces_the_particles()
    {
        var a = RunSeeded(42);
        // 20 particles, six vertices each, X and Y: 240 numbers. Without this check two empty
        // arrays would pass as equal.
        Assert.Equal(20 * 6 * 2, a.Length);
        Assert.Equal(a, RunSeeded(42));
        Assert.NotEqual(a, RunSeeded(43));
    }

    [Fact]
    public void StopAll_stops_the_object_and_its_active_children()
    {
        using var e = new HeadlessEngine();
        var root = new GameObject("fx");
        var own = root.AddComponent<ParticleEmitter>();
        var child = GameObject.Create("child", root.Transform).AddComponent<ParticleEmitter>();
        var hidden = GameObject.Create("hidden", root.Transform);
        var asleep = hidden.AddComponent<ParticleEmitter>();
        hidden.SetActive(false);
        var other = new GameObject("other").AddComponent<ParticleEmitter>();
        foreach (var p in new[] { own, child, other }) p.Lifetime = 0.5f;
        e.Frame(10);

        Particles.StopAll(root);
        Assert.False(own.IsPlaying);
        Assert.False(child.IsPlaying);
        // Stopping ends emission only; particles already born live out their 0.5 s.
        Assert.True(own.IsAlive);
        Assert.True(other.IsPlaying);
        Assert.False(asleep.IsAlive);
        e.Frame(Frames.For(0.6f));
        Assert.False(child.IsAlive);
        hidden.SetActive(true);
        Assert.True(asleep.IsPlaying);
    }

    [Fact]
    public void Draws_one_quad_per_particle_in_its_canvas_order()
    {
        using var e = new HeadlessEngine();
        var canvas = new GameObject("canvas");
        canvas.AddComponent<FakeCanvas>();
        var go = GameObject.Create("fx", canvas.Transform);
        // Scale 100 makes a size 1 particle 100 wide, measured below between the opposite corners
        // 0 and 2.
        go.Transform.LocalScale = new Vector3(100, 100, 1);
        var p = Burst(go, 3);
        p.StartSize = 1f;
        p.StartSpeed = 0f;
        p.ColorOverLife = new Gradient(Color.White, Color.Clear);
        e.Frame();
        var list = new DrawList();
        p.Draw(list);
        Assert.True(p.OverlayPass);
        Assert.Equal(1, list.CommandCount);
        Assert.Equal(new SortKey(7, 3, 0), list.Commands[0].Key);
        Assert.Equal(18, list.Vertices.Length);
        Assert.Equal(100f, list.Vertices[2].Position.X - list.Vertices[0].Position.X, 3);
    }

    [Fact]
    public void World_particles_stay_behind_a_moving_emitter()
    {
        using var e = new HeadlessEngine();
        var worldGo = new GameObject("world");
        var world = Burst(worldGo, 1);
        world.StartSpeed = 0f;
        world.Simulation = SimulationSpace.World;
        var localGo = new GameObject("local");
        var local = Burst(localGo, 1);
        local.StartSpeed = 0f;
        // Both particles are born at the origin here. No frame follows the move, so Draw itself
        // must apply the emitter's current position to local particles and leave it out for world
        // ones.
        e.Frame();
        worldGo.Transform.Position = new Vector3(5, 0, 0);
        localGo.Transform.Position = new Vector3(5, 0, 0);
        float CenterX(ParticleEmitter p)
        {
            var list = new DrawList();
            p.Draw(list);
            return (list.Vertices[0].Position.X + list.Vertices[2].Position.X) / 2f;
        }
        Assert.Equal(0f, CenterX(world), 4);
        Assert.Equal(5f, CenterX(local), 4);
    }
}
