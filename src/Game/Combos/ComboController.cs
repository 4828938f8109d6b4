using System.Numerics;
using Pulp;
using Pulp.Templates;
using YurnWorks.Inputs;
using YurnWorks.Slicables;
using YurnWorks.Systems.EventSystem;

namespace YurnWorks.Combos;

/// <summary>The second and every later fruit sliced within three seconds of game time after a release shows a burst and a rising star.</summary>
public class ComboController : Component
{
    private static readonly Vector3 StarVelocity = new(0f, 7f, 0f);

    public Template comboParticle = null!;
    public Template comboStar = null!;

    public int sliceCount;
    public double lastInputDuration;

    protected override void OnEnable()
    {
        EventManager.RegisterHandler<SliceInputEndEvent>(OnSliceInputEndEvent);
        EventManager.RegisterHandler<SliceEvent>(OnSliceEvent);
    }

    protected override void OnDisable()
    {
        EventManager.UnregisterHandler<SliceInputEndEvent>(OnSliceInputEndEvent);
        EventManager.UnregisterHandler<SliceEvent>(OnSliceEvent);
    }

    private void OnSliceInputEndEvent(SliceInputEndEvent _)
    {
        sliceCount = 0;
        lastInputDuration = Time.GameTime;
    }

    /// <summary>Once the window has passed every slice lands here, since only a release renews it.</summary>
    private void OnSliceEvent(SliceEvent e)
    {
        if (Time.GameTime - lastInputDuration > Constants.SLICE_COMBO_RESET_DURATION)
        {
            sliceCount = 1;
            return;
        }
        sliceCount++;
        if (sliceCount < Constants.SLICE_COMBO_COUNT || e.Slicable is null) return;
        var position = e.Slicable.SceneObject.Transform.Position;
        comboParticle.Instantiate(Transform).Transform.Position = position;
        var star = comboStar.Instantiate(Transform).GetComponent<FruitPiece>()
            ?? throw new InvalidOperationException($"The combo star '{comboStar.Name}' carries no fruit piece.");
        star.Transform.Position = position;
        star.SetVelocity(StarVelocity);
    }
}
