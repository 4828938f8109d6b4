/*
 * Drives the blender's animation, its smoothie fill and the level-end camera. Enabling it reads
 * the level's target and works out how much one piece adds, then listens for the board breaking.
 * That event switches the camera on and starts the turning and scrolling, while AddPiece raises
 * the fill separately for each piece handed over. The smoothie renderer is shared by both: it
 * carries the fill level and also serves as the id of the scroll tween.
 */
using System.Numerics;
using Pulp;
using Pulp.Rendering;
using Pulp.Tweening;
using YurnWorks.Environments.Events;
using YurnWorks.Slicables;
using YurnWorks.Systems;
using YurnWorks.Systems.EventSystem;
using YurnWorks.Systems.Levels;
using YurnWorks.Systems.Levels.Data;

namespace YurnWorks.Environments;

/// <summary>Below the board: turns once the board breaks and fills its smoothie with every piece that falls in.</summary>
public class Blender : Component
{
    private const float MaxFill = 100f;
    private const float ScrollDuration = 3f;
    private static readonly Vector2 ScrollStep = new(-2f, 0f);

    public SceneObject levelEndCamera = null!;
    public Animator animator = null!;
    public SkinnedMeshRenderer smootyRenderer = null!;

    public int targetPieceCount;
    public float pieceBlendValue;

    [NonSerialized] private LevelSystem? _levelSystem;

    private LevelSystem levelSystem => _levelSystem ??= Yurn.GetSystem<LevelSystem>()!;

    private Vector2 smootyTextureOffset
    {
        get => smootyRenderer.Material.GetTextureOffset(Constants.BLENDER_SMOOTY_MAINTEXTURE);
        set => smootyRenderer.Material.SetTextureOffset(Constants.BLENDER_SMOOTY_MAINTEXTURE, value);
    }

    /// <summary>Starts turning and scrolls the smoothie without end, on game time.</summary>
    public void StartAnimaton()
    {
        animator.SetBool(Constants.BLENDER_ANIMATOR_TURN_PARAMETER, true);
        // Ends a scroll already running under this id, so that a repeated start does not leave two
        // tweens writing the same offset.
        Tweens.Kill(smootyRenderer);
        Tweens.To(() => smootyTextureOffset, value => smootyTextureOffset = value, ScrollStep, ScrollDuration)
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Incremental)
            .SetId(smootyRenderer);
    }

    public void StopAnimaton()
    {
        Tweens.Kill(smootyRenderer);
        animator.SetBool(Constants.BLENDER_ANIMATOR_TURN_PARAMETER, false);
    }

    /// <summary>
    /// Blend shape 0 is where the fill level lives; AddPiece reads it back to work out the next
    /// one.
    /// </summary>
    public void ChangeSmootyBlendShape(float blendValue) => smootyRenderer.SetBlendShapeWeight(0, blendValue);

    /// <summary>Swallows a piece and fills the smoothie by one step, without rounding.</summary>
    public void AddPiece(FruitPiece fruitPiece)
    {
        fruitPiece.SceneObject.SetActive(false);
        // The clamp keeps the smoothie at full for pieces beyond the target.
        ChangeSmootyBlendShape(Math.Clamp(smootyRenderer.GetBlendShapeWeight(0) + pieceBlendValue, 0f, MaxFill));
    }

    protected override void OnCreate() => levelEndCamera.SetActive(false);

    protected override void OnEnable()
    {
        SetLevelData();
        EventManager.RegisterHandler<BreakableWoodBrakeEvent>(OnBreakableWoodBrakeEvent);
    }

    protected override void OnDisable()
    {
        // The scroll loops endlessly and would not finish by itself, so it is ended here.
        Tweens.Kill(smootyRenderer);
        EventManager.UnregisterHandler<BreakableWoodBrakeEvent>(OnBreakableWoodBrakeEvent);
    }

    private void SetLevelData()
    {
        // Without a LevelData level, the target and step keep the values they already have.
        if (levelSystem.CurrentLevel is not LevelData level) return;
        targetPieceCount = level.targetPieceCount;
        // A target of 20 gives 5 per piece, so the twentieth piece fills it. A target of 0 gives
        // infinity, which the clamp turns into a full blender at the first piece.
        pieceBlendValue = MaxFill / targetPieceCount;
    }

    private void OnBreakableWoodBrakeEvent(BreakableWoodBrakeEvent _)
    {
        levelEndCamera.SetActive(true);
        StartAnimaton();
    }
}
