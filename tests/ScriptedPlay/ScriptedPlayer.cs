using System.Collections;
using System.Numerics;
using Pulp;
using Pulp.Application;
using Pulp.Input;
using SliceAndBlend.Content.Scenes;
using YurnWorks.Environments;
using YurnWorks.Inputs;
using YurnWorks.Slicables;
using YurnWorks.Slicers;
using YurnWorks.Systems;
using YurnWorks.Systems.GameStates;
using YurnWorks.Systems.Input;
using YurnWorks.Systems.Windows;
using YurnWorks.Systems.Windows.MainUIWindows;
using YurnWorks.Throwers;

namespace SliceAndBlend.ScriptedPlay;

/// <summary>
/// Plays the game through the pointer, as a player would, level after level: taps to start each level, drags from
/// the middle of the screen to throw the blade at the fruit it can meet first, and presses the won window's next
/// button. It acts frame by frame and draws nothing at random, so a run with a fixed frame length repeats exactly.
/// </summary>
public sealed class ScriptedPlayer : Component
{
    /// <summary>Past the drag threshold, so the drag starts on the first move.</summary>
    private const float DragLead = 24f;
    private const float DragLength = 48f;
    /// <summary>How long past the planned meeting a throw is still given before the blade is aimed again.</summary>
    private const float MissSlack = 0.25f;
    private const int FramesAfterTap = 10;

    public SimulatedPointer pointer = null!;

    [NonSerialized] private Fruit? target;
    [NonSerialized] private double giveUpAt;
    [NonSerialized] private Slicer? blade;
    [NonSerialized] private WallManager? walls;
    [NonSerialized] private Thrower? thrower;

    /// <summary>Joins the first scene when it loads, so the player outlives every reload of the game scene.</summary>
    public static void Join(Engine engine, SimulatedPointer pointer) => engine.Scenes.SceneLoaded += scene =>
    {
        if (scene.Path == MainScene.Path) new SceneObject("Scripted Player").AddComponent<ScriptedPlayer>().pointer = pointer;
    };

    private static Vector2 ScreenCentre => new(AppInfo.ScreenWidth / 2f, AppInfo.ScreenHeight / 2f);

    private static GameStateSystem States => Yurn.GetSystem<GameStateSystem>()!;

    protected override void OnFirstFrame() => StartRoutine(Play());

    private IEnumerator Play()
    {
        while (true)
        {
            if (States.CurrentGameState is GameReadyState && Yurn.GetSystem<InputSystem>()!.IsEnabled) yield return Tap(ScreenCentre);
            else if (States.IsGamePlaying && NextThrow() is { } aim) yield return Throw(aim);
            else if (States.IsGameWon && NextButtonPoint() is { } next) yield return Tap(next);
            else yield return null;
        }
    }

    private IEnumerator Tap(Vector2 point)
    {
        pointer.MoveTo(point);
        pointer.Press();
        yield return null;
        pointer.Release();
        for (var i = 0; i < FramesAfterTap; i++) yield return null;
    }

    /// <summary>Press, drag along the aim (the aim line shows and time slows) and release, re-aimed on the last move.</summary>
    private IEnumerator Throw(Intercept aim)
    {
        var press = ScreenCentre;
        var direction = Flat(aim.Point - Blade!.Transform.Position);
        pointer.MoveTo(press);
        pointer.Press();
        yield return null;
        var dragStart = press + direction * DragLead;
        pointer.MoveTo(dragStart);
        yield return null;
        pointer.MoveTo(dragStart + direction * DragLength);
        yield return null;
        if (Blade is { } blade && Walls is { } walls && BladeAim.First(blade, walls, [aim.Fruit]) is { } again)
        {
            aim = again;
            direction = Flat(aim.Point - blade.Transform.Position);
        }
        pointer.MoveTo(dragStart + direction * DragLength);
        pointer.Release();
        target = aim.Fruit;
        giveUpAt = Time.GameTime + aim.Seconds + MissSlack;
        yield return null;
    }

    /// <summary>The fruit to throw at now, or none while the last throw may still meet its fruit or nothing can be met.</summary>
    private Intercept? NextThrow()
    {
        if (Blade is not { } blade || Walls is not { } walls || Thrower is not { } thrower) return null;
        if (blade.GetComponent<SlicerInputHandler>() is not { endGame: false }) return null;
        if (target is not null && BladeAim.IsWhole(target) && Time.GameTime < giveUpAt) return null;
        target = null;
        return BladeAim.First(blade, walls, Fruits(thrower));
    }

    private static IEnumerable<Fruit> Fruits(Thrower thrower)
    {
        foreach (var child in thrower.Transform.Children)
            if (child.SceneObject.GetComponent<Fruit>() is { } fruit) yield return fruit;
    }

    private static Vector2? NextButtonPoint()
    {
        if (Yurn.GetSystem<WindowSystem>()!.Get<GameWonWindow>() is not { IsVisible: true } window) return null;
        var button = window.GetComponentsInChildren<Pulp.UI.Button>().FirstOrDefault(b => b.SceneObject.Name == "NextButton");
        return button is null ? null : ScreenSearch.PointOn(button.SceneObject);
    }

    private static Vector2 Flat(Vector3 v) => Vector2.Normalize(new Vector2(v.X, v.Y));

    private Slicer? Blade => Kept(ref blade);

    private WallManager? Walls => Kept(ref walls);

    private Thrower? Thrower => Kept(ref thrower);

    /// <summary>The level's component, looked up again only when the one kept is gone, so playing a frame allocates nothing.</summary>
    private static T? Kept<T>(ref T? kept) where T : Component =>
        kept is { IsAlive: true, SceneObject.ActiveInHierarchy: true } ? kept : kept = SceneObject.FindFirst<T>();
}
