/*
 * Runs feedback objects from creation, through their animation, back into the object pool, on a
 * headless host stepped frame by frame. Start builds a canvas and registers a FeedbackSystem
 * holding a text template; tests then take an instance with Create, show it and let RunToPool
 * drive frames until the pool has it back. Because a returned instance is handed out again, the
 * tests also pin down which settings survive reuse. The emoji and missing-template tests start the
 * windows directly, without that text template.
 */
using System.Numerics;
using Pulp;
using Pulp.Pooling;
using Pulp.UI;
using YurnWorks.Systems;
using YurnWorks.Systems.Feedback;
using YurnWorks.Systems.Feedback.Emoji;
using YurnWorks.Systems.Feedback.Text;
using YurnWorks.Utility.Extentions;

namespace YurnWorks.Tests.UI;

public sealed class FeedbackTests : WindowFixture
{
    private const float Frame = 0.01f;

    private FeedbackSystem Feedback => Yurn.GetSystem<FeedbackSystem>()!;

    /// <summary>
    /// Builds the template by hand: content is a child of the feedback's own rectangle and carries
    /// the label, so the animated scale sits on content and not on the root.
    /// </summary>
    private static TextFeedback TextTemplate() => WindowTemplate<TextFeedback>("Text", (feedback, rect) =>
    {
        feedback.content = RectTransform.Create("Content", rect);
        feedback.textLabel = feedback.content.SceneObject.AddComponent<TextLabel>();
    });

    private Canvas canvas = null!;

    private void Start() => StartWindows(more: () =>
    {
        canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        AddSystem<FeedbackSystem>(system => system.feedbackPrefabs = [TextTemplate()]);
    });

    /// <summary>Seconds from the appear call until the feedback is back in the pool.</summary>
    private float RunToPool(IFeedback feedback)
    {
        Host.FrameDelta = Frame;
        feedback.Show();
        var obj = ((Component)feedback).SceneObject;
        var elapsed = 0f;
        // The 3 s cap ends the loop for a feedback that never returns. Its elapsed time then lies
        // far above the longest expected run of 1.2 s, so the range check fails instead of the
        // test hanging.
        while (ObjectPool.IsSpawned(obj) && elapsed < 3f)
        {
            Host.Step();
            elapsed += Frame;
        }
        return elapsed;
    }

    /// <summary>
    /// The last number is the expected run in seconds. Repeat counts 1 and 0 must take equally
    /// long, and the accepted window for 1.0 s is 1.0 to 1.031 s.
    /// </summary>
    [Theory]
    // the pop and the first turn end at max(0.25, 0.1 + step / 2); the swings and the float or the turn back follow
    [InlineData(true, 0.25f, 5, 1.0f)]
    [InlineData(false, 0.25f, 5, 0.775f)]
    [InlineData(true, 0.4f, 1, 1.2f)]
    [InlineData(true, 0.4f, 0, 1.2f)]
    public void AFeedbackRunsOneSequenceAndReturnsToThePool(bool fadeOff, float duration, int repeat, float seconds)
    {
        Start();
        var feedback = Feedback.Create<TextFeedback>(canvas)!.SetFadeOffOnDisappear(fadeOff).SetDuration(duration).SetRotationRepeat(repeat);
        Assert.Same(canvas.Transform, feedback.Transform.Parent);

        // one frame before the progress starts, one after it ends
        Assert.InRange(RunToPool(feedback), seconds, seconds + 3 * Frame + 0.001f);
        Assert.False(feedback.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ATextFeedbackShowsFeedbackInBlackUnlessSetAndEveryTakeOutResetsItsTextButNotItsScale()
    {
        Start();
        var feedback = Feedback.Create<TextFeedback>(canvas)!;
        feedback.Show();
        Assert.Equal(("Feedback", new Color(0f, 0f, 0f, 1f)), (feedback.textLabel!.Text, feedback.textLabel.Color));
        RunToPool(feedback);

        // Text and scale are set on the instance after its first run. Create must then hand out
        // the same object, so the check can tell the value that is reset (text) from the one that
        // is kept (scale 2).
        feedback.SetText("Juicy!");
        feedback.SetScale(2f);
        RunToPool(feedback);
        var again = Feedback.Create<TextFeedback>(canvas)!;

        Assert.Same(feedback, again);
        Assert.Equal("Feedback", again.Text);
        Assert.Equal(2f, again.Scale);
        Assert.Equal(Vector3.Zero, again.content!.Transform.LocalScale);
    }

    [Fact]
    public void AnEmojiTakesTheSpriteOfItsTypeAndNoneWhenTheDataLacksIt()
    {
        var heart = Pulp.Rendering.TextureFactory.Circle(8);
        StartWindows(more: () => canvas = new SceneObject("Canvas").AddComponent<Canvas>());
        var template = WindowTemplate<EmojiFeedback>("Emoji", (feedback, rect) =>
        {
            feedback.content = RectTransform.Create("Content", rect);
            feedback.image = feedback.content.SceneObject.AddComponent<Image>();
            feedback.emojiSpriteData = new EmojiSpriteData { emojiDetails = [new EmojiDetail(heart, EmojiType.HeartEyes)] };
        });
        // The template goes straight to Create, so this test needs no entry in feedbackPrefabs.
        var emoji = Feedback.Create<EmojiFeedback>(canvas, template)!;

        emoji.SetEmojiType(EmojiType.HeartEyes).Show();
        Assert.Same(heart, emoji.image!.Sprite);
        RunToPool(emoji);
        // The same emoji is reused while it still holds the heart. Sad has no entry in the data,
        // so the old sprite must be cleared, not left showing.
        emoji.SetEmojiType(EmojiType.Sad).Show();

        Assert.Null(emoji.image.Sprite);
        Assert.Contains("Message: HeartEyes", Log);
    }

    [Fact]
    public void AMissingTemplateIsReported()
    {
        StartWindows();

        Assert.Null(Feedback.Create<EmojiFeedback>());
        Assert.Contains("Error: Feedback prefab can not be found on feedbackPrefabs List. Please add prefab to list on FeedbackService!", Log);
    }
}
