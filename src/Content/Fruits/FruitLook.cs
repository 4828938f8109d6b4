using System.Numerics;
using Pulp;
using Pulp.Rendering;
using YurnWorks.Slicables;

namespace SliceAndBlend.Content.Fruits;

/// <summary>
/// How one kind of fruit looks: its whole mesh (skin in vertex colours), the flesh colour of its cut faces, its
/// juice colour and the planes its pre-cut pieces are cut along (in the fruit's own space).
/// </summary>
public sealed record FruitLook(FruitType Type, Func<Mesh> BuildMesh, Color Flesh, Color Juice, IReadOnlyList<Plane> Cuts);
