using System.Numerics;
using Pulp.Physics;

namespace Pulp.Tests.Physics;

/// <summary>Small convex pieces (seeded hulls) above a plank whose collider is a static triangle mesh that can bend.</summary>
internal static class PieceScene
{
    public const float BoardHalfWidth = 2f;
    public const float BoardHalfDepth = 1f;

    /// <summary>The plank's top surface, sagging by <paramref name="bend"/> in the middle.</summary>
    public static MeshData BoardMesh(float bend)
    {
        const int cellsX = 8, cellsZ = 4;
        var vertices = new List<Vector3>();
        for (var iz = 0; iz <= cellsZ; iz++)
            for (var ix = 0; ix <= cellsX; ix++)
            {
                var x = -BoardHalfWidth + 2f * BoardHalfWidth * ix / cellsX;
                var z = -BoardHalfDepth + 2f * BoardHalfDepth * iz / cellsZ;
                vertices.Add(new Vector3(x, SurfaceHeight(x, bend), z));
            }
        var triangles = new List<int>();
        for (var iz = 0; iz < cellsZ; iz++)
            for (var ix = 0; ix < cellsX; ix++)
            {
                var a = iz * (cellsX + 1) + ix;
                var b = a + 1;
                var c = a + cellsX + 1;
                var d = c + 1;
                triangles.AddRange([a, c, b, b, c, d]);
            }
        return new MeshData(vertices.ToArray(), triangles.ToArray());
    }

    public static float SurfaceHeight(float x, float bend) => -bend * (1f - x * x / (BoardHalfWidth * BoardHalfWidth));

    public static MeshCollider Board()
    {
        var board = new SceneObject("board");
        var collider = board.AddComponent<MeshCollider>();
        collider.Mesh = BoardMesh(0f);
        return collider;
    }

    /// <summary>Pieces in columns of five, each a hull of random points about 0.3 units across, swept every step.</summary>
    public static List<Rigidbody> DropPieces(int count, int seed, float spacing = 0.6f)
    {
        var random = new Random(seed);
        var pieces = new List<Rigidbody>();
        for (var i = 0; i < count; i++)
        {
            var column = i % 6;
            var level = i / 6;
            var obj = new SceneObject($"piece{i}") { Tag = "SlicablePiece" };
            obj.Transform.Position = new Vector3((column % 3 - 1) * spacing, 0.4f + level * 0.45f, (column / 3 - 0.5f) * spacing);
            var collider = obj.AddComponent<MeshCollider>();
            collider.Convex = true;
            collider.Mesh = HullPoints(random);
            var body = obj.AddComponent<Rigidbody>();
            body.Mass = 0.2f;
            // A triangle mesh has no inside to push a sinking piece back out of, so pieces piled on one are swept every step.
            body.ContinuousDetection = ContinuousDetection.Always;
            pieces.Add(body);
        }
        return pieces;
    }

    /// <summary>The lowest point of a piece's hull in world space.</summary>
    public static float Bottom(Rigidbody piece)
    {
        var mesh = piece.GetComponent<MeshCollider>()!.Mesh!;
        return mesh.Vertices.Min(v => piece.Transform.TransformPoint(v).Y);
    }

    private static MeshData HullPoints(Random random)
    {
        var points = new Vector3[10];
        for (var i = 0; i < points.Length; i++)
        {
            var direction = Vector3.Normalize(new Vector3(Next(random), Next(random), Next(random)) + new Vector3(1e-3f));
            points[i] = direction * new Vector3(0.16f, 0.1f, 0.13f) + new Vector3(0.05f, 0f, 0f);
        }
        return new MeshData(points, []);
    }

    private static float Next(Random random) => (float)(random.NextDouble() * 2.0 - 1.0);
}
