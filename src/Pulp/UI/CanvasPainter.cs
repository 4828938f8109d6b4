/*
 * Paints a canvas depth first, pushing each object's own matrix and group alpha onto the renderer
 * so that they apply to its whole subtree.
 */
using System.Numerics;
using Pulp.Rendering;

namespace Pulp.UI;

/// <summary>Draws a canvas tree: each element's graphics, then its children in sibling order, under nested matrices and group alphas.</summary>
internal static class CanvasPainter
{
    public static void Paint(Canvas canvas, ICanvasRenderer renderer)
    {
        if (canvas.RootToScreen() is not { } root) return;
        PaintNode(canvas.SceneObject, root, renderer);
    }

    private static void PaintNode(SceneObject node, Matrix3x2 local, ICanvasRenderer renderer)
    {
        var group = CanvasGroup.On(node);
        // Leaves before anything is pushed, so the renderer's stacks stay balanced while the whole
        // subtree is skipped.
        if (group is { Alpha: <= 0f }) return;
        renderer.PushMatrix(local);
        if (group is not null) renderer.PushAlpha(group.Alpha);
        foreach (var component in node.Components)
            if (component is Graphic { IsActiveAndEnabled: true } graphic) graphic.Draw(renderer);
        foreach (var child in node.Transform.Children)
        {
            if (!child.SceneObject.ActiveSelf) continue;
            // Resolving may shift the child's local position, so it comes before its matrix is
            // taken.
            child.SceneObject.GetComponent<RectTransform>()?.Resolve();
            PaintNode(child.SceneObject, UiMatrix.Local(child), renderer);
        }
        // Pops only what was pushed, in reverse order.
        if (group is not null) renderer.PopAlpha();
        renderer.PopMatrix();
    }
}
