using System.Numerics;
using Pulp.Physics;

namespace Pulp.Tests.Physics;

public class ReparentingTests : PhysicsFixture
{
    public enum NewPlace { Root, UnderOtherBody }

    public enum OldPlace { UnderBody, Root }

    /// <summary>
    /// A collider whose object moves elsewhere in the hierarchy belongs where it now is: to the nearest body above it,
    /// or standing alone. Its old body is then sent far off, so a solid left behind on it would no longer be found
    /// where the object stands.
    /// </summary>
    [Theory]
    [InlineData(OldPlace.UnderBody, NewPlace.Root)]
    [InlineData(OldPlace.UnderBody, NewPlace.UnderOtherBody)]
    [InlineData(OldPlace.Root, NewPlace.UnderOtherBody)]
    public void AMovedColliderFollowsItsObjectToWhatItNowBelongsTo(OldPlace from, NewPlace to)
    {
        var first = Make("first", new Vector3(0f, 0f, 0f));
        var firstBody = Body(first, gravity: false);
        Box(first, new Vector3(0.2f));
        var second = Make("second", new Vector3(0f, 0f, 5f));
        var secondBody = Body(second, gravity: false);
        Box(second, new Vector3(0.2f));
        var part = Make("part", new Vector3(2f, 0f, 0f), from == OldPlace.UnderBody ? first.Transform : null);
        var solid = Box(part, new Vector3(0.5f));
        Host.Step();

        part.Transform.SetParent(to == NewPlace.Root ? null : second.Transform);
        part.Transform.Position = new Vector3(2f, 0f, 3f);
        Host.Step();
        first.Transform.Position = new Vector3(-50f, 0f, 0f);
        Host.Step();

        var owner = to == NewPlace.Root ? null : secondBody;
        Assert.Same(owner, solid.AttachedRigidbody);
        Assert.Same(owner?.Body, to == NewPlace.Root ? null : solid.Physics!.Body);
        Assert.Equal(owner is null ? BodyMotion.Static : BodyMotion.Dynamic, solid.Physics!.Body.Motion);
        Assert.True(Pulp.Physics.Physics.RayCast(new Vector3(2f, 5f, 3f), -Vector3.UnitY, out var hit), "nothing where the part stands");
        Assert.Same(solid, hit.Collider);
        Assert.False(Pulp.Physics.Physics.RayCast(new Vector3(-48f, 5f, 0f), -Vector3.UnitY, out _), "a solid stayed on the old body");
        Assert.DoesNotContain(solid, firstBody.Body!.Colliders.Select(c => c.Owner));
    }
}
