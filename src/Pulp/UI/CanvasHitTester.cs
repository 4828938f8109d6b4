/*
 * Finds the graphic of one canvas under a screen point by recursing through its objects with an
 * accumulated element-to-screen matrix. Children are tried last to first and before their parent's
 * own graphics, the reverse of painting, so the first hit is the topmost.
 */
using System.Numerics;

namespace Pulp.UI;

/// <summary>Finds the topmost graphic of a canvas under a screen point, walking the draw order backwards.</summary>
internal static class CanvasHitTester
{
    public static Graphic? TopmostAt(Canvas canvas, Vector2 screenPoint) =>
        canvas.RootToScreen() is { } root ? TopmostIn(canvas.SceneObject, root, screenPoint) : null;

    private static Graphic? TopmostIn(SceneObject node, Matrix3x2 toScreen, Vector2 point)
    {
        if (CanvasGroup.On(node) is { BlocksRaycasts: false }) return null;
        var children = node.Transform.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i];
            if (!child.SceneObject.ActiveSelf) continue;
            // Resolving may shift the child's local position, so it comes before its matrix is
            // taken.
            child.SceneObject.GetComponent<RectTransform>()?.Resolve();
            var hit = TopmostIn(child.SceneObject, UiMatrix.Local(child) * toScreen, point);
            if (hit is not null) return hit;
        }
        // A matrix flattened by a zero scale has no inverse, so this node's own graphics cannot be
        // hit.
        if (!Matrix3x2.Invert(toScreen, out var toLocal)) return null;
        var local = Vector2.Transform(point, toLocal);
        var components = node.Components;
        for (var i = components.Count - 1; i >= 0; i--)
            if (components[i] is Graphic { IsActiveAndEnabled: true, RaycastTarget: true } graphic && graphic.RectTransform.Rect.Contains(local))
                return graphic;
        return null;
    }
}
