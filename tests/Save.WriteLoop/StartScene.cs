using Pulp;
using YurnWorks.Systems;
using YurnWorks.Systems.App;

namespace Save.WriteLoop;

/// <summary>The write loop's one scene: the locator, the app system and the counter.</summary>
internal static class StartScene
{
    public static void Register(Engine engine, bool countEachFrame = false) =>
        engine.Scenes.Register("Scenes/Start.scene", _ =>
        {
            new SceneObject("Yurn").AddComponent<Yurn>();
            new SceneObject("AppSystem").AddComponent<AppSystem>();
            var counter = new SceneObject("CounterSystem").AddComponent<CounterSystem>();
            if (countEachFrame) counter.SceneObject.AddComponent<CountEachFrame>();
        });
}
