using System.Buffers;
using System.Numerics;

namespace Pulp.Rendering;

/// <summary>
/// Camera-facing particles in world space. Playing emits <see cref="BurstCount"/> at once, then
/// <see cref="RateOverTime"/> per second for <see cref="Duration"/> (or forever when looping). Each particle is
/// launched from the object outward at its start speed and falls with <see cref="GravityModifier"/> × 9.81;
/// size and alpha follow their over-life ranges (start → end multiplier). Runs on game time.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    public const float Gravity = 9.81f;

    public int BurstCount = 20;
    public float RateOverTime;
    public float Duration = 1f;
    public bool Looping;
    public bool PlayOnEnable = true;
    public int MaxParticles = 1000;
    public FloatRange StartLifetime = new(0.4f, 0.8f);
    public FloatRange StartSpeed = new(2f, 4f);
    public FloatRange StartSize = new(0.1f, 0.25f);
    public Color StartColor = Color.White;
    public float GravityModifier = 1f;
    /// <summary>Multiplier on the start size from birth (Min) to death (Max).</summary>
    public FloatRange SizeOverLifetime = new(1f, 0.2f);
    /// <summary>Multiplier on the start alpha from birth (Min) to death (Max).</summary>
    public FloatRange AlphaOverLifetime = new(1f, 0f);
    /// <summary>Particles start this far from the centre, in a random direction.</summary>
    public float ShapeRadius;
    /// <summary>The particle picture; a soft round dot when none is set.</summary>
    public Texture2D? Texture;
    public MaterialBlend Blend = MaterialBlend.Transparent;

    private static readonly Lazy<Texture2D> SoftDot = new(() => TextureFactory.SoftDot(32).Texture);

    // Rented while particles are out and given back once the last has died: a burst shown by every sliced fruit
    // then reuses the storage of the bursts before it.
    [NonSerialized] private Particle[] particles = [];
    [NonSerialized] private int count;
    [NonSerialized] private float playTime;
    [NonSerialized] private float emitDebt;
    [NonSerialized] private bool playing;

    public bool IsPlaying => playing;
    public int ParticleCount => count;
    public IReadOnlyList<Particle> Particles => new ArraySegment<Particle>(particles, 0, count);
    public int EffectiveMaxParticles => Math.Min(MaxParticles, QualitySettings.Current.MaxParticlesPerSystem);

    public override bool IsTransparent => true;

    /// <summary>Restarts: clears live particles and emits the burst.</summary>
    public void Play()
    {
        count = 0;
        playing = true;
        playTime = 0;
        emitDebt = 0;
        Emit(BurstCount);
    }

    /// <summary>Stops emitting; particles already out live on.</summary>
    public void Stop() => playing = false;

    public void Clear() => count = 0;

    public void Emit(int count)
    {
        var origin = Transform.Position;
        var room = Math.Min(count, EffectiveMaxParticles - this.count);
        if (room <= 0) return;
        Reserve(this.count + room);
        for (var i = 0; i < room; i++)
        {
            var direction = RandomDirection();
            particles[this.count++] = new Particle
            {
                Position = origin + direction * ShapeRadius,
                Velocity = direction * StartSpeed.Random(),
                Lifetime = MathF.Max(StartLifetime.Random(), 1e-4f),
                StartSize = StartSize.Random(),
                Color = StartColor,
            };
        }
    }

    /// <summary>Advances every particle by <paramref name="dt"/> seconds and emits what the rate asks for.</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0) return;
        var gravity = new Vector3(0, -Gravity * GravityModifier, 0);
        for (var i = count - 1; i >= 0; i--)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                Array.Copy(particles, i + 1, particles, i, --count - i);
                continue;
            }
            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
        }
        if (!playing)
        {
            if (count == 0) GiveBack();
            return;
        }
        playTime += dt;
        if (!Looping && playTime >= Duration)
        {
            playing = false;
            return;
        }
        emitDebt += RateOverTime * dt;
        var due = (int)emitDebt;
        emitDebt -= due;
        Emit(due);
    }

    public override void Draw(IRenderBackend backend, Camera camera)
    {
        if (count == 0) return;
        Span<Billboard> billboards = count <= 1024 ? stackalloc Billboard[count] : new Billboard[count];
        for (var i = 0; i < count; i++)
        {
            var p = particles[i];
            var life = p.Age / p.Lifetime;
            billboards[i] = new Billboard(p.Position, p.StartSize * SizeOverLifetime.Lerp(life),
                p.Color.WithAlpha(p.Color.A * AlphaOverLifetime.Lerp(life)));
        }
        backend.DrawBillboards(billboards, Texture ?? SoftDot.Value, Blend);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable) Play();
    }

    protected internal override void OnUpdate() => Simulate(Time.DeltaTime);

    /// <summary>Room for <paramref name="needed"/> particles, grown once to the size a burst asks for.</summary>
    private void Reserve(int needed)
    {
        if (particles.Length >= needed) return;
        var bigger = ArrayPool<Particle>.Shared.Rent(needed);
        Array.Copy(particles, bigger, count);
        GiveBack();
        particles = bigger;
    }

    private void GiveBack()
    {
        if (particles.Length > 0) ArrayPool<Particle>.Shared.Return(particles);
        particles = [];
    }

    private static Vector3 RandomDirection()
    {
        var v = RandomSource.InsideUnitSphere;
        return v.LengthSquared() > 1e-8f ? Vector3.Normalize(v) : Vector3.UnitY;
    }

    public struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public float Age;
        public float Lifetime;
        public float StartSize;
        public Color Color;
    }
}
