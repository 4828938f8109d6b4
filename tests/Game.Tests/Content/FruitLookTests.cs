using System.Numerics;
using Pulp;
using Pulp.Rendering;
using SliceAndBlend.Content.Fruits;
using YurnWorks.Slicables;

namespace Game.Tests.Content;

public class FruitLookTests
{
    private static readonly FruitType[] Fruits = [.. Enum.GetValues<FruitType>().Where(t => t != FruitType.Default)];

    public static TheoryData<FruitType> Kinds() => [.. Fruits];

    [Fact]
    public void EveryKindHasExactlyOneLook() => Assert.Equal(Fruits, FruitLooks.All.Select(l => l.Type).Order());

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ThePiecesFillTheWholeFruitAndShowItsFlesh(FruitType type)
    {
        var look = FruitLooks.Of(type);
        var whole = look.BuildMesh();
        var pieces = FruitPieces.Cut(look, whole);

        // A cut through an open or inside-out mesh loses caps, and the pieces no longer add up.

        Assert.InRange(pieces.Count, 2, 1 << look.Cuts.Count);
        Assert.Equal(Volume(whole), pieces.Sum(p => Volume(p.Mesh)), Volume(whole) * 0.01);
        Assert.All(pieces, p => Assert.Contains(look.Flesh, p.Mesh.Colors));
        Assert.All(pieces, p => Assert.True(Vector3.Distance(p.Mesh.Bounds.Center, Vector3.Zero) < 1e-4f, "a piece is centred on its own object"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ThePiecesShareTheirCornersSoTogetherTheyDrawAFewTimesTheWholeFruitsVertices(FruitType type)
    {
        var look = FruitLooks.Of(type);
        var whole = look.BuildMesh();
        var pieces = FruitPieces.Cut(look, whole);

        // Every piece of a sliced fruit is drawn each frame: unshared corners would multiply the vertex work by ten and more,
        // and points along the edges where two cut faces meet by up to five. What the pieces add is their cut faces' outlines
        // and the skin corners along the cuts.
        Assert.InRange(pieces.Sum(p => p.Mesh.VertexCount), whole.VertexCount, whole.VertexCount * 3);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void TheColliderPointsAreFewAndSpanTheWholeFruit(FruitType type)
    {
        var mesh = FruitLooks.Of(type).BuildMesh();
        var points = Shapes.HullPoints(mesh);

        Assert.InRange(points.Length, 8, 64);
        Assert.Equal(mesh.Bounds, Bounds.Enclosing(points));
    }

    private static readonly Dictionary<string, Func<Mesh>> HullFixtures = new()
    {
        // A box repeats each corner on three faces and ties on every axis.
        ["box"] = () => MeshBuilder.Box(new Vector3(1, 2, 0.5f)),
        ["moved sphere"] = () => Shapes.Moved(MeshBuilder.Sphere(0.4f, 12, 8), Matrix4x4.CreateTranslation(3, -1, 2)),
        ["pineapple"] = () => FruitLooks.Of(FruitType.Pineapple).BuildMesh(),
        ["apple piece"] = () => FruitPieces.Cut(FruitLooks.Of(FruitType.Apple), FruitLooks.Of(FruitType.Apple).BuildMesh())[1].Mesh,
    };

    public static TheoryData<string> HullFixtureNames() => [.. HullFixtures.Keys];

    [Theory]
    [MemberData(nameof(HullFixtureNames))]
    public void TheHullPointsAreTheFirstFarthestVertexOfEachDirectionOnce(string fixture)
    {
        var mesh = HullFixtures[fixture]();
        var center = mesh.Bounds.Center;

        var expected = Shapes.HullDirections(64).Select(d => mesh.Vertices.MaxBy(v => Vector3.Dot(v - center, d))).Distinct();

        Assert.Equal(expected, Shapes.HullPoints(mesh));
    }

    [Fact]
    public void ABoxKeepsExactlyItsEightCorners()
    {
        var points = Shapes.HullPoints(MeshBuilder.Box(new Vector3(2, 2, 2)));

        Assert.Equal(8, points.Length);
        Assert.All(points, p => Assert.Equal(Vector3.One, Vector3.Abs(p)));
    }

    [Fact]
    public void AnEmptyMeshHasNoHullPoints() => Assert.Empty(Shapes.HullPoints(new Mesh()));

    private static double Volume(Mesh mesh)
    {
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        double sum = 0;
        for (var i = 0; i < t.Length; i += 3) sum += Vector3.Dot(v[t[i]], Vector3.Cross(v[t[i + 1]], v[t[i + 2]]));
        return sum / 6;
    }
}
