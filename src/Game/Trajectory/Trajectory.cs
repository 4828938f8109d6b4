using System.Numerics;
using Pulp;
using Pulp.Templates;
using YurnWorks.Inputs;
using YurnWorks.Mathematics;
using YurnWorks.Systems.EventSystem;
using YurnWorks.Systems.GameStates.Events;

namespace YurnWorks.Trajectory;

/// <summary>The dotted aim line from the blade along the drag, at most five units long, its dots shrinking outwards.</summary>
public class Trajectory : Component
{
    private const float MaxLength = 5f;

    /// <summary>Distance between neighbouring dots, world units.</summary>
    public float spriteDistance;
    public Template spritePrefab = null!;

    public List<SceneObject> sprites = new();
    public Vector3 direction;
    public Transform? slicerTransform;
    public bool enablePositionUpdate;

    /// <summary>Redraws the line from <paramref name="startPoint"/> along <paramref name="vector"/> clamped to five units.</summary>
    public void Draw(Vector3 startPoint, Vector3 vector)
    {
        DeactivateAllSprites();
        direction = GameVectors.ClampLength(vector, MaxLength);
        var unit = GameVectors.Normalize(vector);
        var count = DotCount(direction.Length());
        for (var i = 0; i < count; i++)
        {
            var dot = GetSprite(i);
            dot.SetActive(true);
            dot.Transform.Position = startPoint + unit * (i + 1) * spriteDistance;
            dot.Transform.LocalScale = Vector3.One * (count - i) / count;
        }
    }

    protected override void OnEnable()
    {
        EventManager.RegisterHandler<SliceInputBeganEvent>(OnSliceInputBeganEvent);
        EventManager.RegisterHandler<SliceInputExecutingEvent>(OnSliceInputExecutingEvent);
        EventManager.RegisterHandler<SliceInputEndEvent>(OnSliceInputEndEvent);
        EventManager.RegisterHandler<GameWonEvent>(OnGameWonEvent);
    }

    protected override void OnDisable()
    {
        EventManager.UnregisterHandler<SliceInputBeganEvent>(OnSliceInputBeganEvent);
        EventManager.UnregisterHandler<SliceInputExecutingEvent>(OnSliceInputExecutingEvent);
        EventManager.UnregisterHandler<SliceInputEndEvent>(OnSliceInputEndEvent);
        EventManager.UnregisterHandler<GameWonEvent>(OnGameWonEvent);
    }

    protected override void OnUpdate()
    {
        if (enablePositionUpdate && slicerTransform is not null) Draw(slicerTransform.Position, direction);
    }

    /// <summary>Dots that fit along <paramref name="length"/>, halves to even; none without a spacing.</summary>
    private int DotCount(float length) => spriteDistance > 0f ? (int)MathF.Round(length / spriteDistance, MidpointRounding.ToEven) : 0;

    private SceneObject GetSprite(int index)
    {
        if (index < sprites.Count) return sprites[index];
        var dot = spritePrefab.Instantiate(Transform);
        sprites.Add(dot);
        return dot;
    }

    private void DeactivateAllSprites()
    {
        foreach (var dot in sprites) dot.SetActive(false);
    }

    private void OnSliceInputBeganEvent(SliceInputBeganEvent e) => slicerTransform = e.slicer?.Transform;

    /// <summary>Draws at once from the blade; without a blade yet, from where the event says it is.</summary>
    private void OnSliceInputExecutingEvent(SliceInputExecutingEvent e)
    {
        Draw(slicerTransform?.Position ?? e.startPoint, e.direction);
        enablePositionUpdate = true;
    }

    private void OnSliceInputEndEvent(SliceInputEndEvent _)
    {
        DeactivateAllSprites();
        enablePositionUpdate = false;
    }

    private void OnGameWonEvent(GameWonEvent _) => SceneObject.SetActive(false);
}
