using Pulp;
using YurnWorks.Utility.HelperClasses;

namespace YurnWorks.Utility.Extentions;

/// <summary>Records of a transform's current placement; the axes are always the world-space ones.</summary>
public static class TransformExtentions
{
    public static TransformData GetTransformData(this Transform transform) =>
        new(transform.Position, transform.Rotation, transform.LocalScale);

    public static TransformData GetLocalTransformData(this Transform transform) =>
        new(transform.LocalPosition, transform.LocalRotation, transform.LocalScale);

    public static TransformData GetTransformDataWithLossyScale(this Transform transform) =>
        new(transform.Position, transform.Rotation, transform.LossyScale);

    public static TransformDataWithDirections GetTransformDataWithDirections(this Transform transform) =>
        WithDirections(transform, transform.GetTransformData());

    public static TransformDataWithDirections GetLocalTransformDataWithDirections(this Transform transform) =>
        WithDirections(transform, transform.GetLocalTransformData());

    public static TransformDataWithDirections GetTransformDataWithDirectionsAndLossyScale(this Transform transform) =>
        WithDirections(transform, transform.GetTransformDataWithLossyScale());

    private static TransformDataWithDirections WithDirections(Transform transform, TransformData data) =>
        new(data.Position, data.Rotation, data.Scale, transform.Up, transform.Right, transform.Forward);
}
