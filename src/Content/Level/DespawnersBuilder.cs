/*
 * Surrounds the play field below and at both sides with trigger boxes, one scene object per table
 * row, each with a Despawner limited to the fruit and piece layers.
 */
using System.Numerics;
using Pulp;
using Pulp.Physics;
using YurnWorks.Environments;

namespace SliceAndBlend.Content.Level;

/// <summary>Volumes beyond the screen's bottom and sides that hide fruits and pieces falling out of the field.</summary>
public static class DespawnersBuilder
{
    /// <summary>
    /// Each box is centred on its position, so the bottom one's top face lies at y = -9 + 1 = -8
    /// and the side ones' inner faces at x = ±6.5, well outside the visible field.
    /// </summary>
    private static readonly (string Name, Vector3 Position, Vector3 Size)[] Volumes =
    [
        ("Despawner Bottom", new Vector3(0, -9f, 0), new Vector3(30, 2, 6)),
        ("Despawner Left", new Vector3(-7.5f, 0, 0), new Vector3(2, 30, 6)),
        ("Despawner Right", new Vector3(7.5f, 0, 0), new Vector3(2, 30, 6)),
    ];

    public static void Build(Transform parent)
    {
        foreach (var (name, position, size) in Volumes)
        {
            var obj = new SceneObject(name, parent);
            obj.Transform.LocalPosition = position;
            var box = obj.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Size = size;
            obj.AddComponent<Despawner>().despawnLayers = GameLayers.Mask(GameLayers.Fruit, GameLayers.Piece);
        }
    }
}
