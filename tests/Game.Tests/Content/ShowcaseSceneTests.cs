/*
 * Starts the registered content on a plain HeadlessHost, without the game fixture, and checks the
 * first scene's camera, light, mesh count and motion after one second.
 */
using Pulp;
using Pulp.Hosting;
using Pulp.Rendering;
using SliceAndBlend.Content;

namespace Game.Tests.Content;

public class ShowcaseSceneTests
{
    [Fact]
    public void TheFirstSceneStartsHeadlessWithACameraLightAndAnimatedFruits()
    {
        var host = new HeadlessHost();
        GameContent.Register(host.Engine);
        host.Start();
        var apple = SceneObject.FindAll<MeshRenderer>().Single(r => r.SceneObject.Name == "Apple").Transform;
        // Read before any time is stepped, so the later height has a resting value to exceed.
        var startHeight = apple.Position.Y;
        host.StepSeconds(1f);

        Assert.NotNull(SceneObject.FindWithTag("MAINCamera")?.GetComponent<Camera>());
        Assert.NotNull(SceneObject.FindFirst<Light>());
        Assert.Equal(6, SceneObject.FindAll<MeshRenderer>().Count);
        Assert.True(apple.Position.Y > startHeight, "the fruits bob");
    }
}
