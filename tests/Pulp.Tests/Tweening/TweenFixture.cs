using Pulp.Tweening;

namespace Pulp.Tests.Tweening;

/// <summary>A fresh runner set as the current one, driven by hand: each step is one normal and one late update.</summary>
public abstract class TweenFixture
{
    protected TweenFixture()
    {
        Runner = new TweenRunner();
        TweenRunner.Current = Runner;
    }

    protected TweenRunner Runner { get; }

    /// <summary>A value that tweens read and write.</summary>
    protected float Value { get; set; }

    protected ValueTween<float> ValueTo(float end, float duration) => Tweens.To(() => Value, v => Value = v, end, duration);

    protected void Step(float delta, int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Runner.Update(TweenUpdateKind.Normal, delta, delta);
            Runner.Update(TweenUpdateKind.Late, delta, delta);
        }
    }
}
