using System.Numerics;

namespace Pulp.Physics;

/// <summary>
/// The push an explosion gives a body: away from the centre (lowered by the upward modifier, which tilts
/// the push upwards), fading linearly to nothing at the radius; a radius of 0 or less means no fading.
/// </summary>
internal static class ExplosionImpulse
{
    public static Vector3 Of(float force, Vector3 explosionPosition, float radius, float upwardsModifier, Vector3 bodyCenter)
    {
        var distance = Vector3.Distance(bodyCenter, explosionPosition);
        var falloff = 1f;
        if (radius > 0f)
        {
            if (distance > radius) return Vector3.Zero;
            falloff = 1f - distance / radius;
        }
        var away = bodyCenter - (explosionPosition - new Vector3(0f, upwardsModifier, 0f));
        var direction = away.LengthSquared() > 1e-12f ? Vector3.Normalize(away) : Vector3.UnitY;
        return direction * (force * falloff);
    }
}
