/*
 * Enabling the thrower fills spawnFruits from the current level and subscribes to the game state
 * events. The playing event then opens the gate that OnUpdate checks, and the win closes it. Each
 * time the current interval has passed, OnUpdate launches a random fruit from a random point, and
 * ThrowFruit draws the length of the next interval.
 */
using System.Numerics;
using Pulp;
using YurnWorks.Slicables;
using YurnWorks.Systems;
using YurnWorks.Systems.EventSystem;
using YurnWorks.Systems.GameStates.Events;
using YurnWorks.Systems.Levels;
using YurnWorks.Systems.Levels.Data;
using YurnWorks.Utility.Extentions;

namespace YurnWorks.Throwers;

/// <summary>While the game is playing, launches the level's fruits from random points at random intervals.</summary>
public class Thrower : Component
{
    public AllFruits allFruits = null!;
    public List<ThrowPoint> throwPoints = new();
    public float force;
    public Vector3 angularVelocity;

    public int throwIndex;
    public List<Fruit?> spawnFruits = new();
    public float minSpawnDuration;
    public float maxSpawnDuration;
    public double lastThrowTime;
    public float currentThrowDuration;
    public bool enableThrow;

    [NonSerialized] private LevelSystem? _levelSystem;

    private LevelSystem levelSystem => _levelSystem ??= Yurn.GetSystem<LevelSystem>()!;

    protected override void OnEnable()
    {
        SetLevelData();
        RegisterEvents();
    }

    protected override void OnDisable() => UnregisterEvents();

    protected override void OnUpdate()
    {
        // With both timing fields at their initial 0, the first fruit flies on the first update
        // after play starts whose game time is above 0.
        if (!enableThrow || Time.GameTime - lastThrowTime <= currentThrowDuration) return;
        ThrowFruit();
        // The clock restarts even when nothing was launched, so a failed attempt also waits out
        // the interval.
        lastThrowTime = Time.GameTime;
    }

    /// <summary>
    /// Launches one fruit. Broken authored data (no throw points, an empty draw list, a kind the catalogue lacks)
    /// launches nothing instead of failing every frame.
    /// </summary>
    private void ThrowFruit()
    {
        if (throwPoints.Count == 0 || spawnFruits.Count == 0) return;
        var point = throwPoints[RandomSource.Range(0, throwPoints.Count)];
        // Drawn before the template is checked, so a missing fruit still gets a fresh interval.
        currentThrowDuration = RandomSource.Range(minSpawnDuration, maxSpawnDuration);
        var template = spawnFruits.GetRandom();
        if (template is null) return;
        var fruit = SceneObject.Instantiate(template, Transform);
        fruit.Transform.Position = point.Transform.Position;
        // The direction has unit length, so force is the launch speed. With the default 30 degree
        // fan, a point whose right axis is at 90 degrees launches between 75 and 105.
        fruit.SetVelocity(point.GetRandomDirection() * force, angularVelocity);
    }

    private void SetLevelData()
    {
        // Without level data the list and the interval limits keep the values they had.
        if (levelSystem.CurrentLevel is not LevelData level) return;
        minSpawnDuration = level.minSpawnDuration;
        maxSpawnDuration = level.maxSpawnDuration;
        // A kind listed twice is entered twice and so drawn more often. A kind the catalogue lacks
        // adds a null, which ThrowFruit skips.
        foreach (var type in level.fruitTypes) spawnFruits.Add(allFruits.GetFruit(type));
    }

    private void RegisterEvents()
    {
        EventManager.RegisterHandler<GamePlayingEvent>(OnGamePlayingEvent);
        EventManager.RegisterHandler<GameWonEvent>(OnGameWonEvent);
    }

    private void UnregisterEvents()
    {
        EventManager.UnregisterHandler<GamePlayingEvent>(OnGamePlayingEvent);
        EventManager.UnregisterHandler<GameWonEvent>(OnGameWonEvent);
    }

    private void OnGamePlayingEvent(GamePlayingEvent _) => enableThrow = true;

    private void OnGameWonEvent(GameWonEvent _) => enableThrow = false;
}
