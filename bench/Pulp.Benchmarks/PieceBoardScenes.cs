/*
 * Builds two physics worlds from one description so that their step times can be compared. Board
 * and Pieces give both builders the same vertices, triangles, hull points and start positions, and
 * hold no state between calls. Each builder then runs 300 steps of 0.02 s, so the caller receives
 * pieces that have had 6 simulated seconds to come to rest. Mass, substeps or sleeping changed on
 * one side only would make the comparison meaningless.
 */
using System.Numerics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Pulp.Hosting;
using Pulp.Physics;

namespace Pulp.Benchmarks;

/// <summary>
/// The same scene twice: dynamic convex pieces resting side by side on a static triangle-mesh board, once through
/// the engine's physics layer (objects, components, transform sync, contact reports) and once in the bare library
/// with the same world settings.
/// </summary>
internal static class PieceBoardScenes
{
    public const float Step = 0.02f;
    private const int BoardCells = 12;
    private const float BoardHalfSize = 6f;
    private const float Spacing = 0.55f;

    public static (Vector3[] Vertices, int[] Triangles) Board()
    {
        var vertices = new List<Vector3>();
        for (var iz = 0; iz <= BoardCells; iz++)
            for (var ix = 0; ix <= BoardCells; ix++)
                vertices.Add(new Vector3(-BoardHalfSize + 2f * BoardHalfSize * ix / BoardCells, 0f, -BoardHalfSize + 2f * BoardHalfSize * iz / BoardCells));
        var triangles = new List<int>();
        for (var iz = 0; iz < BoardCells; iz++)
            for (var ix = 0; ix < BoardCells; ix++)
            {
                // A row holds 13 vertices, one more than its cells, so c is the vertex one row
                // further along z than a. Cell ix 2, iz 1 gives a = 15 and c = 28, hence triangles
                // 15, 28, 16 and 16, 28, 29. This order makes both normals point up by the
                // right-hand rule; swapping two indices would turn a triangle over.
                var a = iz * (BoardCells + 1) + ix;
                var c = a + BoardCells + 1;
                triangles.AddRange([a, c, a + 1, a + 1, c, c + 1]);
            }
        return (vertices.ToArray(), triangles.ToArray());
    }

    /// <summary>Piece hulls (about 0.3 units across) and where each starts, just above the board.</summary>
    public static List<(Vector3[] Points, Vector3 Position)> Pieces(int count)
    {
        // The fixed seed makes every call return the same pieces, which is what lets the two
        // builders call this separately.
        var random = new Random(11);
        var perRow = (int)MathF.Ceiling(MathF.Sqrt(count));
        var pieces = new List<(Vector3[], Vector3)>();
        for (var i = 0; i < count; i++)
        {
            var points = new Vector3[10];
            for (var k = 0; k < points.Length; k++)
            {
                // The small offset keeps a draw of three zeros from being normalised to NaN.
                var d = Vector3.Normalize(new Vector3(Next(random), Next(random), Next(random)) + new Vector3(1e-3f));
                // The points lie on an ellipsoid at most 0.32 across, less than the spacing of
                // 0.55, so neighbours start apart.
                points[k] = d * new Vector3(0.16f, 0.1f, 0.13f);
            }
            // For 300 pieces perRow is 18, so piece 20 is in column 2 of row 1, at x = (2 - 9) *
            // 0.55 = -3.85 and z = -4.4. The grid fits the board up to 21 pieces a row (441 in
            // all); with 22, the outer centres lie at -6.05, past its edge.
            var position = new Vector3((i % perRow - perRow / 2f) * Spacing, 0.2f, (i / perRow - perRow / 2f) * Spacing);
            pieces.Add((points, position));
        }
        return pieces;
    }

    public static PhysicsModule BuildEngineScene(int count, bool allowSleeping)
    {
        var host = new HeadlessHost(Step);
        host.Start();
        var module = PhysicsModule.For(host.Engine);
        module.World.AllowSleeping = allowSleeping;
        var (vertices, triangles) = Board();
        new SceneObject("board").AddComponent<MeshCollider>().SetMesh(vertices, triangles);
        foreach (var (points, position) in Pieces(count))
        {
            var piece = new SceneObject("piece");
            piece.Transform.Position = position;
            var collider = piece.AddComponent<MeshCollider>();
            collider.Convex = true;
            collider.SetMesh(points, []);
            piece.AddComponent<Rigidbody>().Mass = 0.2f;
        }
        // Steps the module directly, so settling runs no host frames.
        for (var i = 0; i < 300; i++) module.Step(Step);
        return module;
    }

    public static World BuildRawScene(int count, bool allowSleeping)
    {
        var world = new World
        {
            SubstepCount = PhysicsWorld.Substeps,
            SolveMode = SolveMode.Deterministic,
            AllowDeactivation = allowSleeping,
        };
        var (vertices, triangles) = Board();
        var board = world.CreateRigidBody();
        board.MotionType = MotionType.Static;
        var mesh = new TriangleMesh(vertices.Select(v => new JVector(v.X, v.Y, v.Z)).ToArray(), triangles, ignoreDegenerated: true);
        board.AddShapes(TriangleShape.CreateAllShapes(mesh), MassInertiaUpdateMode.Preserve);
        foreach (var (points, position) in Pieces(count))
        {
            var hull = new PointCloudShape(points.Select(p => new JVector(p.X, p.Y, p.Z)).ToArray());
            hull.CalculateMassInertia(out _, out var center, out _);
            // Moves the hull so that its centre of mass sits at the body's origin, the point a
            // body turns about. The same centre is added to the body's position below, which puts
            // the points back where Pieces placed them.
            hull.Shift = -center;
            var body = world.CreateRigidBody();
            body.AddShape(hull, MassInertiaUpdateMode.Preserve);
            body.SetMassInertia(0.2f);
            body.EnableCcd = true;
            // The second value is 0.001 / 1.001, about 0.000999. Taking away that share of a speed
            // equals dividing it by 1 + 0.05 * Step.
            body.Damping = (0f, 0.05f * Step / (1f + 0.05f * Step));
            body.Position = new JVector(position.X, position.Y, position.Z) + center;
        }
        for (var i = 0; i < 300; i++) world.Step(Step, PhysicsWorld.Multithreaded);
        return world;
    }

    private static float Next(Random random) => (float)(random.NextDouble() * 2.0 - 1.0);
}
