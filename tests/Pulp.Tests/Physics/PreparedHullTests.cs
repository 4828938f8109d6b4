using System.Numerics;
using Pulp.Physics;

namespace Pulp.Tests.Physics;

/// <summary>A mesh whose hulls were worked out ahead: the first body of it builds no hull of its own and weighs the same.</summary>
public sealed class PreparedHullTests : PhysicsFixture
{
    /// <summary>A wedge whose centre of mass is off its origin, so the hull placed about that centre differs from the measured one.</summary>
    private static MeshData Wedge() => new([new(0, 0, 0), new(1, 0, 0), new(0, 1, 0), new(0, 0, 1), new(1, 0, 1), new(0, 1, 1)], []);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABodyOfAPreparedMeshFindsBothItsHullsKept(bool colliderOnChild)
    {
        var prepared = Wedge();
        prepared.PrepareHulls();
        Assert.Equal(2, prepared.KeptHullCount);

        var first = Join(prepared, colliderOnChild, new Vector3(-3, 0, 0));
        var fresh = Join(Wedge(), colliderOnChild, new Vector3(3, 0, 0));
        Host.Step();

        Assert.Equal(2, prepared.KeptHullCount);
        Assert.Equal(fresh.Body!.CenterOfMass, first.Body!.CenterOfMass);
    }

    private static Rigidbody Join(MeshData mesh, bool colliderOnChild, Vector3 at)
    {
        var obj = Make("wedge", at);
        var body = Body(obj, gravity: false);
        var holder = colliderOnChild ? Make("shape", at, obj.Transform) : obj;
        var collider = holder.AddComponent<MeshCollider>();
        collider.Convex = true;
        collider.Mesh = mesh;
        return body;
    }
}
