/*
 * Keeps a tree of local position, rotation and scale, and derives world placement from it. Setters
 * store local values and call MarkWorldDirty, which passes the change down to all descendants; the
 * world matrix is rebuilt only when LocalToWorld is next read, pulling the parents' matrices as it
 * goes. Each node is held either in its parent's child list or among its scene's roots, and
 * SetParent moves it between them, then activates or deactivates the object if its state in the
 * hierarchy changed. Watchers form a linked list through their own NextWatcher and are told on
 * each change.
 */
using System.Numerics;

namespace Pulp;

/// <summary>Placement of a <see cref="SceneObject"/> relative to its parent, and its place among siblings.</summary>
public class Transform
{
    // Most objects are leaves: their list is made with their first child.
    private static readonly List<Transform> NoChildren = new();

    private List<Transform>? children;
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    /// <summary>
    /// Valid only while worldDirty is false; read it through LocalToWorld.
    /// </summary>
    private Matrix4x4 localToWorld = Matrix4x4.Identity;
    private bool worldDirty = true;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }

    public Transform? Parent { get; private set; }

    /// <summary>Changes whenever this transform's place, turn or scale in the world may have changed, so a reader can skip unchanged ones.</summary>
    internal int WorldVersion { get; private set; }

    /// <summary>The first of the watchers told of every change of <see cref="WorldVersion"/> and of the object's layer.</summary>
    private ITransformWatcher? watchers;

    public int ChildCount => children?.Count ?? 0;

    public Transform GetChild(int index) => (children ?? NoChildren)[index];

    public ReadOnlyListView<Transform> Children => new(children ?? NoChildren);

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; MarkWorldDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        // Normalized so that repeated products don't drift from unit length, which the matrix and
        // the inverse rotations rely on.
        set { localRotation = Quaternion.Normalize(value); MarkWorldDirty(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; MarkWorldDirty(); }
    }

    /// <summary>Euler angles in degrees, applied z, then x, then y.</summary>
    public Vector3 LocalEulerAngles
    {
        get => EulerAngles.FromQuaternion(localRotation);
        set => LocalRotation = EulerAngles.ToQuaternion(value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        // A world value passes through the parent's inverse matrix: under an unrotated, unscaled
        // parent at x = 10, setting x = 12 stores a local x of 2.
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        // Not cached: each read walks up to the root. The right-hand factor applies first, so the
        // local turn happens inside the parent's.
        get => Parent is null ? localRotation : Quaternion.Normalize(Parent.Rotation * localRotation);
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>World scale, ignoring the skew that rotated non-uniform parents introduce.</summary>
    public Vector3 LossyScale => Parent is null ? localScale : Parent.LossyScale * localScale;

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (!worldDirty) return localToWorld;
            // Vectors are rows here, so factors apply left to right: scale, rotate, translate,
            // then the parent's matrix. Another order would let scale or rotation alter the
            // translation.
            var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
            localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
            worldDirty = false;
            return localToWorld;
        }
    }

    /// <summary>
    /// A matrix with no inverse, such as one with a zero scale axis, yields identity, so points
    /// then pass through unchanged.
    /// </summary>
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;

    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, LocalToWorld);
    public Vector3 InverseTransformPoint(Vector3 point) => Vector3.Transform(point, WorldToLocal);
    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, Rotation);
    public Vector3 InverseTransformDirection(Vector3 direction) => Vector3.Transform(direction, Quaternion.Inverse(Rotation));

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public int SiblingIndex
    {
        get => Parent is null ? SceneObject.Scene.RootIndexOf(SceneObject) : Parent.children!.IndexOf(this);
        set
        {
            if (Parent is null) SceneObject.Scene.MoveRoot(SceneObject, value);
            else
            {
                // The index counts places after removal, so the clamp's upper bound is the
                // shortened list's end. In A, B, C, setting A to 1 gives B, A, C, and int.MaxValue
                // puts it last.
                var siblings = Parent.children!;
                siblings.Remove(this);
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            }
        }
    }

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.Parent)
            if (ReferenceEquals(t, other)) return true;
        return false;
    }

    /// <summary>Moves under <paramref name="parent"/> (null: a root of its scene), keeping the world placement if asked.</summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (ReferenceEquals(parent, Parent)) return;
        // IsChildOf also returns true for the transform itself, so this rejects self-parenting as
        // well as cycles, which would make the upward walks endless.
        if (parent is not null && parent.IsChildOf(this))
            throw new InvalidOperationException($"Cannot parent '{SceneObject.Name}' under its own descendant '{parent.SceneObject.Name}'.");

        // Read before Parent changes, since all of these are computed through the current parent.
        var worldPosition = Position;
        var worldRotation = Rotation;
        var worldScale = LossyScale;
        var wasActive = SceneObject.ActiveInHierarchy;

        if (Parent is null) SceneObject.Scene.RemoveRoot(SceneObject);
        else Parent.children!.Remove(this);

        Parent = null;
        if (parent is null) SceneObject.Scene.AddRoot(SceneObject);
        else AttachToParent(parent);

        if (keepWorld)
        {
            // Writes the fields directly, so that the single MarkWorldDirty below covers all three
            // values.
            localRotation = Parent is null ? worldRotation : Quaternion.Normalize(Quaternion.Inverse(Parent.Rotation) * worldRotation);
            var parentScale = Parent?.LossyScale ?? Vector3.One;
            // Per axis, a world scale of 2 under a parent scale of 4 becomes 0.5.
            localScale = new Vector3(SafeDivide(worldScale.X, parentScale.X), SafeDivide(worldScale.Y, parentScale.Y), SafeDivide(worldScale.Z, parentScale.Z));
            localPosition = Parent is null ? worldPosition : Parent.InverseTransformPoint(worldPosition);
        }
        MarkWorldDirty();

        // The new parent may be active where the old was not, or the reverse; callbacks run only
        // on a real change, once the links and placement are final.
        var isActive = SceneObject.ActiveInHierarchy;
        if (wasActive == isActive) return;
        if (isActive) SceneObject.Engine.Lifecycle.Activate(SceneObject);
        else SceneObject.Engine.Lifecycle.Deactivate(SceneObject);
    }

    /// <summary>Room for <paramref name="count"/> children, for a copy that knows how many it will get.</summary>
    internal void ReserveChildren(int count)
    {
        if (count > 0) (children ??= new List<Transform>(count)).EnsureCapacity(count);
    }

    internal void AttachToParent(Transform parent)
    {
        Parent = parent;
        (parent.children ??= new List<Transform>()).Add(this);
        SetSceneRecursive(parent.SceneObject.Scene);
        MarkWorldDirty();
    }

    /// <summary>
    /// Only unlinks: the scene reference, cached matrix and version stay as they were.
    /// </summary>
    internal void DetachFromParent()
    {
        if (Parent is null) SceneObject.Scene.RemoveRoot(SceneObject);
        else Parent.children!.Remove(this);
        Parent = null;
    }

    internal void SetSceneRecursive(Scenes.Scene scene)
    {
        SceneObject.Scene = scene;
        if (children is null) return;
        foreach (var child in children) child.SetSceneRecursive(scene);
    }

    internal void AddWatcher(ITransformWatcher watcher)
    {
        // The link lives in the watcher itself, so a watcher can be on only one transform's list
        // at a time.
        watcher.NextWatcher = watchers;
        watchers = watcher;
    }

    internal void RemoveWatcher(ITransformWatcher watcher)
    {
        if (ReferenceEquals(watchers, watcher))
        {
            watchers = watcher.NextWatcher;
        }
        else
        {
            // Finds the watcher's predecessor; one that isn't listed leaves the list untouched.
            var before = watchers;
            while (before is not null && !ReferenceEquals(before.NextWatcher, watcher)) before = before.NextWatcher;
            if (before is null) return;
            before.NextWatcher = watcher.NextWatcher;
        }
        watcher.NextWatcher = null;
    }

    internal void TellWatchers()
    {
        for (var watcher = watchers; watcher is not null; watcher = watcher.NextWatcher) watcher.Changed();
    }

    private void MarkWorldDirty()
    {
        WorldVersion++;
        TellWatchers();
        // Version and watchers are updated even when already dirty, because Rotation and
        // LossyScale can be read without clearing the flag. Only a leaf may stop here; a dirty
        // parent must still pass the change to its children's versions and watchers.
        if (worldDirty && ChildCount == 0) return;
        worldDirty = true;
        if (children is null) return;
        foreach (var child in children) child.MarkWorldDirty();
    }

    /// <summary>
    /// A divisor near zero returns the value undivided, keeping infinity and NaN out of the local
    /// scale.
    /// </summary>
    private static float SafeDivide(float value, float by) => MathF.Abs(by) < 1e-12f ? value : value / by;
}
