/*
 * Holds the building blocks shared by the tests: objects, bodies and colliders made in one call,
 * and vector checks with a tolerance. The makers return what they add, so a caller can go on
 * configuring it.
 */
using System.Numerics;
using Pulp;
using Pulp.Physics;

namespace Game.Tests;

/// <summary>Small scene pieces the tests build their fixtures from.</summary>
public static class Parts
{
    /// <summary>A component set up by <paramref name="author"/> before its object goes live, as authored content is.</summary>
    public static T Authored<T>(string name, Action<T> author) where T : Component, new()
    {
        var holder = new SceneObject(name);
        // The object stays inactive while author fills in the fields, so start-up code that runs
        // on activation finds them set. Adding the component to a live object would lose that
        // order.
        holder.SetActive(false);
        var component = holder.AddComponent<T>();
        author(component);
        holder.SetActive(true);
        return component;
    }

    public static SceneObject Make(string name, Vector3 position, Transform? parent = null)
    {
        var obj = new SceneObject(name, parent);
        // This is a world position, even with a parent; callers who want an offset from the parent
        // must set LocalPosition.
        obj.Transform.Position = position;
        return obj;
    }

    public static Rigidbody Body(SceneObject obj, bool kinematic = false, bool gravity = true)
    {
        var body = obj.AddComponent<Rigidbody>();
        body.IsKinematic = kinematic;
        body.UseGravity = gravity;
        return body;
    }

    public static BoxCollider Box(SceneObject obj, Vector3 size, bool trigger = false)
    {
        var box = obj.AddComponent<BoxCollider>();
        // The full edge length, so a 0.3 box reaches 0.15 from its centre.
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    /// <summary>A convex unit-cube collider, the stand-in for an authored fruit or piece mesh.</summary>
    public static MeshCollider CubeMesh(SceneObject obj, float size)
    {
        var collider = obj.AddComponent<MeshCollider>();
        collider.Convex = true;
        var mesh = Pulp.Rendering.MeshBuilder.Box(new Vector3(size));
        collider.SetMesh(mesh.Vertices, mesh.Triangles);
        return collider;
    }

    /// <summary>
    /// The distance must be strictly below the tolerance, so a tolerance of 0 fails even for equal
    /// vectors.
    /// </summary>
    public static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    public static void AssertNear(System.Numerics.Vector2 expected, System.Numerics.Vector2 actual, float tolerance) =>
        Assert.True(System.Numerics.Vector2.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}
