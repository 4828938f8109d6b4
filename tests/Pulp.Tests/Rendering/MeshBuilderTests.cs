/*
 * Checks the meshes that MeshBuilder generates, along with Mesh's own normal and bounds
 * calculations. A shared table of builders and exact volumes feeds two theories: one passes the
 * mesh to MeshChecks for closure and signed volume, the other compares triangle winding with the
 * stored normals. The two facts at the end use shapes whose answers can be worked out by hand.
 */
using System.Numerics;
using Pulp.Rendering;

namespace Pulp.Tests.Rendering;

public class MeshBuilderTests
{
    /// <summary>
    /// Rounded boxes lose (8 - 4π/3)r³ at their corners and (1 - π/4)r² per unit of straight edge,
    /// which is the side less 2r. The 2-unit cube with r = 0.5 has twelve edges of length 1, so 8 -
    /// 0.476 - 0.644 = 6.88.
    /// </summary>
    public static TheoryData<string, Func<Mesh>, float> Primitives => new()
    {
        // name, builder, analytic volume (meshes are faceted, so they come out slightly smaller)
        { "sphere", () => MeshBuilder.Sphere(1f, 64, 32), 4f / 3 * MathF.PI },
        { "ellipsoid", () => MeshBuilder.Ellipsoid(new Vector3(1, 2, 0.5f), 64, 32), 4f / 3 * MathF.PI },
        { "capsule", () => MeshBuilder.Capsule(0.5f, 2f, 64, 16), MathF.PI * 0.25f * 2 + 4f / 3 * MathF.PI * 0.125f },
        { "cylinder", () => MeshBuilder.Cylinder(1, 1, 2, 64), MathF.PI * 2 },
        { "cone", () => MeshBuilder.Cone(1, 3, 64), MathF.PI },
        { "frustum", () => MeshBuilder.Cylinder(1, 0.5f, 1, 64), MathF.PI / 3 * (1 + 0.5f + 0.25f) },
        { "torus", () => MeshBuilder.Torus(1, 0.25f, 64, 32), 2 * MathF.PI * MathF.PI * 1 * 0.0625f },
        { "box", () => MeshBuilder.Box(new Vector3(1, 2, 3)), 6 },
        { "subdivided box", () => MeshBuilder.Box(new Vector3(1, 2, 3), 5), 6 },
        { "rounded box", () => MeshBuilder.RoundedBox(new Vector3(2, 2, 2), 0.5f, 8), 8 - (8 - 4f / 3 * MathF.PI) * 0.125f - 3 * 4 * (1 - MathF.PI / 4) * 0.25f * 1 },
        { "rounded plank, subdivided", () => MeshBuilder.RoundedBox(new Vector3(4, 0.4f, 1), 0.1f, 4, 12), 1.6f - (8 - 4f / 3 * MathF.PI) * 0.001f - 4 * (1 - MathF.PI / 4) * 0.01f * (3.8f + 0.2f + 0.8f) },
    };

    [Theory]
    [MemberData(nameof(Primitives))]
    public void PrimitivesAreClosedOutwardAndNearTheirAnalyticVolume(string name, Func<Mesh> build, float volume)
    {
        var mesh = build();

        Assert.Null(MeshChecks.ClosedWindingFault(mesh));
        // The closure check alone would accept a mesh turned inside out; that gives a negative
        // volume and fails here. The small margin above the exact value leaves room for float
        // rounding.
        Assert.InRange(MeshChecks.SignedVolume(mesh), volume * 0.98f, volume * 1.001f);
        Assert.Equal(mesh.VertexCount, mesh.Normals.Length);
        Assert.Equal(mesh.VertexCount, mesh.Uvs.Length);
        Assert.True(name.Length > 0);
    }

    [Theory]
    [MemberData(nameof(Primitives))]
    public void VertexNormalsAgreeWithTheirFaces(string name, Func<Mesh> build, float _)
    {
        var mesh = build();
        var t = mesh.Triangles;
        for (var i = 0; i < t.Length; i += 3)
        {
            // Left unnormalised because just the sign matters. A triangle without area gives a
            // zero vector and fails too.
            var face = Vector3.Cross(mesh.Vertices[t[i + 1]] - mesh.Vertices[t[i]], mesh.Vertices[t[i + 2]] - mesh.Vertices[t[i]]);
            for (var k = 0; k < 3; k++)
                Assert.True(Vector3.Dot(face, mesh.Normals[t[i + k]]) > 0, $"{name}: triangle {i / 3} faces against its normals");
        }
    }

    [Fact]
    public void RecalculateNormalsWeightsSharedVerticesByFaceArea()
    {
        // A square pyramid: the apex is shared by four equal faces, so its normal is straight up.
        var mesh = new Mesh { Vertices = [new(0, 1, 0), new(-1, 0, -1), new(1, 0, -1), new(1, 0, 1), new(-1, 0, 1)] };
        mesh.Triangles = [0, 2, 1, 0, 3, 2, 0, 4, 3, 0, 1, 4];

        mesh.RecalculateNormals();

        Assert.Equal(Vector3.UnitY, mesh.Normals[0], new Vector3Comparer(1e-6f));
        // Corner 1 belongs to two side faces of equal area, so their directions count equally: (0,
        // 1, -1) + (-1, 1, 0) = (-1, 2, -1) before normalising.
        Assert.Equal(Vector3.Normalize(new Vector3(0, 1, -1) + new Vector3(-1, 1, 0)), mesh.Normals[1], new Vector3Comparer(1e-6f));
    }

    [Fact]
    public void BoundsEncloseTheVertices()
    {
        var mesh = MeshBuilder.Ellipsoid(new Vector3(1, 2, 3));
        Assert.Equal(new Vector3(0, 0, 0), mesh.Bounds.Center, new Vector3Comparer(1e-5f));
        Assert.Equal(new Vector3(2, 4, 6), mesh.Bounds.Size, new Vector3Comparer(1e-4f));
    }
}
