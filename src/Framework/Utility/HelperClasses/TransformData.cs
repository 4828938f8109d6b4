/*
 * Holds a position, rotation and scale as one immutable value; a default instance skips the
 * constructor, leaving rotation and scale all zero, not identity.
 */
using System.Numerics;

namespace YurnWorks.Utility.HelperClasses;

/// <summary>A placement captured from a transform.</summary>
public readonly struct TransformData(Vector3 position, Quaternion rotation, Vector3 scale)
{
    private readonly Vector3 position = position;
    private readonly Quaternion rotation = rotation;
    private readonly Vector3 scale = scale;

    public Vector3 Position => position;
    public Quaternion Rotation => rotation;
    public Vector3 Scale => scale;
}
