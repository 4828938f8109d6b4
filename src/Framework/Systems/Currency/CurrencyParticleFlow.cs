/*
 * Turns a gain of currency into moving icons and reports when they have arrived. Both MoveFromTo
 * overloads only settle the start point and hand Flight to GlobalRoutines, so they return before
 * the icons land. Flight builds the icons with CreateIcon, waits out each stage, then punches the
 * target, destroys the icons and calls onComplete. The stages share the time field: the first two
 * subtract their seconds and the last uses what is left.
 */
using System.Collections;
using System.Numerics;
using Pulp;
using Pulp.Rendering;
using Pulp.Routines;
using Pulp.Tweening;
using Pulp.UI;
using YurnWorks.Systems.Cameras;
using YurnWorks.Utility.Extentions;

namespace YurnWorks.Systems.Currency;

/// <summary>
/// One flight of currency icons to a counter: they appear enlarged, scatter, fly in while shrinking to their own
/// size, and the counter is punched. Runs on the global routine scheduler in game time; the flight consumes
/// <see cref="time"/>, so a flow object serves one flight.
/// </summary>
public class CurrencyParticleFlow
{
    private const float AppearSeconds = 0.1f;
    private const float ScatterSeconds = 0.2f;
    private const float MaxScatterDistance = 50f;

    /// <summary>
    /// Seconds for the whole flight, which must exceed the 0.3 that appearing and scattering use
    /// up. From 0.7, 0.6 remains after appearing and 0.4 for flying in.
    /// </summary>
    public float time;
    public float startScale;
    public float randomizePosition;
    public int count;
    /// <summary>
    /// Passed untouched to onComplete; null tells the currency panel that there is nothing to
    /// count.
    /// </summary>
    public double? currencyAmount;

    public CurrencyParticleFlow(float time, float startScale, float randomizePosition, int count = 1, double? currencyAmount = null)
    {
        this.time = time;
        this.startScale = startScale;
        this.randomizePosition = randomizePosition;
        this.count = count;
        this.currencyAmount = currencyAmount;
    }

    /// <summary>Starts where the main camera sees <paramref name="fromWorldPosition"/>, as the UI camera sees it.</summary>
    public void MoveFromTo(Sprite? sprite, Vector3 fromWorldPosition, RectTransform to, Transform parent, Action<double?>? onComplete)
    {
        var start = Yurn.GetSystem<CameraSystem>()!.FromMainWorldPointToUIWorldPoint(fromWorldPosition);
        GlobalRoutines.Run(Flight(sprite, start, to, parent, onComplete));
    }

    public void MoveFromTo(Sprite? sprite, RectTransform from, RectTransform to, Transform parent, Action<double?>? onComplete)
    {
        from.Transform.SetAsLastSibling();
        // No camera mapping here: the position is used as it is, so it must already be in UI
        // space.
        GlobalRoutines.Run(Flight(sprite, from.Transform.Position, to, parent, onComplete));
    }

    private IEnumerator Flight(Sprite? sprite, Vector3 start, RectTransform to, Transform parent, Action<double?>? onComplete)
    {
        var canvas = parent.SceneObject.GetComponentInParent<Canvas>();
        // ToList builds the icons once; left lazy, each loop below would create a new set.
        var icons = Enumerable.Range(0, count).Select(_ => CreateIcon(sprite, canvas, start, parent)).ToList();
        time -= AppearSeconds;
        yield return new WaitSeconds(AppearSeconds);

        // Scales the random offsets: with randomizePosition 0.05 and the cap of 50, an icon strays
        // up to 2.5 units on each axis.
        var reach = Math.Min(canvas?.PlaneDistance ?? Canvas.DefaultPlaneDistance, MaxScatterDistance);
        foreach (var icon in icons)
        {
            var up = RandomSource.Range(-randomizePosition, randomizePosition);
            var right = RandomSource.Range(-randomizePosition, randomizePosition);
            icon.MoveTo(icon.Position + Vector3.UnitY * up * reach + Vector3.UnitX * right * reach, ScatterSeconds);
        }
        time -= ScatterSeconds;
        yield return new WaitSeconds(ScatterSeconds);

        foreach (var icon in icons)
        {
            // Shrinking takes half the remaining time, so icons reach their own size midway to the
            // target.
            icon.ScaleTo(1f, time * 0.5f);
            icon.MoveTo(to.Transform.Position, time);
        }
        yield return new WaitSeconds(time);

        var target = to.Transform;
        // Stops the punch of an earlier flight; as that may leave the counter off its size, the
        // new punch ends by scaling it to one.
        target.KillTweens();
        target.PunchScale(new Vector3(1.25f), 0.3f, vibrato: 4, elasticity: 1f).OnComplete(() => target.ScaleTo(Vector3.One, 0.1f));
        foreach (var icon in icons) EngineObject.Destroy(icon.SceneObject);
        onComplete?.Invoke(currencyAmount);
    }

    private Transform CreateIcon(Sprite? sprite, Canvas? canvas, Vector3 start, Transform parent)
    {
        var icon = RectTransform.Create("CurrencyIcon");
        var transform = icon.Transform;
        if (canvas is not null) transform.Position = canvas.Transform.Position;
        transform.SetParent(parent, keepWorld: true);
        transform.Position = start;
        // Flattened after the world position is set, because that assignment brings its own depth.
        icon.AnchoredPosition3D = icon.AnchoredPosition3D with { Z = 0 };
        icon.SceneObject.AddComponent<Image>().Sprite = sprite;
        transform.LocalScale = new Vector3(startScale);
        return transform;
    }
}
