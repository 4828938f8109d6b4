/*
 * Tests particle bursts, trails and the animator. Most tests drive the effect by hand through
 * Simulate, Sample or Advance with chosen times, so the results can be worked out exactly; a few
 * go through the host to cover activation and frame updates. MakeBurst sets up particle systems
 * while their object is hidden, because a burst plays as soon as its object is shown. The random
 * source is seeded before each test, so runs repeat.
 */
using System.Numerics;
using Pulp.Application;
using Pulp.Rendering;

namespace Pulp.Tests.Rendering;

public class EffectsTests : EngineFixture
{
    public EffectsTests() => RandomSource.Seed(7);

    /// <summary>A burst authored on a hidden object (as templates are), shown unless <paramref name="active"/> is false.</summary>
    private static ParticleSystem MakeBurst(int burst, float lifetime, bool active = true, Action<ParticleSystem>? author = null)
    {
        // The object is hidden before the component is added and shown only after all settings are
        // in place. Otherwise the burst could play with defaults, before count, lifetime and the
        // caller's changes apply.
        var obj = Make("juice");
        obj.SetActive(false);
        var particles = obj.AddComponent<ParticleSystem>();
        particles.BurstCount = burst;
        particles.StartLifetime = FloatRange.Constant(lifetime);
        author?.Invoke(particles);
        obj.SetActive(active);
        return particles;
    }

    [Fact]
    public void ABurstPlaysWhenItsObjectIsShownAndDiesAfterItsLifetime()
    {
        var particles = MakeBurst(30, 0.5f, active: false, p => p.StartColor = Color.FromHex("#FF4060"));
        Host.Start();
        Host.Step();
        Assert.Equal(0, particles.ParticleCount);

        // Showing the object must fire the burst at once, with no step in between.
        particles.SceneObject.SetActive(true);
        Assert.Equal(30, particles.ParticleCount);
        Assert.All(particles.Particles, p => Assert.Equal(Color.FromHex("#FF4060"), p.Color));

        // At 0.45 s all 30 are still within their 0.5 s lifetime; at 0.55 s all have passed it.
        Host.StepSeconds(0.45f);
        Assert.Equal(30, particles.ParticleCount);
        Host.StepSeconds(0.1f);
        Assert.Equal(0, particles.ParticleCount);
    }

    [Fact]
    public void ParticlesThatDieLeaveTheOthersAsTheyWere()
    {
        var particles = MakeBurst(3, 0.3f);
        // Applies only to particles emitted from here on: the three from the burst keep 0.3 s, and
        // the two emitted next get 1 s and another colour.
        particles.StartLifetime = FloatRange.Constant(1f);
        particles.StartColor = Color.FromHex("#40FF60");
        particles.Emit(2);

        // After 0.5 s the three older particles are dead. The two survivors must still hold their
        // own lifetime, age and colour after the removal.
        for (var i = 0; i < 5; i++) particles.Simulate(0.1f);

        Assert.Equal(2, particles.ParticleCount);
        Assert.All(particles.Particles, p => Assert.Equal((1f, 0.5f, Color.FromHex("#40FF60")), (p.Lifetime, p.Age, p.Color), new ApproximateParticle()));
    }

    [Fact]
    public void BurstsShownOneAfterAnotherEachKeepTheirOwnParticles()
    {
        // A short duration and lifetime let the first burst finish completely before the second
        // system starts.
        var first = MakeBurst(5, 0.2f, author: p =>
        {
            p.StartColor = Color.FromHex("#FF0000");
            p.Duration = 0.1f;
        });
        first.Simulate(0.3f);
        first.Simulate(0.1f);
        var second = MakeBurst(5, 1f, author: p => p.StartColor = Color.FromHex("#0000FF"));

        // Replays the first system while the second is alive. At 0.1 s its new particles are
        // within their 0.2 s, so both must show five, each in its own colour.
        first.Play();
        first.Simulate(0.1f);

        Assert.Equal((5, 5), (first.ParticleCount, second.ParticleCount));
        Assert.All(first.Particles, p => Assert.Equal(Color.FromHex("#FF0000"), p.Color));
        Assert.All(second.Particles, p => Assert.Equal(Color.FromHex("#0000FF"), p.Color));
    }

    /// <summary>
    /// Compares times with a tolerance, because ages are sums of float steps, but colours exactly.
    /// </summary>
    private sealed class ApproximateParticle : IEqualityComparer<(float Lifetime, float Age, Color Color)>
    {
        public bool Equals((float Lifetime, float Age, Color Color) x, (float Lifetime, float Age, Color Color) y) =>
            MathF.Abs(x.Lifetime - y.Lifetime) < 1e-4f && MathF.Abs(x.Age - y.Age) < 1e-4f && x.Color == y.Color;

        /// <summary>
        /// Values that count as equal may differ slightly in their floats, so only a constant hash
        /// is sure to agree for them.
        /// </summary>
        public int GetHashCode((float Lifetime, float Age, Color Color) obj) => 0;
    }

    [Fact]
    public void ParticlesFallWithGravityAndFadeAndShrinkOverLife()
    {
        var particles = MakeBurst(1, 1f, author: p =>
        {
            p.StartSpeed = FloatRange.Constant(0);
            p.StartSize = FloatRange.Constant(0.4f);
            p.SizeOverLifetime = new FloatRange(1, 0.5f);
            p.AlphaOverLifetime = new FloatRange(1, 0);
        });
        var backend = new NullRenderBackend();

        particles.Simulate(0.5f);

        var p = particles.Particles[0];
        // In a single step the velocity is updated first and then used for the whole step: speed G
        // × 0.5, then distance G × 0.5 × 0.5. The textbook fall would be half of that.
        Assert.Equal(-ParticleSystem.Gravity * 0.5f * 0.5f, p.Position.Y, 4);
        particles.Draw(backend, Make("c").AddComponent<Camera>());
        // Halfway through life the size factor is midway between 1 and 0.5, so 0.4 × 0.75 = 0.3.
        // Alpha, going from 1 to 0, stands at 0.5.
        Assert.Equal(0.3f, backend.Billboards[0].Size, 4);
        Assert.Equal(0.5f, backend.Billboards[0].Color.A, 4);
    }

    /// <summary>
    /// Ten per second for one second gives about 10 particles, although the simulation runs for 3
    /// s. Their 10 s lifetime keeps any from dying, so the count equals what was emitted; 9 is
    /// allowed for float rounding in the steps.
    /// </summary>
    [Fact]
    public void RateEmissionStopsAfterTheDurationUnlessLooping()
    {
        var particles = MakeBurst(0, 10f, author: p =>
        {
            p.RateOverTime = 10;
            p.Duration = 1;
        });

        for (var i = 0; i < 30; i++) particles.Simulate(0.1f);

        Assert.False(particles.IsPlaying);
        Assert.InRange(particles.ParticleCount, 9, 10);
    }

    [Fact]
    public void QualityLevelCapsParticlesPerSystem()
    {
        // The quality level is global, so it is restored even when an assertion fails.
        var saved = AppInfo.QualityLevel;
        try
        {
            AppInfo.QualityLevel = 0;
            // The level must be set before the burst is made, as the burst plays on creation. It
            // asks for 500 and must be held to the level's limit.
            var particles = MakeBurst(500, 1f);
            Assert.Equal(QualitySettings.Levels[0].MaxParticlesPerSystem, particles.ParticleCount);
        }
        finally
        {
            AppInfo.QualityLevel = saved;
        }
    }

    [Fact]
    public void TrailKeepsPointsForItsTimeAndStopsRecordingWhenNotEmitting()
    {
        var trail = Make("blade").AddComponent<TrailRenderer>();
        trail.Time = 0.22f;
        trail.MinVertexDistance = 0.01f;
        for (var i = 0; i < 10; i++)
        {
            trail.Transform.Position = new Vector3(i * 0.1f, 0, 0);
            trail.Sample(i * 0.05f);
        }
        // The last sample is at 0.45 s, so points older than 0.23 s are dropped, leaving those at
        // 0.25, 0.30, 0.35, 0.40 and 0.45.
        Assert.Equal(5, trail.PositionCount); // points born within the last 0.22 s

        trail.Emitting = false;
        // By 1 s all the old points have expired, and with emission off the current position is
        // not added.
        trail.Sample(1f);
        Assert.Equal(0, trail.PositionCount);
    }

    [Fact]
    public void AnimatorSpinsItsChildWhileTurnIsTrueAndRestsOnDisable()
    {
        var blender = Make("blender");
        var blades = Make("blades", blender.Transform);
        var animator = blender.AddComponent<Animator>();
        animator.Parameters.Add(AnimatorParameter.Bool("turn"));
        // With no ramp the spin runs at full speed from the first moment, which keeps the expected
        // angle exact.
        animator.Motions.Add(new SpinMotion { Target = blades.Transform, WhileBool = "turn", DegreesPerSecond = 90, RampSeconds = 0 });
        Host.Start();

        Host.Step(10);
        Assert.Equal(Quaternion.Identity, blades.Transform.LocalRotation);

        animator.SetBool("turn", true);
        animator.Speed = 2;
        animator.Advance(0.5f);
        // A quaternion's W is the cosine of half the angle, hence cos 45° for a turn of 90°.
        Assert.Equal(MathF.Cos(MathF.PI / 4), blades.Transform.LocalRotation.W, 4); // 90°/s × 2 × 0.5 s = 90°

        // Disabling clears the parameter and puts the child back in its rest pose, so nothing
        // carries over to the next time it is enabled.
        animator.Enabled = false;
        Assert.False(animator.GetBool("turn"));
        Assert.Equal(Quaternion.Identity, blades.Transform.LocalRotation);
    }

    [Fact]
    public void AnimatorTriggerFiresOnceAndUnknownParametersAreRefused()
    {
        var obj = Make("star");
        var animator = obj.AddComponent<Animator>();
        animator.Parameters.Add(AnimatorParameter.Trigger("pop"));
        animator.Motions.Add(new PopMotion { Target = obj.Transform, OnTrigger = "pop", PeakScale = 2, Seconds = 1 });

        animator.SetTrigger("pop");
        // Half of the one-second pop brings the scale to its peak of 2. The same advance uses up
        // the trigger, so it cannot fire again by itself.
        animator.Advance(0.5f);

        Assert.False(animator.IsTriggerSet("pop"));
        Assert.Equal(2f, obj.Transform.LocalScale.X, 4);
        // A parameter must be set as the kind it was declared: a trigger is refused as a bool just
        // like an unknown name.
        Assert.Throws<ArgumentException>(() => animator.SetBool("pop", true));
        Assert.Throws<ArgumentException>(() => animator.SetBool("missing", true));
    }
}
