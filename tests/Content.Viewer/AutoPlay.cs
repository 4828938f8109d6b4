using System.Collections;
using System.Numerics;
using Pulp;
using Pulp.Routines;
using SliceAndBlend.Content.Scenes;
using YurnWorks.Slicables;
using YurnWorks.Slicers;
using YurnWorks;
using YurnWorks.Systems.Input;

namespace SliceAndBlend.Content.Viewer;

/// <summary>Plays the real game by itself: starts the level once it is ready and keeps throwing the blade at the nearest fruit.</summary>
public sealed class AutoPlay : Component
{
    /// <summary>Joins the first scene, so the player outlives every reload of the game scene.</summary>
    public static void Start(Engine engine) => engine.Scenes.SceneLoaded += scene =>
    {
        if (scene.Path == MainScene.Path) new SceneObject("Auto Play").AddComponent<AutoPlay>();
    };

    protected override void OnFirstFrame() => StartRoutine(Play());

    private static IEnumerator Play()
    {
        yield return new WaitRealSeconds(2f);
        // What the first press sends: the tutorial goes and the game starts.
        FirstInputEvent.Create().Send();
        while (true)
        {
            yield return new WaitRealSeconds(0.6f);
            if (SceneObject.FindFirst<Slicer>() is not { } blade) continue;
            var target = SceneObject.FindAll<Fruit>().Where(f => f.fullMeshCollider.SceneObject.ActiveInHierarchy && f.Transform.Position.Y > -1f)
                .OrderBy(f => Vector3.Distance(f.Transform.Position, blade.Transform.Position)).FirstOrDefault();
            if (target is not null) blade.SetTargetVelocityWithThrow(target.Transform.Position - blade.Transform.Position);
        }
    }
}
