/*
 * Tests two pieces of scenery: a trigger that hides bodies by layer, and a manager that moves four
 * walls to the edges of the camera's view. The despawner test drops shapes through the trigger,
 * while the wall tests place a camera, and in one case a surface for its rays, before the manager
 * goes live. They run no frames, so the walls must already be in place when Authored returns.
 */
using System.Numerics;
using Pulp;
using Pulp.Rendering;
using YurnWorks.Environments;
using static Game.Tests.Parts;

namespace Game.Tests.Environments;

public sealed class DespawnerAndWallTests : GameFixture
{
    private const int FruitLayer = 9;
    private const int ReferenceLayer = 8;

    [Fact]
    public void ADespawnerHidesTheBodiesOfCollidersOnItsLayersOnly()
    {
        var despawner = Make("Despawner", new Vector3(0f, -5f, 0f)).AddComponent<Despawner>();
        Box(despawner.SceneObject, new Vector3(20f, 1f, 2f), trigger: true);
        // The field is a bit mask, not a layer number: layer 9 becomes 1 << 9 = 512.
        despawner.despawnLayers = 1 << FruitLayer;

        // The collider and its layer sit on a child and the body on the root, so the despawner has
        // to go from the collider it meets to the body's object in order to hide the root.
        SceneObject Falling(string name, float x, int layer, bool withBody = true)
        {
            var root = Make(name, new Vector3(x, -3f, 0f));
            var shape = new SceneObject("Shape", root.Transform) { Layer = layer };
            Box(shape, new Vector3(0.3f));
            if (withBody) Body(root);
            return root;
        }

        var onLayer = Falling("onLayer", -2f, FruitLayer);
        var otherLayer = Falling("otherLayer", 2f, 0);
        // With no body this one never falls, so its collider is handed to the trigger by hand
        // below; it must stay active although its layer matches.
        var withoutBody = Falling("withoutBody", 4f, FruitLayer, withBody: false);
        RunSeconds(1.5f);
        despawner.OnTriggerBegin(withoutBody.GetComponentInChildren<Pulp.Physics.Collider>()!);

        Assert.False(onLayer.ActiveSelf);
        Assert.True(otherLayer.ActiveSelf);
        Assert.True(withoutBody.ActiveSelf);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(true, false)]
    public void TheWallsMoveToTheScreenEdgesSeenOnTheReferenceSurface(bool top, bool down)
    {
        var camera = Make("Main", new Vector3(0f, 1f, -10f));
        camera.Tag = "MAINCamera";
        var lens = camera.AddComponent<Camera>();
        var surface = Make("Surface", Vector3.Zero);
        surface.Layer = ReferenceLayer;
        Box(surface, new Vector3(100f, 100f, 0.2f));
        var authored = new Vector3(7f, 7f, 7f);
        Transform Wall(string name) => Make(name, authored).Transform;

        // The fourth combination, top off and down on, is not among the cases; left and right have
        // no switch and always move.
        var walls = Authored<WallManager>("Walls", w =>
        {
            (w.leftWall, w.rightWall, w.topWall, w.downWall) = (Wall("left"), Wall("right"), Wall("top"), Wall("down"));
            (w.setTopPosition, w.setDownPosition) = (top, down);
            w.referenceLayer = 1 << ReferenceLayer;
        });

        // The camera stands at z -10 and the surface's front face is at -0.1, half its 0.2
        // thickness, which makes the depth 9.9.
        Vector3 Edge(float x, float y) => lens.ViewportToWorldPoint(new Vector3(x, y, 9.9f));
        // A moved wall keeps only the coordinate of its own edge; the others become 0, not the
        // authored 7.
        AssertNear(new Vector3(Edge(1f, 0.5f).X, 0f, 0f), walls.rightWall.Position, 1e-3f);
        AssertNear(new Vector3(Edge(0f, 0.5f).X, 0f, 0f), walls.leftWall.Position, 1e-3f);
        AssertNear(top ? new Vector3(0f, Edge(0.5f, 1f).Y, 0f) : authored, walls.topWall.Position, 1e-3f);
        AssertNear(down ? new Vector3(0f, Edge(0.5f, 0f).Y, 0f) : authored, walls.downWall.Position, 1e-3f);
        Assert.True(walls.rightWall.Position.X > 0f && walls.leftWall.Position.X < 0f);
    }

    [Fact]
    public void ARayThatMissesLeavesTheWallWhereItWasAuthored()
    {
        var camera = Make("Main", new Vector3(0f, 0f, -10f));
        camera.Tag = "MAINCamera";
        camera.AddComponent<Camera>();
        var authored = new Vector3(5f, 1f, 0f);

        // No surface was made on the reference layer, so the rays find nothing and the walls must
        // keep their authored positions.
        var walls = Authored<WallManager>("Walls", w =>
        {
            (w.leftWall, w.rightWall, w.topWall, w.downWall) = (Make("l", authored).Transform, Make("r", authored).Transform, Make("t", authored).Transform, Make("d", authored).Transform);
            w.referenceLayer = 1 << ReferenceLayer;
        });

        Assert.Equal(authored, walls.rightWall.Position);
        Assert.Equal(authored, walls.leftWall.Position);
    }
}
