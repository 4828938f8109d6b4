using Pulp.Rendering;

namespace Pulp.Tweening;

/// <summary>Tween shortcuts on a sprite; each has the sprite as its target.</summary>
public static class SpriteTweens
{
    /// <summary>Tweens only the alpha of the sprite's colour; the other channels keep whatever it holds at each step.</summary>
    public static ValueTween<float> FadeTo(this SpriteRenderer sprite, float endAlpha, float duration) =>
        Tweens.To(() => sprite.Color.A, alpha => sprite.Color = sprite.Color.WithAlpha(alpha), endAlpha, duration).SetTarget(sprite);
}
