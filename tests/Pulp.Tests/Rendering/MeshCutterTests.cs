/*
 * Checks MeshCutter through the geometry it returns. Cut takes a mesh, several planes and a cap
 * colour and gives a list of pieces, while Keep takes one plane and gives the half on its positive
 * side. The theories run tables of shapes and planes, then test the pieces for closure, volume,
 * shared corners and clean edges between cut faces. Cap vertices are recognised by their colour,
 * so the tests depend on the cutter painting them with exactly the colour it was given.
 */
using System.Numerics;
using Pulp.Rendering;

namespace Pulp.Tests.Rendering;

public class MeshCutterTests
{
    /// <summary>
    /// Doubles as the marker that separates cut faces from the surface. A source mesh using this
    /// same colour would have its surface mistaken for caps.
    /// </summary>
    private static readonly Color Flesh = Color.FromHex("#FFE08A");

    /// <summary>
    /// The last column is the number of pieces expected. A Plane holds the points where normal·p +
    /// D = 0, so D = 0.5 along y is the plane y = -0.5. Two parallel cuts through a mesh give 3
    /// pieces, two crossing ones 4 and three crossing ones 8; D = -5 puts the plane at x = 5, clear
    /// of a unit sphere, which stays 1 piece.
    /// </summary>
    public static TheoryData<string, Func<Mesh>, Plane[], int> Cuts => new()
    {
        { "sphere in halves", () => MeshBuilder.Sphere(1, 32, 16), [new Plane(Vector3.UnitX, 0)], 2 },
        { "sphere in four, tilted", () => MeshBuilder.Sphere(1, 32, 16),
            [new Plane(Vector3.Normalize(new Vector3(1, 0.3f, 0.2f)), 0.1f), new Plane(Vector3.Normalize(new Vector3(-0.2f, 1, 0.4f)), -0.05f)], 4 },
        { "ellipsoid in three slices", () => MeshBuilder.Ellipsoid(new Vector3(0.6f, 1.5f, 0.6f)),
            [new Plane(Vector3.UnitY, 0.5f), new Plane(Vector3.UnitY, -0.5f)], 3 },
        { "rounded box across grid lines", () => MeshBuilder.RoundedBox(new Vector3(2, 1, 1), 0.2f),
            [new Plane(Vector3.UnitX, 0), new Plane(Vector3.UnitZ, 0.1f)], 4 },
        { "capsule at an angle", () => MeshBuilder.Capsule(0.4f, 1.2f), [new Plane(Vector3.Normalize(new Vector3(0.3f, 1, 0)), 0.2f)], 2 },
        { "plane missing the mesh", () => MeshBuilder.Sphere(1), [new Plane(Vector3.UnitX, -5f)], 1 },
        // Planes through the exact centre run through rows of vertices and along edges.
        { "sphere in four through the centre", () => MeshBuilder.Sphere(1, 32, 16), [new Plane(Vector3.UnitY, 0), new Plane(Vector3.UnitX, 0)], 4 },
        { "sphere in eight through the centre", () => MeshBuilder.Sphere(1, 32, 16),
            [new Plane(Vector3.UnitX, 0), new Plane(Vector3.UnitY, 0), new Plane(Vector3.UnitZ, 0)], 8 },
        { "star lathe across, then along its axis", () => Star(MeshBuilder.Sphere(0.5f, 60, 22)), [new Plane(Vector3.UnitY, 0), new Plane(Vector3.UnitX, 0)], 4 },
        { "star lathe along, then across its axis", () => Star(MeshBuilder.Sphere(0.5f, 60, 22)), [new Plane(Vector3.UnitX, 0), new Plane(Vector3.UnitY, 0)], 4 },
        { "star prism in eight through the centre", () => Star(MeshBuilder.Cylinder(0.5f, 0.5f, 1, 40)),
            [new Plane(Vector3.UnitY, 0), new Plane(Vector3.UnitX, 0), new Plane(Vector3.UnitZ, 0)], 8 },
        { "star prism tilted through the centre, then across", () => Star(MeshBuilder.Cylinder(0.5f, 0.5f, 1, 40)),
            [new Plane(Vector3.Normalize(new Vector3(1, 0.6f, 0.3f)), 0), new Plane(Vector3.Normalize(new Vector3(-0.4f, 1, 0.3f)), 0.04f)], 4 },
        { "ring through its hole", () => MeshBuilder.Torus(0.5f, 0.2f, 48, 12), [new Plane(Vector3.UnitY, 0), new Plane(Vector3.UnitX, 0.1f)], 4 },
        { "star prism across, off the centre", () => Star(MeshBuilder.Cylinder(0.5f, 0.5f, 1, 40)),
            [new Plane(Vector3.UnitY, 0.1f), new Plane(Vector3.Normalize(new Vector3(1, 0, 0.3f)), 0.05f)], 4 },
    };

    /// <summary>The mesh with its distance from the y axis pulled in between five ridges: a concave star across y.</summary>
    private static Mesh Star(Mesh round)
    {
        // Works on a clone and moves positions only, so triangles keep their winding and the
        // normals remain those of the round mesh.
        var star = round.Clone();
        star.Vertices = [.. round.Vertices.Select(p =>
        {
            // |sin(2.5θ)| is zero every 72°, which makes five ridges. At θ = 0 the factor is 1 and
            // the point stays put; at 36° the sine is 1 and the point is pulled in to 0.55 of its
            // distance. Points on the y axis remain there, whatever the factor.
            var ridge = 0.55f + 0.45f * MathF.Pow(1 - MathF.Abs(MathF.Sin(2.5f * MathF.Atan2(p.Z, p.X))), 1.4f);
            return new Vector3(p.X * ridge, p.Y, p.Z * ridge);
        })];
        star.RecalculateBounds();
        return star;
    }

    [Theory]
    [MemberData(nameof(Cuts))]
    public void PiecesAreClosedAndAddUpToTheWhole(string name, Func<Mesh> build, Plane[] planes, int pieceCount)
    {
        var whole = build();

        var pieces = MeshCutter.Cut(whole, planes, Flesh);

        Assert.Equal(pieceCount, pieces.Count);
        // Closure is tested before volume, because the signed volume of an open mesh depends on
        // the point it is measured from.
        foreach (var piece in pieces) Assert.Null(MeshChecks.ClosedWindingFault(piece));
        var total = pieces.Sum(p => MeshChecks.SignedVolume(p));
        var expected = MeshChecks.SignedVolume(whole);
        // A lost, doubled or inside-out piece shifts the total. The tolerance is a share of the
        // whole, so it needs a positive volume, meaning a source mesh that faces outward.
        Assert.True(MathF.Abs(total - expected) < expected * 0.01f, $"{name}: pieces {total}, whole {expected}");
    }

    /// <summary>The cuts of meshes that repeat no corner themselves (seams of boxes and rings do, on purpose).</summary>
    public static TheoryData<string, Func<Mesh>, Plane[], int> CutsOfMeshesWithUniqueCorners()
    {
        // Rows come back as untyped values, so the casts must follow the column order of Cuts. The
        // builder runs here to inspect the mesh, and again in the test for a fresh one.
        var unique = new TheoryData<string, Func<Mesh>, Plane[], int>();
        foreach (var row in Cuts)
            if (RepeatsNoCorner(((Func<Mesh>)row[1])())) unique.Add((string)row[0], (Func<Mesh>)row[1], (Plane[])row[2], (int)row[3]);
        return unique;
    }

    [Theory]
    [MemberData(nameof(CutsOfMeshesWithUniqueCorners))]
    public void TrianglesOfAPieceShareEachCornerTheyMeetAt(string name, Func<Mesh> build, Plane[] planes, int pieceCount)
    {
        var pieces = MeshCutter.Cut(build(), planes, Flesh);

        Assert.Equal(pieceCount, pieces.Count);
        // As the source repeats no corner, a repeat in a piece must come from the cut, for
        // instance when two neighbouring triangles each add their own vertex where the plane
        // crosses their common edge.
        Assert.All(pieces, piece => Assert.True(RepeatsNoCorner(piece), $"{name}: {piece.Name} repeats a corner of its surface"));
    }

    /// <summary>Whether no two corners of the surface (the cut faces aside, whose bridged outlines may pass a point twice) are alike.</summary>
    private static bool RepeatsNoCorner(Mesh mesh)
    {
        // Corners are alike only when position, normal, UV and colour are all exactly equal. Two
        // vertices at one point with different normals or UVs therefore pass, as a hard edge or
        // texture seam needs them.
        var surface = Enumerable.Range(0, mesh.VertexCount).Where(i => mesh.Colors[i] != Flesh)
            .Select(i => (mesh.Vertices[i], mesh.Normals[i], mesh.Uvs[i], mesh.Colors[i])).ToList();
        return surface.Distinct().Count() == surface.Count;
    }

    /// <summary>Convex meshes cut by crossing planes: every two cut faces of a piece meet along one straight edge.</summary>
    public static TheoryData<string, Func<Mesh>, Plane[]> CrossingCuts => new()
    {
        { "sphere in four, tilted", () => MeshBuilder.Sphere(1, 32, 16),
            [new Plane(Vector3.Normalize(new Vector3(1, 0.3f, 0.2f)), 0.1f), new Plane(Vector3.Normalize(new Vector3(-0.2f, 1, 0.4f)), -0.05f)] },
        { "sphere in eight through the centre", () => MeshBuilder.Sphere(1, 32, 16),
            [new Plane(Vector3.UnitX, 0), new Plane(Vector3.UnitY, 0), new Plane(Vector3.UnitZ, 0)] },
        { "rounded box across grid lines", () => MeshBuilder.RoundedBox(new Vector3(2, 1, 1), 0.2f),
            [new Plane(Vector3.UnitX, 0), new Plane(Vector3.UnitZ, 0.1f)] },
    };

    [Theory]
    [MemberData(nameof(CrossingCuts))]
    public void TwoCutFacesMeetAlongAnEdgeWithNoPointsBetweenItsEnds(string name, Func<Mesh> build, Plane[] planes)
    {
        var pieces = MeshCutter.Cut(build(), planes, Flesh);

        foreach (var piece in pieces)
            for (var i = 0; i < planes.Length; i++)
                for (var j = i + 1; j < planes.Length; j++)
                {
                    // Each pair of cuts is checked on every piece, so a row belongs in this table
                    // only if all its pieces touch the line where the two planes meet. Parallel
                    // cuts would find no points and fail.
                    var (a, b) = (planes[i], planes[j]);
                    // Both caps may carry their own copy of an end point, so positions are reduced
                    // to distinct ones. In the sphere cut in eight, x = 0 and y = 0 meet along the
                    // z axis, and a piece should have just the centre and one pole there. A third
                    // point would split the edge.
                    var onBoth = Enumerable.Range(0, piece.VertexCount)
                        .Where(k => piece.Colors[k] == Flesh && MathF.Abs(Plane.DotCoordinate(a, piece.Vertices[k])) < 1e-5f &&
                            MathF.Abs(Plane.DotCoordinate(b, piece.Vertices[k])) < 1e-5f)
                        .Select(k => piece.Vertices[k]).Distinct().Count();
                    Assert.True(onBoth == 2, $"{name}: {piece.Name} has {onBoth} cut-face points where cuts {i} and {j} meet");
                }
    }

    [Fact]
    public void OutlinesTouchingAtAPointAreEachCapped()
    {
        // Two cubes meeting along one edge: a cut across that edge leaves two squares sharing a corner.
        var cube = MeshBuilder.Box(Vector3.One);
        var other = cube.Clone();
        other.Vertices = [.. cube.Vertices.Select(v => v + new Vector3(1, 1, 0))];
        var pair = cube.Clone();
        pair.Vertices = [.. cube.Vertices, .. other.Vertices];
        // The second cube's indices are shifted past the first cube's vertices, so that they
        // address the appended copies.
        pair.Triangles = [.. cube.Triangles, .. cube.Triangles.Select(i => i + cube.VertexCount)];

        var pieces = MeshCutter.Cut(pair, [new Plane(Vector3.UnitZ, 0)], Flesh);

        // A piece is one side of the plane, not one connected lump: each holds two half cubes, 2 ×
        // 0.5 = 1 in volume.
        Assert.Equal(2, pieces.Count);
        // Measured from a point off the cut plane on purpose. From the default origin, which lies
        // in z = 0, cap triangles contribute nothing and a missing cap would go unnoticed.
        Assert.All(pieces, p => Assert.Equal(1f, MeshChecks.SignedVolume(p, new Vector3(3, -2, 5)), 1e-4f));
    }

    [Fact]
    public void ACutThroughARingLeavesItsHoleOpen()
    {
        var half = MeshCutter.Keep(MeshBuilder.Torus(0.5f, 0.2f, 48, 12), new Plane(Vector3.UnitY, 0), Flesh)!;

        // Picks the triangles whose three corners all have the cap colour and adds up their areas.
        // Lengths carry no sign, so triangles facing opposite ways cannot cancel out.
        var capArea = Enumerable.Range(0, half.Triangles.Length / 3)
            .Select(t => half.Triangles.AsSpan(3 * t, 3).ToArray())
            .Where(t => t.All(i => half.Colors[i] == Flesh))
            .Select(t => t.Select(i => half.Vertices[i]).ToArray())
            .Sum(t => Vector3.Cross(t[1] - t[0], t[2] - t[0]).Length() / 2);

        // A filled hole would add the inner disc twice over (once each way).
        var ring = MathF.PI * (0.7f * 0.7f - 0.3f * 0.3f);
        // The ring runs from radius 0.5 - 0.2 to 0.5 + 0.2, giving an area of 0.4π, about 1.257.
        // The 2% allows for the faceted outlines.
        Assert.Equal(ring, capArea, ring * 0.02f);
    }

    [Fact]
    public void CapFacesTakeTheCapColourAndFaceTheCut()
    {
        // The kept half is where x is positive, so its cap must face -x, away from the remaining
        // solid.
        var half = MeshCutter.Keep(MeshBuilder.Sphere(1), new Plane(Vector3.UnitX, 0), Flesh)!;

        var capNormals = half.Colors.Zip(half.Normals).Where(p => p.First == Flesh).Select(p => p.Second).ToList();

        // Needed because Assert.All passes on an empty list, which would hide a missing cap.
        Assert.NotEmpty(capNormals);
        Assert.All(capNormals, n => Assert.Equal(-Vector3.UnitX, n));
        Assert.All(half.Vertices, v => Assert.True(v.X >= -1e-6f));
    }
}
