using System.Numerics;
using Pulp;
using Pulp.Physics;

namespace YurnWorks.Environments;

/// <summary>
/// The intact board's solid: boxes laid end to end under its top surface. A bend only moves and tilts them onto the
/// sagging surface (the physics library wakes what rests on a moved static body), so no shape is ever rebuilt.
/// </summary>
public class BendingBoxChain : Component
{
    /// <summary>Each link reaches this share of its length past both of its ends, so that the tilted links leave no gap.</summary>
    private const float Overlap = 0.06f;

    public List<Transform> links = new();

    /// <summary>Points along the middle of the top surface, in this object's space, one more than there are links: flat, and fully bent.</summary>
    public List<Vector3> flatTop = new();
    public List<Vector3> bentTop = new();
    public float thickness;

    /// <summary>
    /// Builds the chain on <paramref name="holder"/> for a plank of <paramref name="size"/> centred on it, whose top
    /// sinks by <paramref name="fullSag"/>(x) at full bend.
    /// </summary>
    public static BendingBoxChain Build(SceneObject holder, Vector3 size, int linkCount, Func<float, float> fullSag)
    {
        var chain = holder.AddComponent<BendingBoxChain>();
        chain.thickness = size.Y;
        var linkLength = size.X / linkCount;
        for (var i = 0; i <= linkCount; i++)
        {
            var x = -size.X / 2 + i * linkLength;
            chain.flatTop.Add(new Vector3(x, size.Y / 2, 0f));
            chain.bentTop.Add(new Vector3(x, size.Y / 2 - fullSag(x), 0f));
        }
        for (var i = 0; i < linkCount; i++)
        {
            var link = new SceneObject($"Link {i}", holder.Transform) { Layer = holder.Layer };
            link.AddComponent<BoxCollider>().Size = new Vector3(linkLength * (1f + 2f * Overlap), size.Y, size.Z);
            chain.links.Add(link.Transform);
        }
        chain.Follow(0f);
        return chain;
    }

    /// <summary>Lays the links along the top surface at bend <paramref name="weight"/> (0 flat, 100 fully bent).</summary>
    public void Follow(float weight)
    {
        var t = weight / 100f;
        // The links tilt as the world sees the surface: after this object's scale, which a widened board stretches.
        var scale = Transform.LossyScale;
        for (var i = 0; i < links.Count; i++)
        {
            var from = Vector3.Lerp(flatTop[i], bentTop[i], t);
            var to = Vector3.Lerp(flatTop[i + 1], bentTop[i + 1], t);
            var along = (to - from) * scale;
            var angle = MathF.Atan2(along.Y, along.X);
            var (sin, cos) = MathF.SinCos(angle);
            var halfDown = new Vector3(sin, -cos, 0f) * (thickness / 2f) / scale;
            links[i].LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
            links[i].LocalPosition = (from + to) / 2f + halfDown;
        }
    }
}
