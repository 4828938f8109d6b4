/*
 * Pairs a captured placement with a ray in one immutable value. Each constructor ends in the one
 * that takes both parts: those given a forward vector start the ray at the placement's position,
 * while those given a ray store it as it is.
 */
using System.Numerics;
using Pulp;

namespace YurnWorks.Utility.HelperClasses;

/// <summary>A placement with a ray from it; a ray made from a direction holds that direction normalised.</summary>
public readonly struct TransformDataWithDirection
{
    private readonly TransformData transformData;
    private readonly Ray ray;

    /// <summary>
    /// The ray is not compared with the placement, so its origin may differ from the position.
    /// </summary>
    public TransformDataWithDirection(TransformData transformData, Ray ray)
    {
        this.transformData = transformData;
        this.ray = ray;
    }

    public TransformDataWithDirection(TransformData transformData, Vector3 forwardVector)
        : this(transformData, new Ray(transformData.Position, forwardVector))
    {
    }

    public TransformDataWithDirection(Vector3 position, Quaternion rotation, Vector3 localScale, Ray ray)
        : this(new TransformData(position, rotation, localScale), ray)
    {
    }

    public TransformDataWithDirection(Vector3 position, Quaternion rotation, Vector3 localScale, Vector3 forwardVector)
        : this(new TransformData(position, rotation, localScale), new Ray(position, forwardVector))
    {
    }

    public TransformData TransformData => transformData;
    public Ray Ray => ray;
}
