using System.Numerics;

namespace Pulp;

/// <summary>The space a projection sees, as six planes whose normals point inwards.</summary>
public readonly struct Frustum
{
    private readonly Plane left, right, bottom, top, near, far;

    /// <summary>From a world-to-clip matrix (row vectors, clip depth -1..1, as <see cref="Rendering.Camera.ViewToClip"/>).</summary>
    public Frustum(Matrix4x4 worldToClip)
    {
        var m = worldToClip;
        Vector4 x = new(m.M11, m.M21, m.M31, m.M41), y = new(m.M12, m.M22, m.M32, m.M42),
            z = new(m.M13, m.M23, m.M33, m.M43), w = new(m.M14, m.M24, m.M34, m.M44);
        left = Plane.Normalize(new Plane(w + x));
        right = Plane.Normalize(new Plane(w - x));
        bottom = Plane.Normalize(new Plane(w + y));
        top = Plane.Normalize(new Plane(w - y));
        near = Plane.Normalize(new Plane(w + z));
        far = Plane.Normalize(new Plane(w - z));
    }

    /// <summary>
    /// False only when the box lies wholly outside one plane. A box near a corner of the view, outside two planes
    /// but none alone, counts as seen: it is drawn for nothing, never left out.
    /// </summary>
    public bool Intersects(Bounds box) =>
        Reaches(left, box) && Reaches(right, box) && Reaches(bottom, box) && Reaches(top, box) && Reaches(near, box) && Reaches(far, box);

    private static bool Reaches(Plane plane, Bounds box)
    {
        var reach = Vector3.Dot(box.Extents, Vector3.Abs(plane.Normal));
        return Plane.DotCoordinate(plane, box.Center) >= -reach;
    }
}
