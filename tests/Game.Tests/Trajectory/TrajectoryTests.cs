/*
 * Checks the dotted aiming line: how many dots a drag shows, where they lie, how they shrink, and
 * when the line appears and goes. Most tests call Draw directly with a start and a drag vector;
 * the last one drives the line through input events, a moving blade and the win. Dots are kept in
 * line.sprites and switched on or off, so Shown filters by ActiveSelf and the list can be longer
 * than what is visible.
 */
using System.Numerics;
using Pulp;
using Pulp.Templates;
using YurnWorks;
using YurnWorks.Inputs;
using static Game.Tests.Parts;

namespace Game.Tests.Trajectory;

public sealed class TrajectoryTests : GameFixture
{
    private static YurnWorks.Trajectory.Trajectory Line(float spriteDistance) => Authored<YurnWorks.Trajectory.Trajectory>("Trajectory", line =>
    {
        line.spriteDistance = spriteDistance;
        line.spritePrefab = Template.Build("Dot", _ => { });
    });

    private static List<SceneObject> Shown(YurnWorks.Trajectory.Trajectory line) => line.sprites.Where(s => s.ActiveSelf).ToList();

    /// <summary>
    /// The drag is cut to a length of 5 before it is divided by the spacing. Halves go to the even
    /// neighbour: 2.5 gives 2 and 3.5 gives 4, while spacing 2 turns 5 into 2.5 and so 2 dots. A
    /// spacing of zero gives no dots.
    /// </summary>
    [Theory]
    [InlineData(1f, 300f, 5, 5f)]
    [InlineData(1f, 4f, 4, 4f)]
    [InlineData(1f, 2.5f, 2, 2.5f)]
    [InlineData(1f, 3.5f, 4, 3.5f)]
    [InlineData(2f, 5f, 2, 5f)]
    [InlineData(0f, 5f, 0, 5f)]
    [InlineData(1f, 0f, 0, 0f)]
    public void TheDotCountIsTheClampedLengthOverTheSpacingRoundedHalfToEven(float spacing, float dragLength, int dots, float storedLength)
    {
        var line = Line(spacing);

        line.Draw(Vector3.Zero, new Vector3(0f, dragLength, 0f));

        Assert.Equal(dots, Shown(line).Count);
        Assert.Equal(storedLength, line.direction.Length(), 4);
    }

    [Fact]
    public void DotsStartOneSpacingFromTheBladeAndShrinkOutwards()
    {
        var line = Line(1f);

        // The second argument is an offset, not an end point: (30, 40) has length 50, is cut to 5
        // and points along (0.6, 0.8).
        line.Draw(new Vector3(1f, 1f, 0f), new Vector3(30f, 40f, 0f));

        var dots = Shown(line);
        Assert.Equal(new[] { 1f, 0.8f, 0.6f, 0.4f, 0.2f }, dots.Select(d => MathF.Round(d.Transform.LocalScale.X, 4)));
        for (var i = 0; i < dots.Count; i++) AssertNear(new Vector3(1f, 1f, 0f) + new Vector3(0.6f, 0.8f, 0f) * (i + 1), dots[i].Transform.Position);
        Assert.All(dots, d => Assert.Same(line.Transform, d.Transform.Parent));

        // A shorter drag hides the three spare dots and keeps them in the list for later use.
        line.Draw(Vector3.Zero, new Vector3(2f, 0f, 0f));
        Assert.Equal(2, Shown(line).Count);
        Assert.Equal(5, line.sprites.Count);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(2f)]
    public void NeighbouringDotsLieOneSpacingApart(float spacing)
    {
        var line = Line(spacing);

        // Spacing 0.5 gives 8 dots and spacing 2 gives 2, so the step between dots must follow the
        // spacing and not the dot number alone.
        line.Draw(Vector3.Zero, new Vector3(0f, 4f, 0f));

        var dots = Shown(line);
        for (var i = 0; i < dots.Count; i++) AssertNear(new Vector3(0f, spacing * (i + 1), 0f), dots[i].Transform.Position);
    }

    [Fact]
    public void TheLineFollowsTheBladeWhileDraggingHidesOnReleaseAndGoesForGoodOnTheWin()
    {
        var line = Line(1f);
        var blade = Slicers.BladeParts.Blade(Vector3.Zero);
        Host.Step();

        SliceInputBeganEvent.Create(blade).Send();
        // The first vector is far from the blade, yet the first dot lies one spacing above the
        // blade: the line starts from the blade given in the begin event.
        SliceInputExecutingEvent.Create(new Vector3(9f, 9f, 9f), new Vector3(0f, 200f, 0f)).Send();
        Assert.Equal(5, Shown(line).Count);
        AssertNear(new Vector3(0f, 1f, 0f), Shown(line)[0].Transform.Position);

        // No new input event is sent, so the step alone must redraw the line from the blade's new
        // place.
        blade.Transform.Position = new Vector3(2f, 0f, 0f);
        Host.Step();
        AssertNear(new Vector3(2f, 1f, 0f), Shown(line)[0].Transform.Position);

        SliceInputEndEvent.Create().Send();
        Host.Step();
        Assert.Empty(Shown(line));

        SendGameWon();
        // A drag after the win must not bring the line back.
        SliceInputExecutingEvent.Create(Vector3.Zero, new Vector3(0f, 200f, 0f)).Send();
        Assert.False(line.SceneObject.ActiveSelf);
        Assert.Empty(Shown(line));
    }
}
