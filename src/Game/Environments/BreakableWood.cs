using System.Collections;
using System.Globalization;
using System.Numerics;
using Pulp;
using Pulp.Application;
using Pulp.Physics;
using Pulp.Rendering;
using Pulp.Routines;
using YurnWorks.Environments.Events;
using YurnWorks.Slicables;
using YurnWorks.Systems;
using YurnWorks.Systems.EventSystem;
using YurnWorks.Systems.GameStates;
using YurnWorks.Systems.GameStates.Events;
using YurnWorks.Systems.Levels;
using YurnWorks.Systems.Levels.Data;

namespace YurnWorks.Environments;

/// <summary>
/// The level's goal: counts the pieces that land on it (or on counted pieces), bends with each, and at the level's
/// target breaks and wins the level two seconds of game time later.
/// </summary>
public class BreakableWood : Component, ITriggerBeginHandler
{
    /// <summary>The board's width in local units per unit of screen aspect ratio.</summary>
    private const float scaleConst = 2.65f;
    private const float BackgroundWidthPerAspect = 2f;
    private const float BackgroundDepth = 3.1f;
    private const float MaxBend = 100f;
    private const float WinDelay = 2f;

    public SkinnedMeshRenderer skinnedMeshRenderer = null!;
    public BendingBoxChain boardCollider = null!;
    public SceneObject piecesParent = null!;
    public TextMesh3D targetText = null!;
    public Transform background = null!;

    public List<FruitPiece> fruitPieces = new();
    public bool gameEnd;
    public bool broken;
    public int targetPieceCount;
    public int currentPieceCount;
    public float pieceBlendValue;

    private readonly string targetTextFormat = "{0} / {1}";
    [NonSerialized] private LevelSystem? _levelSystem;

    private LevelSystem levelSystem => _levelSystem ??= Yurn.GetSystem<LevelSystem>()!;

    /// <summary>Counts a piece once, bends the board and breaks it at the target.</summary>
    public void AddFruitPiece(FruitPiece fruitPiece)
    {
        if (fruitPieces.Contains(fruitPiece)) return;
        fruitPieces.Add(fruitPiece);
        fruitPiece.SetAsOnBrakableWood(this);
        currentPieceCount++;
        SetTargetText(currentPieceCount, targetPieceCount);
        Bend();
        if (currentPieceCount < targetPieceCount) UpdateMeshCollider();
        else BrakeWood();
    }

    public void OnTriggerBegin(Collider other)
    {
        if (gameEnd) return;
        var body = other.AttachedRigidbody;
        if (body is null) return;
        var bodyObject = body.SceneObject;
        if (bodyObject.CompareTag(Constants.SLICABLE_PIECE_TAG) && bodyObject.GetComponent<FruitPiece>() is { } piece) AddFruitPiece(piece);
        else if (bodyObject.CompareTag(Constants.SLICABLE_TAG) && bodyObject.GetComponent<Fruit>() is { } fruit) fruit.Crash();
    }

    protected override void OnCreate()
    {
        targetText.SceneObject.SetActive(false);
        targetText.Transform.SetParent(null, keepWorld: true);
        targetText.Transform.LocalScale = Vector3.One;
        piecesParent.SetActive(false);
        FitScreenWidth();
    }

    protected override void OnEnable()
    {
        SetLevelData();
        EventManager.RegisterHandler<GamePlayingEvent>(OnGamePlayingEvent);
    }

    protected override void OnDisable() => EventManager.UnregisterHandler<GamePlayingEvent>(OnGamePlayingEvent);

    /// <summary>Widens the board and its backdrop with the play area; one without height keeps the authored sizes.</summary>
    private void FitScreenWidth()
    {
        var area = AppInfo.PlayArea;
        if (area.Height <= 0) return;
        var aspect = area.Width / area.Height;
        Transform.LocalScale = new Vector3(aspect * scaleConst, 1f, 1f);
        background.LocalScale = new Vector3(aspect * BackgroundWidthPerAspect, 1f, BackgroundDepth);
    }

    private void SetLevelData()
    {
        if (levelSystem.CurrentLevel is not LevelData level) return;
        targetPieceCount = level.targetPieceCount;
        pieceBlendValue = MaxBend / targetPieceCount;
        SetTargetText(0, targetPieceCount);
    }

    private void SetTargetText(int currentCount, int targetCount) =>
        targetText.Text = string.Format(CultureInfo.InvariantCulture, targetTextFormat, currentCount, targetCount);

    /// <summary>Each piece reads back the rounded weight, so the fraction is lost at every piece.</summary>
    private void Bend()
    {
        var weight = skinnedMeshRenderer.GetBlendShapeWeight(0) + pieceBlendValue;
        weight = Math.Clamp(MathF.Round(weight, MidpointRounding.ToEven), 0f, MaxBend);
        skinnedMeshRenderer.SetBlendShapeWeight(0, weight);
    }

    /// <summary>The solid follows the drawn bend by moving its links; nothing is baked or rebuilt.</summary>
    private void UpdateMeshCollider() => boardCollider.Follow(skinnedMeshRenderer.GetBlendShapeWeight(0));

    private void BrakeWood()
    {
        if (gameEnd || broken) return;
        broken = true;
        BreakableWoodBrakeEvent.Create().Send();
        skinnedMeshRenderer.SceneObject.SetActive(false);
        piecesParent.SetActive(true);
        TriggerWonLevel();
    }

    private void TriggerWonLevel()
    {
        if (gameEnd) return;
        gameEnd = true;
        StartRoutine(WinAfterDelay());
    }

    private static IEnumerator WinAfterDelay()
    {
        yield return new WaitSeconds(WinDelay);
        Yurn.GetSystem<GameStateSystem>()!.WinGame();
    }

    private void OnGamePlayingEvent(GamePlayingEvent _) => targetText.SceneObject.SetActive(true);
}
