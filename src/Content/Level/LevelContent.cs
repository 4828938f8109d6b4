using Pulp.Templates;
using YurnWorks.Slicables;
using YurnWorks.Systems.Levels.LevelController;

namespace SliceAndBlend.Content.Level;

/// <summary>
/// The content every level spawns at the origin: sky, board, blender, walls, despawners, the thrower, the blade and
/// its input, and the aim line, slow motion and combos. Its root carries the controller that marks it as level content.
/// </summary>
public static class LevelContent
{
    public static Template Build(AllFruits fruits) => Template.Build("Level Content", root =>
    {
        root.AddComponent<DefaultLevelController>();
        var backdrop = Sky.Backdrop(root.Transform);
        BoardBuilder.Build(root.Transform, backdrop);
        BlenderBuilder.Build(root.Transform);
        WallsBuilder.Build(root.Transform);
        DespawnersBuilder.Build(root.Transform);
        ThrowersBuilder.Build(root.Transform, fruits);
        BladeBuilder.Build(root.Transform);
        FeedbackBuilder.Build(root.Transform);
    });
}
