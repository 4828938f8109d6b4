using Pulp;
using SliceAndBlend.Content.Fruits;
using SliceAndBlend.Content.Scenes;

namespace SliceAndBlend.Content;

/// <summary>Registers every authored scene with the engine, the first one first.</summary>
public static class GameContent
{
    /// <summary>Starts making, on worker threads, the content that needs no engine (call it before the window opens).</summary>
    public static void Prepare() => FruitCatalogue.Prepare();

    public static void Register(Engine engine)
    {
        MainScene.Register(engine);
        GameScene.Register(engine);
    }
}
