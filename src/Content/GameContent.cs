using Pulp;
using SliceAndBlend.Content.Scenes;

namespace SliceAndBlend.Content;

/// <summary>Registers every authored scene with the engine, the first one first.</summary>
public static class GameContent
{
    public static void Register(Engine engine)
    {
        MainScene.Register(engine);
        GameScene.Register(engine);
    }
}
