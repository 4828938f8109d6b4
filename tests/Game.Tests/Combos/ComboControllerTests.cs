/*
 * Tests the combo rule by sending release and slice events and counting what the ComboController
 * spawns. A SliceInputEndEvent restarts the count, and from the second slice inside the window
 * each SliceEvent adds a burst and a star. Both come from small templates built in the
 * constructor, and bursts are found by name among the controller's children.
 */
using System.Numerics;
using Pulp;
using Pulp.Templates;
using YurnWorks;
using YurnWorks.Combos;
using YurnWorks.Inputs;
using YurnWorks.Slicables;
using static Game.Tests.Parts;

namespace Game.Tests.Combos;

public sealed class ComboControllerTests : GameFixture
{
    private readonly ComboController combos;

    public ComboControllerTests()
    {
        combos = Authored<ComboController>("Combos", c =>
        {
            c.comboParticle = Template.Build("Burst", _ => { });
            c.comboStar = Template.Build("Star", star =>
            {
                Box(star, new Vector3(0.2f));
                star.AddComponent<FruitPiece>().m_rigidbody = Body(star, gravity: false);
            });
        });
    }

    private int Bursts => combos.Transform.Children.Count(c => c.SceneObject.Name == "Burst");

    /// <summary>
    /// The window runs from the release, not from the previous slice: 2 and 3.5 are just 1.5 apart,
    /// yet the second shows nothing. A slice at exactly 3 still counts.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.5f, 1f, 2f }, new[] { 0, 1, 2 })]
    [InlineData(new[] { 2f, 3.5f, 3.6f }, new[] { 0, 0, 0 })]
    [InlineData(new[] { 1f, 3f }, new[] { 0, 1 })]
    [InlineData(new[] { 3.1f, 3.2f }, new[] { 0, 0 })]
    public void FromTheSecondSliceWithinThreeSecondsOfGameTimeEachShowsABurstAndAStar(float[] sliceTimes, int[] burstsAfterEach)
    {
        // At half speed three game seconds last six real ones, so a window measured in real time
        // would fail these cases.
        Time.TimeScale = 0.5f;
        RunSeconds(1f);
        SliceInputEndEvent.Create().Send();
        var released = Time.GameTime;
        var bursts = new List<int>();
        // Steps until the game time since release reaches the slice time. The 1e-4 slack stops
        // rounding from adding a step, which would push the slice at 3 out of the window.
        foreach (var at in sliceTimes)
        {
            while (Time.GameTime - released < at - 1e-4f) Host.Step();
            SliceEvent.Create(Slicables.FruitTemplates.Spawn(new Vector3(at, 1f, 0f))).Send();
            bursts.Add(Bursts);
        }

        Assert.Equal(burstsAfterEach, bursts);
    }

    [Fact]
    public void TheStarFliesUpFromTheSlicedFruitAndEachReleaseRestartsTheCount()
    {
        SliceInputEndEvent.Create().Send();
        SliceEvent.Create(Slicables.FruitTemplates.Spawn(Vector3.Zero)).Send();
        SliceEvent.Create(Slicables.FruitTemplates.Spawn(new Vector3(2f, 3f, 0f))).Send();

        var star = Assert.Single(combos.GetComponentsInChildren<FruitPiece>());
        var burst = combos.Transform.Children.Single(c => c.SceneObject.Name == "Burst");
        AssertNear(new Vector3(2f, 3f, 0f), burst.Position);
        AssertNear(new Vector3(2f, 3f, 0f), star.Transform.Position);
        AssertNear(new Vector3(0f, 7f, 0f), star.m_rigidbody.Velocity);

        // The burst count stays at 1 because the slice after this release is again a first one.
        SliceInputEndEvent.Create().Send();
        SliceEvent.Create(Slicables.FruitTemplates.Spawn(Vector3.Zero)).Send();
        Assert.Equal(1, Bursts);
        Assert.Equal(1, combos.sliceCount);
    }
}
