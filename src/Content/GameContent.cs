using Pulp;
using Pulp.Application;
using SliceAndBlend.Content.Fruits;
using SliceAndBlend.Content.Level;
using SliceAndBlend.Content.Scenes;

namespace SliceAndBlend.Content;

/// <summary>Registers every authored scene with the engine, the first one first, and the shape they are played in.</summary>
public static class GameContent
{
    /// <summary>Starts making, on worker threads, the content that needs no engine (call it before the window opens).</summary>
    public static void Prepare() => FruitCatalogue.Prepare();

    public static void Register(Engine engine)
    {
        AppInfo.WidestPlayAspect = PlayField.WidestAspect;
        AppInfo.NarrowestPlayAspect = PlayField.NarrowestAspect;
        MainScene.Register(engine);
        GameScene.Register(engine);
    }
}
