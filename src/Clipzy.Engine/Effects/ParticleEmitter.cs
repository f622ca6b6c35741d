using System.Numerics;
using Clipzy.Engine.UI;

namespace Clipzy.Engine.Effects;

/// <summary>
/// 2D particles over the UI: bursts of coins, sparkles, confetti. Particles start at the emitter's
/// centre, fly out at a random speed and direction, fall with gravity and change colour and size over
/// their life; with a <see cref="Target"/> they then fly to it (a wallet icon) and report each
/// arrival. They live in canvas space, so moving the emitter does not drag particles already out.
/// </summary>
public sealed class ParticleEmitter : Component
{
    private static int _seedCounter;
    private Particle[] _particles = new Particle[64];
    private int _count;
    private float _emitDebt;
    private Random _random = new(1);

    private struct Particle
    {
        public Vector2 Position, Velocity, FlightFrom;
        public float Age, Life, Size, Rotation, Spin, FlightDelay, FlightAge;
        public bool Flying;
    }

    /// <summary>Drawn for each particle; null draws a round dot.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Particles made by <see cref="Play"/>.</summary>
    public int BurstCount { get; set; } = 20;

    /// <summary>Particles per second while playing (0: bursts only).</summary>
    public float Rate { get; set; }

    public Vector2 Lifetime { get; set; } = new(0.6f, 1.0f);

    /// <summary>Initial speed range in canvas units per second.</summary>
    public Vector2 Speed { get; set; } = new(500f, 1100f);

    /// <summary>Direction of launch in degrees (90 is up) and the spread around it.</summary>
    public float Direction { get; set; } = 90f;

    public float Spread { get; set; } = 360f;

    /// <summary>Downward acceleration in canvas units per second squared.</summary>
    public float Gravity { get; set; } = 1800f;

    /// <summary>Fraction of speed lost per second to air.</summary>
    public float Drag { get; set; } = 1.5f;

    /// <summary>Particle size range in canvas units.</summary>
    public Vector2 Size { get; set; } = new(50f, 70f);

    /// <summary>Spin range in degrees per second.</summary>
    public Vector2 Spin { get; set; } = new(-180f, 180f);

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    public float StartScale { get; set; } = 1f;

    public float EndScale { get; set; } = 1f;

    /// <summary>When set, particles fly to this element's centre instead of dying at the end of their life.</summary>
    public RectTransform? Target { get; set; }

    /// <summary>Seconds of free flight before heading to the target; each particle adds up to <see cref="FlightStagger"/>.</summary>
    public float FlightDelay { get; set; } = 0.35f;

    public float FlightStagger { get; set; } = 0.3f;

    /// <summary>Seconds from turning towards the target to reaching it.</summary>
    public float FlightDuration { get; set; } = 0.45f;

    /// <summary>Runs on real time, so the effect plays on while the game is paused.</summary>
    public bool UseRealTime { get; set; }

    /// <summary>Called each time a particle reaches the target.</summary>
    public UiEvent OnParticleArrived { get; } = new();

    /// <summary>Called when the last particle of a flight reached the target.</summary>
    public UiEvent OnAllArrived { get; } = new();

    /// <summary>Whether it emits continuously now.</summary>
    public bool IsEmitting { get; private set; }

    public int AliveCount => _count;

    public bool IsPlaying => IsEmitting || _count > 0;

    /// <summary>Bursts <see cref="BurstCount"/> particles and, with a <see cref="Rate"/>, keeps emitting until <see cref="Stop"/>.</summary>
    public void Play()
    {
        Emit(BurstCount);
        IsEmitting = Rate > 0f;
    }

    public void Stop() => IsEmitting = false;

    /// <summary>Removes every particle at once.</summary>
    public void Clear()
    {
        _count = 0;
        IsEmitting = false;
    }

    public void Emit(int count)
    {
        if (count <= 0) return;
        var origin = RectTransform.CanvasRect.Center;
        if (_particles.Length < _count + count) Array.Resize(ref _particles, Math.Max(_count + count, _particles.Length * 2));
        for (int i = 0; i < count; i++)
        {
            var angle = (Direction + (Next() - 0.5f) * Spread) * MathUtil.Deg2Rad;
            var speed = Range(Speed);
            _particles[_count++] = new Particle
            {
                Position = origin,
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
                Life = Math.Max(0.01f, Range(Lifetime)),
                Size = Range(Size),
                Rotation = Next() * 360f,
                Spin = Range(Spin),
                FlightDelay = FlightDelay + Next() * FlightStagger,
            };
        }
    }

    protected override void OnCreate() => _random = new Random(GameRandom.Seed * 31 + Interlocked.Increment(ref _seedCounter));

    protected override void OnUpdate()
    {
        var dt = UseRealTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        if (dt <= 0f) return;
        if (IsEmitting && Rate > 0f)
        {
            _emitDebt += Rate * dt;
            int n = (int)_emitDebt;
            _emitDebt -= n;
            Emit(n);
        }
        Simulate(dt);
    }

    private void Simulate(float dt)
    {
        var target = Target is { } t && t.SceneObject.ActiveInHierarchy ? t.CanvasRect.Center : (Vector2?)null;
        bool hadFlyers = false, arrivedAny = false;
        int w = 0;
        for (int i = 0; i < _count; i++)
        {
            var p = _particles[i];
            p.Age += dt;
            p.Rotation += p.Spin * dt;
            bool alive;
            if (target is { } goal)
            {
                hadFlyers = true;
                if (!p.Flying && p.Age >= p.FlightDelay) { p.Flying = true; p.FlightFrom = p.Position; p.FlightAge = 0f; }
                if (p.Flying)
                {
                    p.FlightAge += dt;
                    var k = MathUtil.Clamp01(p.FlightAge / Math.Max(0.01f, FlightDuration));
                    var eased = k * k * (3f - 2f * k) * 0.4f + k * k * 0.6f;
                    p.Position = Vector2.Lerp(p.FlightFrom, goal, eased);
                    alive = k < 1f;
                    if (!alive)
                    {
                        arrivedAny = true;
                        OnParticleArrived.Invoke();
                    }
                }
                else
                {
                    Integrate(ref p, dt);
                    alive = true;
                }
            }
            else
            {
                Integrate(ref p, dt);
                alive = p.Age < p.Life;
            }
            if (alive) _particles[w++] = p;
        }
        _count = w;
        if (hadFlyers && arrivedAny && _count == 0) OnAllArrived.Invoke();
    }

    private void Integrate(ref Particle p, float dt)
    {
        p.Velocity.Y -= Gravity * dt;
        p.Velocity *= MathF.Max(0f, 1f - Drag * dt);
        p.Position += p.Velocity * dt;
    }

    internal void Draw(in UiDrawContext ctx)
    {
        if (_count == 0) return;
        var s = CanvasSpace.Scale;
        var root = new Matrix3x2(s, 0, 0, -s, 0, Screen.Height);
        var texture = Sprite?.Texture;
        var uv = Sprite is null ? new Rect(0, 0, 1, 1) : new Rect(Sprite.Region.X / Math.Max(1, texture!.Width), Sprite.Region.Y / Math.Max(1, texture.Height),
            Sprite.Region.Width / Math.Max(1, texture.Width), Sprite.Region.Height / Math.Max(1, texture.Height));
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            var life = p.Flying || Target is not null ? MathUtil.Clamp01(p.Age / Math.Max(0.01f, p.FlightDelay + FlightDuration)) : MathUtil.Clamp01(p.Age / p.Life);
            var color = Color.Lerp(StartColor, EndColor, life);
            color = color with { A = color.A * ctx.Opacity };
            var size = p.Size * MathUtil.Lerp(StartScale, EndScale, life);
            var rect = new Rect(p.Position.X - size / 2f, p.Position.Y - size / 2f, size, size);
            var m = Matrix3x2.CreateRotation(p.Rotation * MathUtil.Deg2Rad, p.Position) * root;
            var node = new UiNode { ToScreen = m, Rect = rect, Opacity = 1f };
            UiShapes.Fill(new UiDrawContext(ctx.Graphics, node), rect, rect, Sprite is null ? size / 2f : 0f, texture, uv, color);
        }
    }

    private float Next() => (float)_random.NextDouble();

    private float Range(Vector2 r) => r.X + (r.Y - r.X) * Next();
}
