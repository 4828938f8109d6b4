using System.Numerics;
using Pulp;
using Pulp.Application;
using Pulp.UI;

namespace SliceAndBlend.ScriptedPlay;

/// <summary>Finds where on screen a press lands on an interface element, by asking the pointer hit test across the screen.</summary>
public static class ScreenSearch
{
    private const float Spacing = 16f;

    /// <summary>The first point, row by row from the top, whose topmost hit is <paramref name="target"/> or inside it.</summary>
    public static Vector2? PointOn(SceneObject target)
    {
        for (var y = AppInfo.ScreenHeight - Spacing / 2; y > 0; y -= Spacing)
            for (var x = Spacing / 2; x < AppInfo.ScreenWidth; x += Spacing)
            {
                var point = new Vector2(x, y);
                if (UiRaycaster.TopmostAt(point) is { } hit && IsInside(hit.Transform, target.Transform)) return point;
            }
        return null;
    }

    private static bool IsInside(Transform? transform, Transform target)
    {
        for (; transform is not null; transform = transform.Parent)
            if (ReferenceEquals(transform, target)) return true;
        return false;
    }
}
