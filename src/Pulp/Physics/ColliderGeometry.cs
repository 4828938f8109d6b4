using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Pulp.Physics;

/// <summary>The solid a collider describes, in the collider's own space; turned into physics shapes on demand.</summary>
internal abstract class ColliderGeometry
{
    /// <summary>Whether the shapes give the body mass (triangle meshes have no volume and do not).</summary>
    internal virtual bool HasVolume => true;

    internal abstract void BuildShapes(in ShapePlacement placement, List<RigidBodyShape> into);

    /// <summary>
    /// The thinnest the solid placed as given can face a surface, whichever way it is turned: a lower bound of its
    /// minimum width (0 for a triangle mesh, whose triangles have none).
    /// </summary>
    internal abstract float ThicknessAt(in ShapePlacement placement);

    /// <summary>The volume of the solid placed as given, and its centre times that volume: what a body's centre of mass adds up.</summary>
    /// <param name="shapes">An empty list to build the shapes in, left empty.</param>
    internal virtual (float Volume, Vector3 Moment) MassAt(in ShapePlacement placement, List<RigidBodyShape> shapes)
    {
        BuildShapes(placement, shapes);
        var (volume, moment) = (0f, Vector3.Zero);
        foreach (var shape in shapes)
        {
            shape.CalculateMassInertia(out _, out var center, out var shapeVolume);
            volume += shapeVolume;
            moment += center.ToNumerics() * shapeVolume;
        }
        shapes.Clear();
        return (volume, moment);
    }

    /// <summary>Places a shape built around the collider's origin, wrapping it only when it is not already in place.</summary>
    private protected static RigidBodyShape Place(RigidBodyShape shape, in ShapePlacement placement, Vector3 center, Quaternion ownRotation)
    {
        var rotation = placement.Rotation * ownRotation;
        var translation = placement.Apply(center);
        if (JitterMath.IsIdentity(rotation) && translation.LengthSquared() < 1e-12f) return shape;
        return new TransformedShape(shape, translation.ToJ(), rotation.ToJMatrix());
    }
}

internal sealed class BoxGeometry(Vector3 size, Vector3 center = default) : ColliderGeometry
{
    public Vector3 Size { get; } = size;
    public Vector3 Center { get; } = center;

    internal override void BuildShapes(in ShapePlacement placement, List<RigidBodyShape> into)
    {
        var size = Vector3.Abs(Size * placement.Scale);
        into.Add(Place(new BoxShape(size.ToJ()), placement, Center, Quaternion.Identity));
    }

    internal override float ThicknessAt(in ShapePlacement placement)
    {
        var size = Vector3.Abs(Size * placement.Scale);
        return MathF.Min(size.X, MathF.Min(size.Y, size.Z));
    }
}

internal sealed class SphereGeometry(float radius, Vector3 center = default) : ColliderGeometry
{
    public float Radius { get; } = radius;
    public Vector3 Center { get; } = center;

    internal override void BuildShapes(in ShapePlacement placement, List<RigidBodyShape> into) =>
        into.Add(Place(new SphereShape(Radius * placement.MaxAbsScale), placement, Center, Quaternion.Identity));

    internal override float ThicknessAt(in ShapePlacement placement) => 2f * Radius * placement.MaxAbsScale;
}

/// <summary>A capsule whose <see cref="Height"/> includes both end caps, lying along the given local axis (0 x, 1 y, 2 z).</summary>
internal sealed class CapsuleGeometry(float radius, float height, int axis = 1, Vector3 center = default) : ColliderGeometry
{
    public float Radius { get; } = radius;
    public float Height { get; } = height;
    public int Axis { get; } = axis is >= 0 and <= 2 ? axis : throw new ArgumentOutOfRangeException(nameof(axis), axis, "The axis is 0 (x), 1 (y) or 2 (z).");
    public Vector3 Center { get; } = center;

    internal override void BuildShapes(in ShapePlacement placement, List<RigidBodyShape> into)
    {
        var (radius, length) = Scaled(placement);
        var shape = length > 0f ? (RigidBodyShape)new CapsuleShape(radius, length) : new SphereShape(radius);
        var toAxis = Axis switch
        {
            0 => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f),
            2 => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
            _ => Quaternion.Identity,
        };
        into.Add(Place(shape, placement with { Scale = Vector3.One }, Center * placement.Scale, toAxis));
    }

    internal override float ThicknessAt(in ShapePlacement placement) => 2f * Scaled(placement).Radius;

    /// <summary>The radius and the length between the caps' centres once scaled: the ends grow with the axis, the girth with the larger of the others.</summary>
    private (float Radius, float Length) Scaled(in ShapePlacement placement)
    {
        var scale = Vector3.Abs(placement.Scale);
        var (along, across) = Axis switch
        {
            0 => (scale.X, MathF.Max(scale.Y, scale.Z)),
            1 => (scale.Y, MathF.Max(scale.X, scale.Z)),
            _ => (scale.Z, MathF.Max(scale.X, scale.Y)),
        };
        var radius = Radius * across;
        return (radius, MathF.Max(0f, Height * along - 2f * radius));
    }
}

/// <summary>The convex hull of a mesh's vertices.</summary>
internal sealed class ConvexMeshGeometry(MeshData mesh) : ColliderGeometry
{
    public MeshData Mesh { get; } = mesh ?? throw new ArgumentNullException(nameof(mesh));

    internal override void BuildShapes(in ShapePlacement placement, List<RigidBodyShape> into) => into.Add(Mesh.HullAt(placement));

    /// <summary>Read from the hull kept for the placement, with no copy of it made.</summary>
    internal override (float Volume, Vector3 Moment) MassAt(in ShapePlacement placement, List<RigidBodyShape> shapes)
    {
        Mesh.KeptHullAt(placement).CalculateMassInertia(out _, out var center, out var volume);
        return (volume, center.ToNumerics() * volume);
    }

    internal override float ThicknessAt(in ShapePlacement placement) => Mesh.KeptWidthAt(placement);
}

/// <summary>A mesh's triangles as they are, for a solid that never moves (or moves only kinematically).</summary>
internal sealed class TriangleMeshGeometry(MeshData mesh) : ColliderGeometry
{
    public MeshData Mesh { get; } = mesh ?? throw new ArgumentNullException(nameof(mesh));

    internal override bool HasVolume => false;

    internal override float ThicknessAt(in ShapePlacement placement) => 0f;

    internal override void BuildShapes(in ShapePlacement placement, List<RigidBodyShape> into)
    {
        var vertices = new JVector[Mesh.Vertices.Length];
        for (var i = 0; i < vertices.Length; i++) vertices[i] = placement.Apply(Mesh.Vertices[i]).ToJ();
        var triangles = new TriangleMesh(vertices, Mesh.Triangles, ignoreDegenerated: true);
        into.AddRange(TriangleShape.CreateAllShapes(triangles));
    }
}
