/*
 * Checks what a fruit does when it is spawned, sliced or crashed, and how a catalogue finds a
 * fruit template by its kind. The tests take a fruit from FruitTemplates, call Slice or Crash
 * directly with no blade involved, and then read the fruit's parts. Host.Step moves the scene on
 * by frames and RunSeconds by real time, so lasting effects need one of them, while state set
 * inside the call can be read at once. Handlers for slice events have to be registered before the
 * slice, or the event is missed.
 */
using System.Numerics;
using Pulp;
using YurnWorks.Slicables;

namespace Game.Tests.Slicables;

public sealed class FruitTests : GameFixture
{
    [Fact]
    public void AFreshFruitHidesItsPiecesAndEffectsAndTintsItsJuice()
    {
        var fruit = FruitTemplates.Spawn(Vector3.Zero);

        Assert.False(fruit.piecesParent.SceneObject.ActiveSelf);
        Assert.False(fruit.splashRenderer.SceneObject.ActiveSelf);
        Assert.False(fruit.crashParticle.ActiveSelf);
        Assert.Equal(fruit.particleColor, fruit.particle.StartColor);
        Assert.Equal(fruit.particleColor, fruit.splashRenderer.Color);
        Assert.Same(fruit.splashes.sprites[0], fruit.splashRenderer.Sprite);
        var turn = fruit.splashRenderer.Transform.LocalEulerAngles;
        // Rounding changes nothing to two decimals, so the splash is turned by a whole number of
        // degrees.
        Assert.Equal(MathF.Round(turn.Z), turn.Z, 2);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(0)]
    public void SlicingFreezesAndHidesTheFruitAndBurstsItsPiecesApart(int pieceCount)
    {
        var fruit = FruitTemplates.Spawn(new Vector3(0f, 2f, 0f), pieceCount);
        Host.Step();
        fruit.SetVelocity(new Vector3(3f, 4f, 0f), new Vector3(0f, 0f, 5f));
        // The fruit is in flight by now, so the later comparison with slicedAt shows that the
        // slice stops it, not that it never moved.
        Host.Step(5);
        var slices = new List<(ISlicable? Slicable, float SplashAlpha)>();
        // The alpha is read inside the handler, so each pair records how the splash looked when
        // the event arrived: already fully opaque.
        YurnWorks.Systems.EventSystem.EventManager.RegisterHandler<SliceEvent>(e => slices.Add((e.Slicable, fruit.splashRenderer.Color.A)));
        var slicedAt = fruit.Transform.Position;

        fruit.Slice();
        // Read before another frame runs, as the base from which each piece's movement is
        // measured. With a pieceCount of 0 the loop below checks nothing, and the case shows only
        // that slicing works without pieces.
        var centres = fruit.pieces.Select(p => p.Transform.Position).ToArray();
        Host.Step(10);

        Assert.Equal(new[] { ((ISlicable?)fruit, 1f) }, slices);
        Assert.True(fruit.m_rigidbody.IsKinematic);
        Assert.Equal(slicedAt, fruit.Transform.Position);
        Assert.False(fruit.fullMeshCollider.SceneObject.ActiveSelf);
        Assert.True(fruit.piecesParent.SceneObject.ActiveSelf && fruit.particle.SceneObject.ActiveSelf && fruit.splashRenderer.SceneObject.ActiveSelf);
        for (var i = 0; i < pieceCount; i++)
        {
            var away = centres[i] - slicedAt;
            var moved = fruit.pieces[i].Transform.Position - centres[i];
            Assert.True(Vector3.Dot(moved, away) > 0f && moved.Length() > 0.5f, $"piece {i} moved {moved} from {centres[i]}");
        }
    }

    [Fact]
    public void TheSplashFadesAfterOneSecondAndHidesAfterTwoSecondsOfGameTime()
    {
        var fruit = FruitTemplates.Spawn(Vector3.Zero);
        Host.Step();
        Time.TimeScale = 0.5f;
        fruit.Slice();

        // At half speed 1.9 real seconds are 0.95 game seconds, just before the fade; 2.9 make
        // 1.45, in the middle of it; 4.1 make 2.05, just past its end.
        RunSeconds(1.9f);
        Assert.Equal(1f, fruit.splashRenderer.Color.A);
        RunSeconds(1f);
        Assert.InRange(fruit.splashRenderer.Color.A, 0.01f, 0.99f);
        RunSeconds(1.2f);
        Assert.False(fruit.splashRenderer.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ACrashFreezesTheFruitAndShowsTheUprightCrashEffectWithoutASlice()
    {
        var slices = Listen<SliceEvent>();
        var fruit = FruitTemplates.Spawn(Vector3.Zero);
        Host.Step();
        // A moving fruit is needed here, or the zero velocity below would prove nothing about the
        // crash.
        fruit.SetVelocity(new Vector3(0f, -3f, 0f), Vector3.One);

        fruit.Crash();

        Assert.True(fruit.m_rigidbody.IsKinematic);
        Assert.Equal(Vector3.Zero, fruit.m_rigidbody.Velocity);
        Assert.False(fruit.fullMeshCollider.SceneObject.ActiveSelf);
        Assert.True(fruit.crashParticle.ActiveSelf);
        Assert.Equal(Quaternion.Identity, fruit.crashParticle.Transform.Rotation);
        Assert.False(fruit.piecesParent.SceneObject.ActiveSelf);
        Assert.Empty(slices);
    }

    [Fact]
    public void AFruitWithoutSplashPicturesStillSetsUpAndSlices()
    {
        var template = FruitTemplates.Build(FruitType.Pear);
        // The pictures go from the template before the instance is made, because a fruit takes its
        // splash sprite while it sets up.
        template.GetRootComponent<Fruit>()!.splashes = new Splashes();
        var slices = Listen<SliceEvent>();

        var fruit = SceneObject.Instantiate(template.GetRootComponent<Fruit>()!);
        fruit.Slice();

        Assert.Null(fruit.splashRenderer.Sprite);
        Assert.Single(slices);
    }

    [Fact]
    public void TheCatalogueGivesTheFirstTemplateOfAKindOrNothing()
    {
        var first = FruitTemplates.Build(FruitType.Kiwi, name: "first").GetRootComponent<Fruit>()!;
        var second = FruitTemplates.Build(FruitType.Kiwi, name: "second").GetRootComponent<Fruit>()!;
        var apple = FruitTemplates.Build(FruitType.Apple).GetRootComponent<Fruit>()!;
        // The null entry comes first, so these lookups have to step over it. The two kiwis settle
        // which one wins, and Melon is in no entry, so its lookup gives null.
        var catalogue = new AllFruits { Fruits = [null!, apple, first, second] };

        Assert.Same(first, catalogue.GetFruit(FruitType.Kiwi));
        Assert.Same(apple, catalogue.GetFruit(FruitType.Apple));
        Assert.Null(catalogue.GetFruit(FruitType.Melon));
    }
}
