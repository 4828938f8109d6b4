using System.Numerics;
using Pulp.Physics;
using YurnWorks;
using YurnWorks.Slicers;
using static Game.Tests.Parts;

namespace Game.Tests.Slicers;

/// <summary>A kinematic blade and a walled field 6 wide and 4 high around the origin, each wall's right axis pointing out.</summary>
public static class BladeParts
{
    public const float HalfWidth = 3f;
    public const float HalfHeight = 2f;

    public static Slicer Blade(Vector3 position, float moveSpeed = 10f, float maxMultiplier = 1f)
    {
        var obj = Make("Blade", position);
        obj.AddComponent<SphereCollider>().Radius = 0.25f;
        Body(obj, kinematic: true, gravity: false);
        var slicer = obj.AddComponent<Slicer>();
        slicer.moveSpeed = moveSpeed;
        slicer.rotateSpeed = 1f;
        slicer.speedMultiplierMaxValue = maxMultiplier;
        return slicer;
    }

    public static Dictionary<string, Collider> Walls()
    {
        const float thickness = 0.5f;
        return new Dictionary<string, Collider>
        {
            ["right"] = Wall("right", Constants.WALL_TAG, new Vector3(HalfWidth + thickness / 2f, 0f, 0f), 0f),
            ["left"] = Wall("left", Constants.WALL_TAG, new Vector3(-HalfWidth - thickness / 2f, 0f, 0f), 180f),
            ["top"] = Wall("top", Constants.WALL_TAG, new Vector3(0f, HalfHeight + thickness / 2f, 0f), 90f),
            ["bottom"] = Wall("bottom", Constants.WALL_BOTTOM_TAG, new Vector3(0f, -HalfHeight - thickness / 2f, 0f), -90f),
        };
    }

    /// <summary>A wall turned about z so that its right axis points out of the field; its box is long along its up axis.</summary>
    private static Collider Wall(string name, string tag, Vector3 position, float degrees)
    {
        var obj = Make(name, position);
        obj.Tag = tag;
        obj.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
        Body(obj, kinematic: true, gravity: false);
        return Box(obj, new Vector3(0.5f, 8f, 1f));
    }
}
