/*
 * Checks ray casts against a small scene on the x axis and against a surface seen by a camera. The
 * table test builds the same three objects for each case and varies only the ray's direction,
 * reach and layer mask. The camera test turns viewport points into rays and compares the hits with
 * the camera's own conversion to world points.
 */
using System.Numerics;
using Pulp.Physics;
using Pulp.Rendering;

namespace Pulp.Tests.Physics;

public class RayCastTests : PhysicsFixture
{
    private const int BoxLayer = 3;

    /// <summary>
    /// Expected distances follow from the scene in the test: the unit box at x = 5 has its near
    /// face at 4.5, and the ball of radius 0.5 at x = 10 is met at 9.5. The direction of length 2
    /// shows that reach and hit distance are in world units, not multiples of the direction: 4.6
    /// reaches the box and the hit still reads 4.5.
    /// </summary>
    public static TheoryData<string, Vector3, float, int, string?, float> Cases() => new()
    {
        // name, direction, max distance, layer mask, expected object (null: miss), expected distance
        { "first solid along the ray, triggers ignored", Vector3.UnitX, float.PositiveInfinity, LayerCollisionMatrix.AllLayers, "box", 4.5f },
        { "mask skips the box's layer", Vector3.UnitX, float.PositiveInfinity, ~(1 << BoxLayer), "ball", 9.5f },
        { "mask of the box's layer only", Vector3.UnitX, 100f, 1 << BoxLayer, "box", 4.5f },
        { "max distance short of the box", Vector3.UnitX, 4.4f, LayerCollisionMatrix.AllLayers, null, 0f },
        { "max distance just reaching the box", new Vector3(2f, 0f, 0f), 4.6f, LayerCollisionMatrix.AllLayers, "box", 4.5f },
        { "nothing behind", -Vector3.UnitX, float.PositiveInfinity, LayerCollisionMatrix.AllLayers, null, 0f },
        { "mask matching nothing", Vector3.UnitX, float.PositiveInfinity, 1 << 7, null, 0f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void RayCastFindsTheFirstMatchingSolid(string name, Vector3 direction, float maxDistance, int layerMask, string? expected, float distance)
    {
        var box = Make("box", new Vector3(5f, 0f, 0f));
        box.Layer = BoxLayer;
        Box(box, Vector3.One);
        Sphere(Make("ball", new Vector3(10f, 0f, 0f)), 0.5f);
        // Stands in front of the box with its near face at x = 1.5, so a cast that did not skip
        // triggers would report it first.
        Box(Make("trigger", new Vector3(2f, 0f, 0f)), Vector3.One, trigger: true);

        var found = Pulp.Physics.Physics.RayCast(new Ray(Vector3.Zero, direction), out var hit, maxDistance, layerMask);

        Assert.True(found == (expected is not null), name);
        // On a miss there is no hit to check, so the distance of 0 in those cases is only a
        // filler.
        if (expected is null) return;
        Assert.Equal(expected, hit.Collider.SceneObject.Name);
        Assert.Equal(distance, hit.Distance, 3);
        Assert.Equal(new Vector3(distance, 0f, 0f), hit.Point);
        // The normal faces back towards the ray's origin, out of the surface that was struck.
        Assert.True(Vector3.Distance(-Vector3.UnitX, hit.Normal) < 1e-3f, $"normal {hit.Normal}");
    }

    [Fact]
    public void CameraRaysThroughViewportPointsHitTheReferenceSurface()
    {
        const int referenceLayer = 8;
        var surface = Make("surface", Vector3.Zero);
        surface.Layer = referenceLayer;
        // The box is 0.2 thick and centred on z = 0, so the face towards the camera lies at z =
        // -0.1, which is 9.9 in front of the camera at z = -10.
        Box(surface, new Vector3(100f, 100f, 0.2f));
        var camera = Make("camera", new Vector3(0f, 0f, -10f)).AddComponent<Camera>();

        Assert.True(Pulp.Physics.Physics.RayCast(camera.ViewportPointToRay(new Vector3(0.5f, 0.5f, 0f)), out var centre, 1000f, 1 << referenceLayer));
        Assert.True(Vector3.Distance(new Vector3(0f, 0f, -0.1f), centre.Point) < 1e-3f, $"{centre.Point}");
        Assert.True(Pulp.Physics.Physics.RayCast(camera.ViewportPointToRay(new Vector3(1f, 0.5f, 0f)), out var right, 1000f, 1 << referenceLayer));
        // The depth of 9.9 puts the converted point on the struck face; another depth would give a
        // different x, because this ray leaves the camera at an angle.
        var expectedX = camera.ViewportToWorldPoint(new Vector3(1f, 0.5f, 9.9f)).X;
        Assert.Equal(expectedX, right.Point.X, 2);
        // The same central ray with the surface's layer masked out must miss, which shows that the
        // earlier hits came from that layer.
        Assert.False(Pulp.Physics.Physics.RayCast(camera.ViewportPointToRay(new Vector3(0.5f, 0.5f, 0f)), out _, 1000f, ~(1 << referenceLayer)));
    }
}
