/*
 * Follows a hand tutorial from the pool to the screen and back, together with the input and game
 * state changes it triggers. Start registers a main canvas template, the tutorial system and three
 * game states; ForceGet then supplies a tutorial, Appear begins showing it, and FirstInputEvent
 * stands for the player's first press. A press counts only once the tutorial is visible, which
 * takes two frames after Appear. The tests therefore depend on the order of Appear, stepping and
 * sending.
 */
using System.Numerics;
using Pulp;
using Pulp.Pooling;
using YurnWorks.SafeAreaContents;
using YurnWorks.Systems;
using YurnWorks.Systems.EventSystem;
using YurnWorks.Systems.GameStates;
using YurnWorks.Systems.Input;
using YurnWorks.Systems.Tutorial;
using YurnWorks.Utility.Extentions;

namespace YurnWorks.Tests.UI;

public sealed class HandTutorialTests : WindowFixture
{
    private const float Frame = 0.05f;

    private TutorialSystem Tutorials => Yurn.GetSystem<TutorialSystem>()!;

    private GameStateSystem States => Yurn.GetSystem<GameStateSystem>()!;

    /// <summary>
    /// Passing false leaves the tutorial list empty, for the missing-template case. The frame
    /// length is set after StartWindows, so it governs the frames the tests step themselves.
    /// </summary>
    private void Start(bool withTemplate = true)
    {
        StartWindows(system => system.windowPrefabs = [MainCanvasTemplate()], () =>
        {
            AddSystem<TutorialSystem>(system => system.handTutorialPrefabs = withTemplate ? [HoldAimTemplate()] : []);
            AddSystem<GameStateSystem>(system => system.gameStates = [new GameInitialState(), new GameReadyState(), new GamePlayingState()]);
        });
        Host.FrameDelta = Frame;
    }

    /// <summary>
    /// Steps no frame, so the returned tutorial has begun to appear but is not yet visible. Callers
    /// that need it to accept a press step the host first.
    /// </summary>
    private HoldAimReleaseTutorial Shown()
    {
        var tutorial = Tutorials.ForceGet<HoldAimReleaseTutorial>()!;
        tutorial.Appear();
        return tutorial;
    }

    [Fact]
    public void ATutorialOpensInputWhenVisibleBeforeItFadesInAndTheFirstPressHidesItAndStartsTheGame()
    {
        Start();
        // Starts at -1, a value alpha does not take here, so the later comparison with 0 also
        // fails if the event never arrives.
        var alphaAtOpening = -1f;
        EventManager.RegisterHandler<TutorialAppearingCompletedEvent>(_ => alphaAtOpening = Windows.Get<HoldAimReleaseTutorial>()!.CanvasGroup.Alpha);
        var tutorial = Tutorials.ForceGet<HoldAimReleaseTutorial>()!;
        Assert.NotNull(tutorial.Transform.Parent!.SceneObject.GetComponent<SafeArea>());

        tutorial.Appear();
        Host.Step(2);
        // Visibility comes before the fade: after two frames the tutorial counts as visible and
        // the event has fired at alpha 0, and the third frame brings the first partial alpha.
        Assert.True(tutorial.IsVisible);
        Assert.Equal(0f, alphaAtOpening);
        Host.Step();
        Assert.InRange(tutorial.CanvasGroup.Alpha, 0.01f, 0.99f);

        FirstInputEvent.Create().Send();
        Assert.True(States.IsGamePlaying);
        Host.StepSeconds(0.5f);

        Assert.False(tutorial.SceneObject.ActiveSelf);
        // Hiding returns the object to the pool inactive and transparent, yet the window system
        // keeps it in its list.
        Assert.False(ObjectPool.IsSpawned(tutorial.SceneObject));
        Assert.Equal(0f, tutorial.CanvasGroup.Alpha);
        Assert.Contains(tutorial, Windows.Windows);
    }

    [Fact]
    public void APressBeforeTheTutorialIsVisibleChangesNothingAndItStillListens()
    {
        Start();
        var tutorial = Shown();

        // Sent before any frame has run, so the press is ignored. It must not use up the
        // subscription, because the same event two frames later has to start the game.
        FirstInputEvent.Create().Send();
        Assert.False(States.IsGamePlaying);
        Host.Step(2);
        FirstInputEvent.Create().Send();

        Assert.True(States.IsGamePlaying);
        Assert.True(tutorial.IsDisappearing);
    }

    [Fact]
    public void TheHandLoopShowsPressesAimsReleasesAndRestarts()
    {
        Start();
        var tutorial = Shown();
        var hand = tutorial.handRectTransform!;
        // Both end points are read before stepping and serve as fixed targets for the moving hand.
        var start = tutorial.startPoint!.Position;
        var end = tutorial.endPoint!.Position;
        Host.Step(2);
        Host.StepSeconds(0.15f + Frame);
        // the loop begins with the frame after the fade-in completed
        Host.StepSeconds(0.4f);
        Assert.Equal(1f, tutorial.handImage!.Color.A, 1);
        // Counted from the start of the loop, the checks fall at 0.4 s (hand opaque), 1.7 s
        // (within 5 units of the end point), 2.7 s (transparent) and 3.25 s (back near the start).
        Host.StepSeconds(1.3f);
        Assert.True(Vector3.Distance(end, hand.Transform.Position) < 5f);
        Host.StepSeconds(1.0f);
        Assert.Equal(0f, tutorial.handImage.Color.A, 1);
        Host.StepSeconds(0.5f + Frame);
        Assert.True(Vector3.Distance(start, hand.Transform.Position) < 5f);

        // the loop moves the hand rectangle itself, so the first press stops it with the rest
        Host.StepSeconds(1f);
        FirstInputEvent.Create().Send();
        // Taken right after the press, without a frame between, so the stop has to be immediate:
        // one more animated frame would already change the position.
        var stopped = hand.Transform.Position;
        Host.StepSeconds(1f);
        Assert.Equal(stopped, hand.Transform.Position);
    }

    [Fact]
    public void ForceGetHandsBackTheVisibleTutorialAndOtherwiseTakesOneFromThePool()
    {
        Start();
        var first = Tutorials.ForceGet<HoldAimReleaseTutorial>()!;
        var second = Tutorials.ForceGet<HoldAimReleaseTutorial>()!;
        // Neither tutorial is visible yet, so the second request takes another instance instead of
        // returning the first.
        Assert.NotSame(first, second);
        second.Appear();
        Host.Step(3);
        Assert.Same(second, Tutorials.ForceGet<HoldAimReleaseTutorial>());

        FirstInputEvent.Create().Send();
        // Half a second covers the fade-out. The instance is pooled again by then, so the next
        // request gets it from the pool and not as the visible one.
        Host.StepSeconds(0.5f);

        Assert.Same(second, Tutorials.ForceGet<HoldAimReleaseTutorial>());
        // A tutorial taken from the pool again must be the last child of its parent, which puts it
        // behind no sibling in child order.
        Assert.Same(second.SceneObject, second.Transform.Parent!.GetChild(second.Transform.Parent.ChildCount - 1).SceneObject);
    }

    [Fact]
    public void AMissingTemplateIsReported()
    {
        Start(withTemplate: false);

        // Show is chained straight onto the lookup's result, so the test also fails if that chain
        // throws when there is no template.
        Tutorials.ForceGet<HoldAimReleaseTutorial>().Show();

        Assert.Contains("Error: Hand tutorial prefab can not be found on handTutorialPrefabs List. Please add prefab to list on TutorialService!", Log);
    }
}
