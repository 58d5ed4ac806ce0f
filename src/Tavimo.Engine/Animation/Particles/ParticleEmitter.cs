/*
 * Emits, moves and draws short-lived quads for one component. While enabled it is registered with
 * AnimationSystem, whose StepAnimation call first ages and moves the existing particles and then
 * emits new ones, so a new particle is first moved in the following step. Live particles fill the
 * first _count entries of one array, which Simulate compacts, EmitCount appends to and Draw reads
 * without changing. Play resets the cycle clock that Emit advances, and stepping goes on after
 * emission ends until the last particle has died.
 */
using System.Numerics;

namespace Tavimo.Engine;

/// <summary>
/// A simple particle system. Every length, speed and gravity is in the emitter's local units; world-space
/// particles keep their place once emitted, local ones move with the emitter. Random draws come from the
/// effects stream <see cref="Rng.Effects"/>: a seed reproduces a run, and particles never move the game's own draws.
/// Draws in the world, or in its canvas's order.
/// </summary>
public sealed class ParticleEmitter : Behaviour, IDrawable, IAnimationPlayer
{
    private struct Particle
    {
        public Vector2 Position, Velocity;
        public float Age, Life, Size, Rotation, Spin;
    }

    private Particle[] _particles = [];
    private int _count;
    private double _time;
    /// <summary>
    /// _fresh marks the first step after Play, when a burst at time 0 must still be counted.
    /// </summary>
    private bool _playing, _fresh;
    /// <summary>
    /// The fraction of a particle left over from earlier steps, from 0 up to 1.
    /// </summary>
    private float _rateCarry;

    int IAnimationPlayer.PlayerSlot { get; set; } = -1;

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 1f;
    public bool Loop { get; set; } = true;
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Particles per second while emitting.</summary>
    public float RateOverTime { get; set; } = 10f;
    public List<ParticleBurst> Bursts { get; } = new();

    public FloatRange Lifetime { get; set; } = new(1f);
    public FloatRange StartSpeed { get; set; } = new(1f);
    /// <summary>The direction particles leave in (local space).</summary>
    public Vector2 Direction { get; set; } = Vector2.UnitY;
    /// <summary>Full angle of the cone around <see cref="Direction"/>, in degrees (360 = every way).</summary>
    public float Spread { get; set; }

    public EmissionShape Shape { get; set; } = EmissionShape.Point;
    public float ShapeRadius { get; set; } = 0.5f;
    public Vector2 ShapeSize { get; set; } = Vector2.One;

    public Vector2 Gravity { get; set; }
    public FloatRange StartSize { get; set; } = new(0.2f);
    /// <summary>Size factor over the particle's life (0..1); none keeps the start size.</summary>
    public AnimationCurve? SizeOverLife { get; set; }
    public Color StartColor { get; set; } = Color.White;
    /// <summary>Colour factor over the particle's life (0..1); none keeps the start colour.</summary>
    public Gradient? ColorOverLife { get; set; }
    public FloatRange StartRotation { get; set; }
    /// <summary>Degrees per second.</summary>
    public FloatRange AngularVelocity { get; set; }

    public SimulationSpace Simulation { get; set; } = SimulationSpace.Local;

    /// <summary>The picture of every particle; a soft dot when none is set.</summary>
    public Sprite? Sprite { get; set; }

    public int MaxParticles { get; set; } = 200;
    public string SortingLayer { get; set; } = "Default";
    public int SortingOrder { get; set; }

    public bool IsPlaying => _playing;

    /// <summary>Still emitting or showing particles.</summary>
    public bool IsAlive => _playing || _count > 0;

    public int ParticleCount => _count;

    /// <summary>Starts an emission cycle from its beginning; does nothing while already playing.</summary>
    public void Play()
    {
        if (_playing) return;
        _playing = true;
        _fresh = true;
        _time = 0;
        _rateCarry = 0f;
    }

    /// <summary>Stops emitting; particles already out live on unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        _playing = false;
        if (clear) Clear();
    }

    public void Clear() => _count = 0;

    protected internal override void OnEnable()
    {
        AnimationSystem.Register(this);
        if (PlayOnAwake) Play();
    }

    /// <summary>A hidden or disabled emitter stops and drops its particles.</summary>
    protected internal override void OnDisable()
    {
        AnimationSystem.Unregister(this);
        Stop(clear: true);
    }

    /// <summary>
    /// The clone starts stopped and empty, with an array of its own, so the two emitters can't
    /// write into each other's particles. The clock fields need no reset here because Play sets
    /// them.
    /// </summary>
    protected internal override void OnCloned(Component source)
    {
        ((IAnimationPlayer)this).PlayerSlot = -1;
        _particles = [];
        _count = 0;
        _playing = false;
    }

    void IAnimationPlayer.StepAnimation(float scaledDelta, float unscaledDelta)
    {
        if (!IsAlive) return;
        float dt = scaledDelta;
        Simulate(dt);
        if (_playing) Emit(dt);
    }

    private void Simulate(float dt)
    {
        // World particles have world velocities, so gravity is turned and scaled by the emitter's
        // present transform in each step. Local particles keep it as it is, since Draw applies the
        // transform to their positions.
        var gravity = new Vector2(Gravity.X, Gravity.Y);
        if (Simulation == SimulationSpace.World && gravity != Vector2.Zero)
        {
            var g = Transform.TransformVector(new Vector3(gravity, 0));
            gravity = new Vector2(g.X, g.Y);
        }
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                // The last live particle fills the gap, and stepping i back makes the loop process
                // it in this same step. Removal is cheap but doesn't keep the particles in order
                // of age.
                _particles[i] = _particles[--_count];
                i--;
                continue;
            }
            // Velocity changes before position: from rest with gravity -10 and a step of 0.1,
            // velocity becomes -1 and the particle moves -0.1 at once.
            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
        }
    }

    private void Emit(float dt)
    {
        double prev = _time;
        _time += dt;
        bool includeStart = _fresh;
        _fresh = false;
        // The lower bound keeps the divisions below finite when Duration is zero or negative.
        double duration = Math.Max(1e-4, Duration);
        double end = Loop ? _time : Math.Min(_time, duration);

        if (Bursts.Count > 0)
        {
            // A long step can span several cycles, so each one it touches is checked. With a
            // looping Duration of 1, a step from 0.9 to 1.3 checks cycles 0 and 1, and a burst at
            // 0.2 fires once, at 1.2.
            long first = (long)Math.Floor(prev / duration), last = Loop ? (long)Math.Floor(end / duration) : 0;
            for (long k = first; k <= last; k++)
                foreach (var b in Bursts)
                {
                    double at = k * duration + b.Time;
                    // A step covers the times after prev up to and including end, so a burst on
                    // the border of two steps fires once. Only the first step also includes its
                    // own start.
                    if ((at > prev || (includeStart && at >= prev)) && at <= end) EmitCount(b.Count);
                }
        }

        // The last step of a single cycle counts only the part before the duration.
        float span = (float)Math.Max(0, end - prev);
        if (RateOverTime > 0f && span > 0f)
        {
            // At 10 per second and steps of 0.016, each step adds 0.16; the seventh reaches 1.12,
            // emits one particle and carries 0.12 on.
            _rateCarry += RateOverTime * span;
            int n = (int)_rateCarry;
            _rateCarry -= n;
            EmitCount(n);
        }

        // Tested after emitting, so that a burst at the very end of the cycle still fires.
        if (!Loop && _time >= duration) _playing = false;
    }

    private void EmitCount(int n)
    {
        // The array only grows. Lowering MaxParticles removes nothing: it blocks new particles
        // until enough have died, and those that don't fit are dropped, not postponed.
        int max = Math.Max(0, MaxParticles);
        if (_particles.Length < max) Array.Resize(ref _particles, max);
        for (int i = 0; i < n && _count < max; i++) _particles[_count++] = NewParticle();
    }

    private Particle NewParticle()
    {
        var pos = Vector2.Zero;
        switch (Shape)
        {
            case EmissionShape.Circle:
            {
                var rnd = Rng.Effects;
                // The square root spreads particles evenly over the disc's area; without it they
                // would crowd the centre. A draw of 0.25 gives half the radius.
                float a = rnd.NextFloat() * MathF.Tau, r = ShapeRadius * MathF.Sqrt(rnd.NextFloat());
                pos = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
                break;
            }
            case EmissionShape.Box:
                pos = new Vector2((Rng.Effects.NextFloat() - 0.5f) * ShapeSize.X, (Rng.Effects.NextFloat() - 0.5f) * ShapeSize.Y);
                break;
        }
        // A zero direction means straight up, where Atan2 would give 0, pointing right.
        float baseAngle = Direction == Vector2.Zero ? MathF.PI / 2f : MathF.Atan2(Direction.Y, Direction.X);
        // A Spread of 60 turns the direction by at most 30 degrees either way. Without spread no
        // number is drawn, so the settings affect how far the effects stream advances.
        float angle = baseAngle + (Spread > 0f ? (Rng.Effects.NextFloat() - 0.5f) * Spread * MathF.PI / 180f : 0f);
        var vel = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * StartSpeed.Sample();
        // World particles take the emitter's transform once, here; later moves of the emitter
        // don't carry them along.
        if (Simulation == SimulationSpace.World)
        {
            var wp = Transform.TransformPoint(new Vector3(pos, 0));
            var wv = Transform.TransformVector(new Vector3(vel, 0));
            pos = new Vector2(wp.X, wp.Y);
            vel = new Vector2(wv.X, wv.Y);
        }
        // Life stays above zero because Draw divides by it. The samples are drawn in the order
        // written, so reordering these lines changes what a seed produces.
        return new Particle
        {
            Position = pos,
            Velocity = vel,
            Life = Math.Max(1e-3f, Lifetime.Sample()),
            Size = StartSize.Sample(),
            Rotation = StartRotation.Sample(),
            Spin = AngularVelocity.Sample(),
        };
    }

    // ---- drawing ----

    public bool OverlayPass => SortKeys.For(GameObject, SortingLayer, SortingOrder).overlay;

    public void Draw(DrawList list)
    {
        if (_count == 0) return;
        var sprite = Sprite.AliveOrNull() ?? SoftShapes.Dot;
        var (key, _) = SortKeys.For(GameObject, SortingLayer, SortingOrder);
        var tf = Transform;
        var scale = tf.LossyScale;
        bool local = Simulation == SimulationSpace.Local;
        float baseRotation = local ? tf.Rotation : 0f;
        var world = sprite.WorldSize;
        // Size sets the width and the aspect derives the height: a sprite 2 wide and 1 high gives
        // 0.5. A sprite without width is drawn square.
        float aspect = world.X > 0f ? world.Y / world.X : 1f;
        var uv = sprite.UV;
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            // Stays below 1, because Simulate removes a particle once its age reaches its life.
            float life = p.Age / p.Life;
            float size = p.Size * (SizeOverLife?.Evaluate(life) ?? 1f);
            var color = ColorOverLife != null ? StartColor * ColorOverLife.Evaluate(life) : StartColor;
            var center = local ? tf.TransformPoint(new Vector3(p.Position, 0)) : new Vector3(p.Position, 0);
            // Half extents, using the emitter's current scale in both simulation spaces.
            float hx = size * scale.X / 2f, hy = size * aspect * scale.Y / 2f;
            float r = (p.Rotation + baseRotation) * MathF.PI / 180f;
            // The quad's own axes: ax points along its width, and ay is ax turned by 90 degrees.
            // The corners are the centre plus or minus both half extents along them.
            var ax = new Vector2(MathF.Cos(r), MathF.Sin(r));
            var ay = new Vector2(-ax.Y, ax.X);
            var c = new Vector2(center.X, center.Y);
            list.AddQuad(sprite.Texture, key, c - ax * hx - ay * hy, c - ax * hx + ay * hy, c + ax * hx + ay * hy, c + ax * hx - ay * hy, uv, color);
        }
    }
}
