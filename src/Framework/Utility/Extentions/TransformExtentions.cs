/*
 * Copies a transform's placement into plain records, in world or local space and with local or
 * lossy scale. The public methods pick the space and scale by building a TransformData, and two
 * private helpers then extend it with the forward axis or with all three axes.
 */
using Pulp;
using YurnWorks.Utility.HelperClasses;

namespace YurnWorks.Utility.Extentions;

/// <summary>Records of a transform's current placement; the axes are always the world-space ones.</summary>
public static class TransformExtentions
{
    /// <summary>
    /// Position and rotation are world values, but the scale is the local one;
    /// GetTransformDataWithLossyScale differs only in that last value.
    /// </summary>
    public static TransformData GetTransformData(this Transform transform) =>
        new(transform.Position, transform.Rotation, transform.LocalScale);

    public static TransformData GetLocalTransformData(this Transform transform) =>
        new(transform.LocalPosition, transform.LocalRotation, transform.LocalScale);

    public static TransformData GetTransformDataWithLossyScale(this Transform transform) =>
        new(transform.Position, transform.Rotation, transform.LossyScale);

    public static TransformDataWithDirection GetTransformDataWithDirection(this Transform transform) =>
        WithDirection(transform, transform.GetTransformData());

    /// <summary>The local placement with a ray from the local position along the world forward axis.</summary>
    public static TransformDataWithDirection GetLocalTransformDataWithDirection(this Transform transform) =>
        WithDirection(transform, transform.GetLocalTransformData());

    public static TransformDataWithDirection GetTransformDataWithDirectionAndLossyScale(this Transform transform) =>
        WithDirection(transform, transform.GetTransformDataWithLossyScale());

    public static TransformDataWithDirections GetTransformDataWithDirections(this Transform transform) =>
        WithDirections(transform, transform.GetTransformData());

    /// <summary>
    /// Up, right and forward still come from the world axes, so under a rotated parent they do not
    /// match the local rotation stored beside them.
    /// </summary>
    public static TransformDataWithDirections GetLocalTransformDataWithDirections(this Transform transform) =>
        WithDirections(transform, transform.GetLocalTransformData());

    public static TransformDataWithDirections GetTransformDataWithDirectionsAndLossyScale(this Transform transform) =>
        WithDirections(transform, transform.GetTransformDataWithLossyScale());

    /// <summary>
    /// Only the axis is read from the transform; the rest comes from data, which keeps the caller's
    /// choice of space and scale.
    /// </summary>
    private static TransformDataWithDirection WithDirection(Transform transform, TransformData data) =>
        new(data.Position, data.Rotation, data.Scale, transform.Forward);

    /// <summary>
    /// The axes go in as up, right, forward, and a swapped pair would be easy to miss.
    /// </summary>
    private static TransformDataWithDirections WithDirections(Transform transform, TransformData data) =>
        new(data.Position, data.Rotation, data.Scale, transform.Up, transform.Right, transform.Forward);
}
