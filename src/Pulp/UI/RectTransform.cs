using System.Numerics;

namespace Pulp.UI;

/// <summary>
/// Rectangle layout of a UI element inside its parent's rectangle: anchors, pivot, anchored position and size delta.
/// The object's <see cref="Transform"/> holds the truth for placement (local position, scale, z rotation), so world
/// reads and writes agree with what is drawn; the anchored position is the local position measured from the anchor
/// reference point, and that point's moves (parent resized, anchors or pivot changed) are carried into the transform.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 anchorMin = new(0.5f);
    private Vector2 anchorMax = new(0.5f);
    private Vector2 pivot = new(0.5f);
    private Vector2 sizeDelta = new(100f, 100f);
    // The anchor reference point already baked into Transform.LocalPosition, and the parent and local position
    // seen when it was applied (to tell how the element was moved under another parent).
    private Vector2 appliedReference;
    private Transform? resolvedParent;
    private Vector3 resolvedLocal;

    /// <summary>The rectangle transform on <paramref name="obj"/>, added when missing.</summary>
    public static RectTransform Require(SceneObject obj) => obj.GetComponent<RectTransform>() ?? obj.AddComponent<RectTransform>();

    /// <summary>A new UI element: an object with a rectangle transform under <paramref name="parent"/>.</summary>
    public static RectTransform Create(string name, RectTransform? parent = null) =>
        new SceneObject(name, parent?.Transform).AddComponent<RectTransform>();

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Change(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Change(ref anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => pivot;
        set => Change(ref pivot, value);
    }

    /// <summary>Size minus the size the anchors span in the parent (the plain size for point anchors).</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Change(ref sizeDelta, value);
    }

    /// <summary>The pivot's offset from the anchor reference point, in the parent's units.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            Resolve();
            var local = Transform.LocalPosition;
            return new Vector2(local.X, local.Y) - appliedReference;
        }
        set
        {
            Resolve();
            SetLocal(new Vector3(appliedReference + value, Transform.LocalPosition.Z));
        }
    }

    public Vector3 AnchoredPosition3D
    {
        get => new(AnchoredPosition, Transform.LocalPosition.Z);
        set
        {
            Resolve();
            SetLocal(new Vector3(appliedReference + new Vector2(value.X, value.Y), value.Z));
        }
    }

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - sizeDelta * pivot;
        set
        {
            var shift = value - OffsetMin;
            SizeDelta -= shift;
            AnchoredPosition += shift * (Vector2.One - pivot);
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var shift = value - OffsetMax;
            SizeDelta += shift;
            AnchoredPosition += shift * pivot;
        }
    }

    /// <summary>The resolved rectangle in this element's own space (the pivot at the origin).</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public Vector2 Size => ParentRect().Size * (anchorMax - anchorMin) + sizeDelta;

    /// <summary>Moves the transform by however far the anchor reference point moved since it was last applied.</summary>
    public void Resolve()
    {
        var transform = Transform;
        var reference = ReferencePoint(ParentRect());
        if (!ReferenceEquals(transform.Parent, resolvedParent))
        {
            // Under another parent: an unchanged local position means the move kept the anchored layout; a changed
            // one means it kept the world placement, which the anchored position then follows.
            resolvedParent = transform.Parent;
            if (transform.LocalPosition != resolvedLocal) appliedReference = reference;
        }
        if (reference != appliedReference)
        {
            transform.LocalPosition += new Vector3(reference - appliedReference, 0f);
            appliedReference = reference;
        }
        resolvedLocal = transform.LocalPosition;
    }

    private void SetLocal(Vector3 local)
    {
        Transform.LocalPosition = local;
        resolvedLocal = local;
    }

    private Vector2 ReferencePoint(Rect parent)
    {
        var lowerLeft = parent.PointAt(anchorMin);
        var upperRight = parent.PointAt(anchorMax);
        return lowerLeft + (upperRight - lowerLeft) * pivot;
    }

    private Rect ParentRect() => Transform.Parent?.SceneObject.GetComponent<RectTransform>() is { } parent ? parent.Rect : default;

    private void Change(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        Resolve();
        field = value;
        ResolveSubtree();
    }

    /// <summary>This element and every nested element below it take the new rectangles at once.</summary>
    private void ResolveSubtree()
    {
        Resolve();
        foreach (var child in Transform.Children)
            child.SceneObject.GetComponent<RectTransform>()?.ResolveSubtree();
    }
}
