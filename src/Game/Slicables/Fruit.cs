using System.Numerics;
using Pulp;
using Pulp.Physics;
using Pulp.Rendering;
using Pulp.Tweening;

namespace YurnWorks.Slicables;

/// <summary>
/// A whole fruit with its pieces already cut and hidden inside it. Slicing freezes and hides the fruit and lets the
/// pieces fly apart; no geometry is cut at run time.
/// </summary>
public class Fruit : Component, ISlicable
{
    private const float ExplosionForce = 8f;
    private const float ExplosionRadius = 3f;
    private const float SplashFadeDelay = 1f;
    private const float SplashFadeDuration = 1f;

    public FruitType fruitType;
    public Rigidbody m_rigidbody = null!;
    public MeshFilter fullMeshFilter = null!;
    public MeshCollider fullMeshCollider = null!;
    public Transform piecesParent = null!;
    public Color particleColor;
    public ParticleSystem particle = null!;
    public SpriteRenderer splashRenderer = null!;
    public Splashes splashes = null!;
    public SceneObject crashParticle = null!;
    public List<FruitPiece> pieces = new();

    public FruitType FruitType => fruitType;

    SceneObject ISlicable.SceneObject => SceneObject;

    /// <summary>Sets the linear velocity, then the angular velocity (radians per second).</summary>
    public void SetVelocity(Vector3 velocity, Vector3 angularVelocity)
    {
        m_rigidbody.Velocity = velocity;
        m_rigidbody.AngularVelocity = angularVelocity;
    }

    public void Slice()
    {
        Freeze();
        piecesParent.SceneObject.SetActive(true);
        particle.SceneObject.SetActive(true);
        splashRenderer.SceneObject.SetActive(true);
        FadeSplash();
        var centre = Transform.Position;
        foreach (var piece in pieces) piece.AddExplosionForce(ExplosionForce, centre, ExplosionRadius);
        SliceEvent.Create(this).Send();
    }

    /// <summary>The whole fruit landed on the board: it bursts and counts for nothing.</summary>
    public void Crash()
    {
        Freeze();
        crashParticle.SetActive(true);
        crashParticle.Transform.Rotation = Quaternion.Identity;
    }

    protected override void OnCreate()
    {
        piecesParent.SceneObject.SetActive(false);
        splashRenderer.SceneObject.SetActive(false);
        crashParticle.SetActive(false);
        particle.StartColor = particleColor;
        splashRenderer.Sprite = splashes.GetRandomSprite();
        splashRenderer.Color = particleColor;
        splashRenderer.Transform.LocalEulerAngles = new Vector3(0f, 0f, RandomSource.Range(0, 360));
    }

    /// <summary>Stops the body where it is and hides the whole fruit, which can then no longer be touched.</summary>
    private void Freeze()
    {
        m_rigidbody.IsKinematic = true;
        m_rigidbody.Velocity = Vector3.Zero;
        m_rigidbody.AngularVelocity = Vector3.Zero;
        fullMeshCollider.SceneObject.SetActive(false);
    }

    private void FadeSplash() =>
        splashRenderer.FadeTo(0f, SplashFadeDuration)
            .SetDelay(SplashFadeDelay)
            .OnComplete(HideSplash);

    private void HideSplash() => splashRenderer.SceneObject.SetActive(false);
}
