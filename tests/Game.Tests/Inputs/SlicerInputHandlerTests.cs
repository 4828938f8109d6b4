/*
 * Tests how drags become blade throws, from the pan events sent by Drags to the slice events that
 * the handler sends on. The constructor registers the listeners, builds the blade, handler and
 * time scaler, and steps one frame before any drag. Each test then checks three results: the slice
 * events received, the blade's motion and the time scale.
 */
using System.Numerics;
using Pulp;
using YurnWorks;
using YurnWorks.Environments.Events;
using YurnWorks.Inputs;
using YurnWorks.Slicers;
using static Game.Tests.Inputs.Drags;
using static Game.Tests.Slicers.BladeParts;

namespace Game.Tests.Inputs;

public sealed class SlicerInputHandlerTests : GameFixture
{
    private readonly Slicer blade;
    private readonly List<SliceInputBeganEvent> began;
    private readonly List<SliceInputExecutingEvent> moved;
    private readonly List<SliceInputEndEvent> ended;

    /// <summary>A blade, its input handler and the time scaler; listening starts after the fixture's reset.</summary>
    public SlicerInputHandlerTests()
    {
        began = Listen<SliceInputBeganEvent>();
        moved = Listen<SliceInputExecutingEvent>();
        ended = Listen<SliceInputEndEvent>();
        blade = Blade(new Vector3(1f, 2f, 0f));
        Parts.Authored<SlicerInputHandler>("Input", input => input.slicer = blade).SceneObject.AddComponent<YurnWorks.TimeScaler.TimeScaler>();
        Host.Step();
    }

    [Fact]
    public void ADragSlowsTimeAndItsReleaseThrowsTheBladeAlongTheDrag()
    {
        Begin(100f, 100f);
        RunSeconds(0.6f);
        Move(160f, 180f);

        Assert.Same(blade, Assert.Single(began).slicer);
        Assert.Equal(0.2f, Time.TimeScale, 3);
        var move = Assert.Single(moved);
        // The direction is the current point minus the start and is not normalised: (160 - 100,
        // 180 - 100) = (60, 80).
        Assert.Equal(new Vector3(60f, 80f, 0f), move.direction);
        Assert.Equal(blade.Transform.Position, move.startPoint);

        End(160f, 180f);
        RunSeconds(0.6f);

        Assert.Single(ended);
        // The throw uses the unit direction: (60, 80) has length 100, which gives (0.6, 0.8).
        Parts.AssertNear(new Vector3(0.6f, 0.8f, 0f), blade.targetVelocity);
        Assert.True(blade.isMoving);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void AReleaseAtTheStartPointThrowsNothingAndLeavesTimeSlowed()
    {
        // The pointer moves away and comes back, so only the release point decides. With no
        // direction no end event is sent, and time stays at 0.2.
        Begin(50f, 50f);
        Move(90f, 50f);
        End(50f, 50f);
        RunSeconds(1f);

        Assert.Empty(ended);
        Assert.False(blade.isMoving);
        Assert.Equal(0.2f, Time.TimeScale, 3);
    }

    [Fact]
    public void AThrowTheBladeRefusesStillEndsTheDrag()
    {
        var walls = Walls();
        // Listing the right wall as touched makes the blade refuse a throw to the right, without
        // having to move it there.
        blade.stayColliderList.Add(walls["right"]);

        Begin(0f, 0f);
        End(10f, 0f);

        Assert.Single(ended);
        Assert.False(blade.isMoving);
    }

    [Fact]
    public void AfterTheBreakDragsDoNothingAndTheWinHidesTheBlade()
    {
        Begin(0f, 0f);
        // The break comes in mid-drag, so the drag already begun must be dropped as well as the
        // new one; the single began event is from before the break.
        BreakableWoodBrakeEvent.Create().Send();
        Move(10f, 10f);
        End(10f, 10f);
        Begin(20f, 20f);

        Assert.Single(began);
        Assert.Empty(moved);
        Assert.Empty(ended);
        Assert.False(blade.isMoving);
        Assert.True(blade.SceneObject.ActiveSelf);

        SendGameWon();

        Assert.False(blade.SceneObject.ActiveSelf);
    }
}
