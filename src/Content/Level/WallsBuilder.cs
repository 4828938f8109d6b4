using System.Numerics;
using Pulp;
using Pulp.Physics;
using YurnWorks;
using YurnWorks.Environments;

namespace SliceAndBlend.Content.Level;

/// <summary>
/// The four invisible walls the blade bounces off, each turned so its right axis points out of the field, and the
/// play-plane surface the wall manager's rays land on to put the side and top walls at the screen's edges.
/// </summary>
public static class WallsBuilder
{
    private const float Thickness = 1f;
    private const float Length = 30f;

    public static WallManager Build(Transform parent)
    {
        // The surface comes first so it is in the physics world when the manager, enabled next, casts its rays.
        PlayPlane(parent);
        var root = new SceneObject("Walls", parent);
        var manager = root.AddComponent<WallManager>();
        manager.referenceLayer = GameLayers.Mask(GameLayers.PlayPlane);
        manager.setTopPosition = true;
        manager.setDownPosition = false;
        manager.rightWall = Wall(root.Transform, "Right Wall", Constants.WALL_TAG, new Vector3(3.25f, 0, 0), 0);
        manager.leftWall = Wall(root.Transform, "Left Wall", Constants.WALL_TAG, new Vector3(-3.25f, 0, 0), 180);
        manager.topWall = Wall(root.Transform, "Top Wall", Constants.WALL_TAG, new Vector3(0, 5.77f, 0), 90);
        manager.downWall = Wall(root.Transform, "Bottom Wall", Constants.WALL_BOTTOM_TAG, new Vector3(0, PlayField.BottomWallHeight, 0), -90);
        return manager;
    }

    /// <param name="outwardDegrees">Turn about z that takes the right axis from +x to the wall's outward normal.</param>
    private static Transform Wall(Transform parent, string name, string tag, Vector3 position, float outwardDegrees)
    {
        var wall = new SceneObject(name, parent) { Tag = tag, Layer = GameLayers.Wall };
        wall.Transform.LocalPosition = position;
        wall.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, outwardDegrees * MathF.PI / 180);
        wall.AddComponent<Rigidbody>().IsKinematic = true;
        var box = wall.AddComponent<BoxCollider>();
        // The wall's face sits on its position; its bulk lies outside the field.
        box.Size = new Vector3(Thickness, Length, 4f);
        box.Center = new Vector3(Thickness / 2, 0, 0);
        return wall.Transform;
    }

    private static void PlayPlane(Transform parent)
    {
        var plane = new SceneObject("Play Plane", parent) { Layer = GameLayers.PlayPlane };
        plane.AddComponent<BoxCollider>().Size = new Vector3(60, 60, 0.02f);
    }
}
