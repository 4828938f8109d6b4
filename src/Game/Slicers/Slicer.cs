/*
 * Moves the blade by script: a throw stores a unit direction in targetVelocity, and each physics
 * step advances the body along it. Collisions either slice what was hit or reflect that direction
 * off a wall. Walls in contact are kept in stayColliderList, which both prevents a second bounce
 * from the same contact and vetoes throws into them. A tween raises speedMultiplier, which scales
 * travel and spin alike.
 */
using System.Numerics;
using Pulp;
using Pulp.Physics;
using Pulp.Rendering;
using Pulp.Tweening;
using YurnWorks.Mathematics;
using YurnWorks.Slicables;

namespace YurnWorks.Slicers;

/// <summary>
/// The blade: after its first throw it travels without stopping, spins, bounces off the walls and slices every fruit
/// it touches. Each throw restarts a one-second speed-up.
/// </summary>
public class Slicer : Component, ICollisionBeginHandler, ICollisionEndHandler
{
    private const float SpeedUpDuration = 1f;

    public float moveSpeed;
    public float rotateSpeed;
    public float speedMultiplierMaxValue;
    public EaseCurve speedMultiplierEase = new(new CurveKey(0f, 0f, 1f, 1f), new CurveKey(1f, 1f, 1f, 1f));
    public TrailRenderer? trail;

    public Vector3 targetVelocity;
    public bool isMoving;
    public Vector3 m_EulerAngleVelocity = new(0f, 0f, 100f);
    public List<Collider> stayColliderList = new();
    public float speedMultiplier = 1f;

    [NonSerialized] private Rigidbody? _rigidbody;

    public Rigidbody m_rigidbody => _rigidbody ??= GetComponent<Rigidbody>()
        ?? throw new InvalidOperationException($"The blade '{SceneObject.Name}' has no rigid body.");

    public float MoveSpeed => moveSpeed * speedMultiplier;

    public float RotateSpeed => rotateSpeed * speedMultiplier;

    public bool inWall => stayColliderList.Count > 0;

    /// <summary>Throws the blade along <paramref name="target"/>, unless it points into a wall the blade still touches.</summary>
    public void SetTargetVelocityWithThrow(Vector3 target)
    {
        // With the wall's up at (0, 1, 0) and forward at (0, 0, 1), a target of (1, 0, 0) gives
        // -90 degrees and is refused, while (-1, 0, 0) gives 90 and passes. A target parallel to
        // up gives 0 or 180 and passes too.
        foreach (var wall in stayColliderList)
            if (GameVectors.SignedAngle(wall.Transform.Up, target, wall.Transform.Forward) < 0f) return;

        targetVelocity = GameVectors.Normalize(target);
        m_rigidbody.Velocity = targetVelocity;
        // The ramp carries this blade as its id, so the previous one is found and ended before two
        // ramps can write the same multiplier.
        Tweens.Kill(this);
        speedMultiplier = 1f;
        Tweens.To(() => speedMultiplier, value => speedMultiplier = value, speedMultiplierMaxValue, SpeedUpDuration)
            .SetEase(speedMultiplierEase)
            .SetId(this);
        isMoving = true;
    }

    public void OnCollisionBegin(Collision collision)
    {
        var body = collision.OtherRigidbody;
        if (body is null) return;
        if (body.SceneObject.CompareTag(Constants.SLICABLE_TAG))
        {
            body.SceneObject.GetComponent<ISlicable>()?.Slice();
            return;
        }
        var wall = collision.Other;
        // A wall already listed is still being touched; reflecting again would turn the blade back
        // into it.
        if (!IsWall(wall) || stayColliderList.Contains(wall)) return;
        stayColliderList.Add(wall);
        // With the wall's right axis at (1, 0, 0), a direction of (0.6, 0.8, 0) becomes (-0.6,
        // 0.8, 0). The axis may point either way, since reflection ignores its sign.
        targetVelocity = GameVectors.Normalize(Vector3.Reflect(targetVelocity, wall.Transform.Right));
        m_rigidbody.Velocity = targetVelocity;
    }

    public void OnCollisionEnd(Collision collision)
    {
        if (IsWall(collision.Other)) stayColliderList.Remove(collision.Other);
    }

    protected override void OnEnable()
    {
        // Walls recorded before the blade was disabled must not go on blocking throws.
        stayColliderList = new List<Collider>();
        if (trail is not null) trail.Emitting = true;
    }

    protected override void OnPhysicsStep()
    {
        if (!isMoving) return;
        var step = Time.DeltaTime;
        var body = m_rigidbody;
        // The direction has unit length, so MoveSpeed is in units per second: 10 x 1.5 over a 0.02
        // s step moves 0.3 units.
        body.MovePosition(body.Transform.Position + targetVelocity * step * MoveSpeed);
        body.MoveRotation(body.Transform.Rotation * EulerAngles.ToQuaternion(m_EulerAngleVelocity * step * RotateSpeed));
    }

    private static bool IsWall(Collider collider) =>
        collider.SceneObject.CompareTag(Constants.WALL_TAG) || collider.SceneObject.CompareTag(Constants.WALL_BOTTOM_TAG);
}
