using Pulp;
using SliceAndBlend.Content.Scenes;

namespace SliceAndBlend.Content;

/// <summary>Registers every authored scene with the engine, the first one first.</summary>
public static class GameContent
{
    public static void Register(Engine engine) => ShowcaseScene.Register(engine);
}
