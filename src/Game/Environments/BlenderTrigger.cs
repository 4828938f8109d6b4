/*
 * Passes fruit pieces that enter its trigger volume to the blender above it in the hierarchy.
 * Pieces are recognised by the tag and component on their rigid body's object, and fruitPieces
 * records those already handed over.
 */
using Pulp;
using Pulp.Physics;
using YurnWorks.Slicables;

namespace YurnWorks.Environments;

/// <summary>The volume inside the blender that hands each falling piece to it once.</summary>
public class BlenderTrigger : Component, ITriggerBeginHandler
{
    public List<FruitPiece> fruitPieces = new();

    [NonSerialized] private Blender? _blender;

    private Blender blender => _blender ??= GetComponentInParent<Blender>()
        ?? throw new InvalidOperationException($"The blender trigger '{SceneObject.Name}' has no blender above it.");

    public void OnTriggerBegin(Collider other)
    {
        var body = other.AttachedRigidbody;
        if (body is null || !body.SceneObject.CompareTag(Constants.SLICABLE_PIECE_TAG)) return;
        // A piece may enter with more than one collider; the list keeps it from filling the
        // blender twice.
        if (body.SceneObject.GetComponent<FruitPiece>() is not { } piece || fruitPieces.Contains(piece)) return;
        fruitPieces.Add(piece);
        blender.AddPiece(piece);
    }
}
