/*
 * Checks how SkinnedMeshRenderer applies blend shape weights to a mesh, through both BakeMesh and
 * Draw. Tests assign a small board with one shape, set a weight, then read the posed result from
 * the baked mesh or from the last mesh recorded by NullRenderBackend. Draw is called directly,
 * without stepping the engine. Across the tests the assigned mesh must keep its own vertices and
 * normals, since several renderers may use it.
 */
using System.Numerics;
using Pulp.Rendering;

namespace Pulp.Tests.Rendering;

public class SkinnedMeshRendererTests : EngineFixture
{
    /// <summary>A flat board whose one blend shape sags the middle vertex by one unit at weight 100.</summary>
    private static Mesh Board()
    {
        var mesh = new Mesh("board") { Vertices = [new(-1, 0, 0), new(0, 0, 0), new(1, 0, 0), new(0, 0, 1)] };
        // Both triangles are wound to face +y, so RecalculateNormals gives straight-up normals,
        // which later assertions rely on.
        mesh.Triangles = [0, 3, 1, 1, 3, 2];
        mesh.RecalculateNormals();
        mesh.AddBlendShape("bend", [Vector3.Zero, new(0, -1, 0), Vector3.Zero, Vector3.Zero]);
        return mesh;
    }

    private static SkinnedMeshRenderer MakeRenderer(Mesh mesh)
    {
        var renderer = Make("board").AddComponent<SkinnedMeshRenderer>();
        renderer.SharedMesh = mesh;
        return renderer;
    }

    /// <summary>
    /// Weights are percentages of the shape's offset and are not capped: 25 moves the vertex by
    /// -0.25, and 150 overshoots to -1.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(25f, -0.25f)]
    [InlineData(100f, -1f)]
    [InlineData(150f, -1.5f)]
    public void BakeWritesThePoseAtTheCurrentWeight(float weight, float expectedY)
    {
        var shared = Board();
        var renderer = MakeRenderer(shared);
        renderer.SetBlendShapeWeight(0, weight);
        var baked = new Mesh("collider");

        renderer.BakeMesh(baked);

        Assert.Equal(weight, renderer.GetBlendShapeWeight(0));
        Assert.Equal(expectedY, baked.Vertices[1].Y, 5);
        Assert.Equal(shared.Triangles, baked.Triangles);
        Assert.Equal(0f, shared.Vertices[1].Y);
        // The baked bounds must follow the sagging vertex, so baking has to work them out from the
        // posed vertices.
        Assert.Equal(MathF.Min(expectedY, 0), baked.Bounds.Min.Y, 5);
    }

    [Fact]
    public void MorphIsRecomputedOnlyAfterAWeightChanges()
    {
        var renderer = MakeRenderer(Board());
        var backend = new NullRenderBackend();
        var camera = Make("camera").AddComponent<Camera>();
        renderer.SetBlendShapeWeight(0, 50);

        renderer.Draw(backend, camera);
        var first = backend.Meshes[^1].Mesh;
        // Copied as a number because the renderer reuses one mesh object; reading first.Version
        // later would give the current value. Setting the weight to 50 again must not count as a
        // change.
        var version = first.Version;
        renderer.Draw(backend, camera);
        renderer.SetBlendShapeWeight(0, 50);
        renderer.Draw(backend, camera);
        Assert.Equal(version, backend.Meshes[^1].Mesh.Version);

        renderer.SetBlendShapeWeight(0, 60);
        renderer.Draw(backend, camera);
        Assert.Same(first, backend.Meshes[^1].Mesh);
        Assert.NotEqual(version, first.Version);
        Assert.Equal(-0.6f, first.Vertices[1].Y, 5);
    }

    /// <summary>The board of <see cref="Board()"/>, its shape tipping the up-facing normals towards +x by one unit at full weight if asked.</summary>
    private static Mesh Board(bool turnsNormals)
    {
        var flat = Board();
        var mesh = new Mesh("board") { Vertices = flat.Vertices, Normals = flat.Normals };
        mesh.Triangles = flat.Triangles;
        // Passing null gives a shape that moves vertices but carries no normal offsets, so the
        // drawn normals should stay upright.
        mesh.AddBlendShape("bend", flat.BlendShapes[0].DeltaVertices, turnsNormals ? [.. flat.Normals.Select(_ => Vector3.UnitX)] : null);
        return mesh;
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 0.5f)]
    public void DrawnNormalsTurnOnlyWithShapesThatMoveThem(bool turnsNormals, float expectedX)
    {
        var board = Board(turnsNormals);
        var renderer = MakeRenderer(board);
        var backend = new NullRenderBackend();
        var camera = Make("camera").AddComponent<Camera>();

        // Two poses in a row show that each starts from the original board. Adding the second onto
        // the first would put the vertex at -0.8 instead of -0.5.
        foreach (var weight in new[] { 30f, 50f })
        {
            renderer.SetBlendShapeWeight(0, weight);
            renderer.Draw(backend, camera);
        }

        var drawn = backend.Meshes[^1].Mesh;
        Assert.Equal(-0.5f, drawn.Vertices[1].Y, 5);
        // At weight 50 the normal is (0, 1, 0) + 0.5 · (1, 0, 0), brought back to unit length.
        Assert.All(drawn.Normals, n => Assert.Equal(Vector3.Normalize(new Vector3(expectedX, 1f, 0f)), n, new Vector3Comparer(1e-5f)));
        Assert.All(board.Normals, n => Assert.Equal(Vector3.UnitY, n));
    }

    [Fact]
    public void SwitchingTheMeshLeavesTheFirstOneAsItWas()
    {
        var first = Board(turnsNormals: false);
        var renderer = MakeRenderer(first);
        var backend = new NullRenderBackend();
        var camera = Make("camera").AddComponent<Camera>();
        renderer.SetBlendShapeWeight(0, 50);
        renderer.Draw(backend, camera);

        // The weight of 50 is not set again, so the last assertion also shows that it survives the
        // switch. The new shape turns normals, and writing those into arrays borrowed from the
        // first board would damage it.
        renderer.SharedMesh = Board(turnsNormals: true);
        renderer.Draw(backend, camera);

        Assert.Equal(0f, first.Vertices[1].Y);
        Assert.All(first.Normals, n => Assert.Equal(Vector3.UnitY, n));
        Assert.All(backend.Meshes[^1].Mesh.Normals, n => Assert.Equal(Vector3.Normalize(new Vector3(0.5f, 1f, 0f)), n, new Vector3Comparer(1e-5f)));
    }

    [Fact]
    public void AWeightForAMissingShapeIsRefused()
    {
        var renderer = MakeRenderer(Board());
        // The board has one shape, so 0 is the only valid index and 1 is the first one out of
        // range.
        Assert.Throws<ArgumentOutOfRangeException>(() => renderer.SetBlendShapeWeight(1, 10));
    }
}
