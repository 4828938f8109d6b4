/*
 * Checks how a level's content template becomes a copy in the scene and how that copy is removed
 * again. Start must run first in a test, because it builds the first scene and sets the spawner
 * field. LevelWith then wraps a template built in code in level data, and Copies finds what was
 * spawned by searching for its controller.
 */
using System.Numerics;
using Pulp;
using Pulp.Templates;
using YurnWorks.Systems.Levels.Data;
using YurnWorks.Systems.Levels.LevelController;
using YurnWorks.Systems.Levels.Managers;

namespace YurnWorks.Tests.Flow;

public sealed class LevelSpawnManagerTests : FrameworkFixture
{
    private LevelSpawnManager spawner = null!;

    private void Start() => StartWith(_ => spawner = new SceneObject("Spawner").AddComponent<LevelSpawnManager>());

    private static LevelData LevelWith(Action<SceneObject> build) => new() { LevelController = Template.Build("content", build) };

    private static List<DefaultLevelController> Copies() => SceneObject.FindAll<DefaultLevelController>();

    [Fact]
    public void ACopyIsSpawnedAtTheOriginAndDestroyedOnceByTwoDespawns()
    {
        Start();
        // The template root is moved and turned so that the zero position and identity rotation
        // checked below must come from the spawn.
        var level = LevelWith(root =>
        {
            root.AddComponent<DefaultLevelController>();
            root.Transform.Position = new Vector3(4f, 5f, 6f);
            root.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(1f, 0f, 0f);
        });

        spawner.Spawn(level);
        var copy = Copies().Single();
        Assert.Equal(Vector3.Zero, copy.Transform.Position);
        Assert.Equal(Quaternion.Identity, copy.Transform.Rotation);
        Assert.Null(copy.Transform.Parent);

        spawner.Desapwn();
        Assert.False(copy.IsAlive);
        // A repeated despawn has no copy left to destroy and passes by not throwing.
        spawner.Desapwn();
    }

    [Fact]
    public void ALevelWithoutContentSpawnsNothingAndKeepsTheCopyBefore()
    {
        Start();
        spawner.Spawn(LevelWith(root => root.AddComponent<DefaultLevelController>()));
        var copy = Copies().Single();

        // Level data without content leaves the earlier copy tracked, so the despawn that follows
        // still destroys it.
        spawner.Spawn(new LevelData());
        spawner.Desapwn();

        Assert.False(copy.IsAlive);
        Assert.Empty(Copies());
    }

    [Fact]
    public void ContentWithoutAControllerOnItsRootIsRefusedWithAnError()
    {
        Start();

        spawner.Spawn(LevelWith(_ => { }));

        Assert.Empty(SceneObject.FindAll<Transform>());
        Assert.Contains("Error: The level content 'content' has no DefaultLevelController on its root; nothing is spawned.", Log);
    }
}
