/*
 * Runs RenderModule in the test engine with a NullRenderBackend that records draws. The frame
 * tests build cameras and meshes with the two Make helpers, start the host, step it, and compare
 * the recorded cameras, meshes or canvas calls with the expected ones. They cover camera order and
 * layers, skipping of cameras hidden by later ones, view culling, transparency order and canvas
 * layers. The material test needs no frame. Scene objects must be set up before the step whose
 * result is read.
 */
using System.Numerics;
using Pulp.Application;
using Pulp.Rendering;

namespace Pulp.Tests.Rendering;

public class RenderingTests : EngineFixture
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no recorded draws carry
    /// over from another test.
    /// </summary>
    private readonly NullRenderBackend backend = new();

    public RenderingTests() => Host.Engine.AddModule(new RenderModule(backend), FramePhase.Render);

    /// <summary>
    /// The default mask of -1 has every bit set, so the camera sees all layers. Bit n of the mask
    /// stands for layer n.
    /// </summary>
    private static Camera MakeCamera(string name, float depth, int mask = -1)
    {
        var camera = Make(name).AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.Depth = depth;
        camera.CullingMask = mask;
        return camera;
    }

    /// <summary>
    /// Builds a separate mesh for each object, which lets tests tell by reference which object was
    /// drawn. Without a material the renderer is treated as opaque.
    /// </summary>
    private static MeshRenderer MakeMeshObject(string name, int layer = 0, Material? material = null, float z = 0)
    {
        var obj = Make(name);
        obj.Layer = layer;
        obj.Transform.Position = new Vector3(0, 0, z);
        obj.AddComponent<MeshFilter>().SharedMesh = MeshBuilder.Sphere(0.5f, 8, 4);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = material;
        return renderer;
    }

    [Fact]
    public void CamerasDrawInDepthOrderAndOnlyTheirLayers()
    {
        // Created before the main camera although it has the greater depth, so creation order
        // cannot produce the expected result by accident.
        var blender = MakeCamera("level end", depth: 2, mask: 1 << 5);
        // Without this the later camera would clear the whole view, and the main camera beneath it
        // would be left out.
        blender.ClearMode = CameraClearMode.DepthOnly;
        var main = MakeCamera("main", depth: 0, mask: 1 << 0);
        var fruit = MakeMeshObject("fruit", layer: 0).GetComponent<MeshFilter>()!.SharedMesh!;
        var blenderMesh = MakeMeshObject("blender", layer: 5).GetComponent<MeshFilter>()!.SharedMesh!;

        Host.Start();
        Host.Step();

        Assert.Equal([main, blender], backend.Cameras);
        Assert.Equal([(main, fruit), (blender, blenderMesh)], backend.Meshes.Select(m => (m.Camera, m.Mesh)));
    }

    [Fact]
    public void ShowingAHiddenCameraObjectSwitchesTheViewOn()
    {
        var main = MakeCamera("main", 0);
        var levelEnd = MakeCamera("level end", 1);
        levelEnd.SceneObject.SetActive(false);
        Host.Start();
        Host.Step();
        Assert.Equal([main], backend.Cameras);

        // Activated between two steps to show that the choice of cameras is made anew per frame.
        // The assertion compares the entire list, so it relies on the record covering just the
        // latest frame.
        levelEnd.SceneObject.SetActive(true);
        Host.Step();

        // It clears the whole view, so the main camera under it is not drawn.
        Assert.Equal([levelEnd], backend.Cameras);
    }

    /// <summary>
    /// Rects are in fractions of the view, with Rect.Unit the whole of it. The larger rect spans
    /// -0.5 to 1.5 and covers everything, while the half-height one leaves part of the earlier
    /// camera visible. The last column says whether that camera is still drawn.
    /// </summary>
    public static TheoryData<string, CameraClearMode, Rect, bool> LaterCameras => new()
    {
        { "clears the same rect", CameraClearMode.Color, Rect.Unit, false },
        { "clears a larger rect", CameraClearMode.Color, new Rect(-0.5f, -0.5f, 2, 2), false },
        { "clears only a part", CameraClearMode.Color, new Rect(0, 0, 1, 0.5f), true },
        { "keeps what is under it", CameraClearMode.DepthOnly, Rect.Unit, true },
        { "clears nothing", CameraClearMode.Nothing, Rect.Unit, true },
    };

    [Theory]
    [MemberData(nameof(LaterCameras))]
    public void ACameraIsDrawnUnlessALaterOneClearsAllItsPixels(string later, CameraClearMode clear, Rect rect, bool earlierDrawn)
    {
        var main = MakeCamera("main", 0);
        var top = MakeCamera(later, 1);
        top.ClearMode = clear;
        top.Rect = rect;
        var fruit = MakeMeshObject("fruit").GetComponent<MeshFilter>()!.SharedMesh!;

        Host.Start();
        Host.Step();

        Assert.Equal(earlierDrawn ? [main, top] : [top], backend.Cameras);
        // Both cameras see the one mesh, so it is recorded once per drawn camera. Leaving out a
        // camera must leave out its meshes as well.
        Assert.Equal(earlierDrawn ? [(main, fruit), (top, fruit)] : [(top, fruit)], backend.Meshes.Select(m => (m.Camera, m.Mesh)));
    }

    // The camera stands at z = -10 looking along +z with a 60° view of a square window: at z = 0 it sees 5.77 either way.
    public static TheoryData<string, Vector3, bool> Placements => new()
    {
        { "in the middle", new Vector3(0, 0, 0), true },
        { "behind the camera", new Vector3(0, 0, -12), false },
        { "closer than the near plane", new Vector3(0, 0, -9.95f), true },
        { "beyond the far plane", new Vector3(0, 0, 1000), false },
        { "above the view", new Vector3(0, 7, 0), false },
        { "straddling the top edge", new Vector3(0, 6, 0), true },
        { "left of the view", new Vector3(-12, 0, 0), false },
        { "straddling the right edge", new Vector3(6, 0, 0), true },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void ACameraDrawsOnlyMeshesWhoseBoundsReachIntoItsView(string where, Vector3 position, bool drawn)
    {
        // The half-width of 5.77 is 10 · tan 30° and holds sideways only with a square window. The
        // sphere's radius is 0.5: centred at y = 6 it reaches down to 5.5 and is drawn, at y = 7
        // only to 6.5 and is skipped.
        SquareWindow();
        MakeCamera("main", 0);
        var renderer = MakeMeshObject(where);
        renderer.Transform.Position = position;
        Host.Start();
        Host.Step();

        Assert.Equal(drawn, backend.Meshes.Count == 1);
    }

    [Fact]
    public void TheViewTestFollowsTheObjectsScaleAndRotationAndAMeshWhoseBoundsMayBeStaleIsDrawn()
    {
        SquareWindow();
        MakeCamera("main", 0);
        // A long thin box whose middle lies above the view: only its length, turned upright and scaled, reaches in.
        var pole = MakeMeshObject("pole");
        pole.GetComponent<MeshFilter>()!.SharedMesh = MeshBuilder.Box(new Vector3(1, 0.1f, 0.1f));
        // Scaled to length 6 and turned upright, the box spans y = 5 to 11 and dips below the 5.77
        // limit. Without the scale it would end at 7.5, without the rotation at 7.95, both out of
        // view.
        pole.Transform.Position = new Vector3(0, 8, 0);
        pole.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        pole.Transform.LocalScale = new Vector3(6, 1, 1);
        // Vertices set by hand, their bounds never worked out: they sit in view, the box around the origin does not say so.
        var handMade = MakeMeshObject("hand made");
        // Moving the object to z = -30 and its vertices by +30 puts the sphere back at world z =
        // 0. Its old bounds would place it behind the camera, so culling by them would wrongly
        // drop it.
        handMade.Transform.Position = new Vector3(0, 0, -30);
        var mesh = handMade.GetComponent<MeshFilter>()!.SharedMesh!;
        mesh.Vertices = [.. mesh.Vertices.Select(v => v + new Vector3(0, 0, 30))];
        Host.Start();
        Host.Step();

        Assert.Equal([pole.GetComponent<MeshFilter>()!.SharedMesh!, mesh], backend.Meshes.Select(m => m.Mesh));
    }

    /// <summary>
    /// Gives the view equal width and height and removes the aspect limits, as the positions in the
    /// culling tests assume.
    /// </summary>
    private static void SquareWindow()
    {
        (AppInfo.ScreenWidth, AppInfo.ScreenHeight) = (100, 100);
        (AppInfo.WidestPlayAspect, AppInfo.NarrowestPlayAspect) = (null, null);
    }

    [Fact]
    public void TransparentRenderersDrawAfterOpaqueOnesFromFarToNear()
    {
        // The objects lie 5, 13 and 15 units from the camera. Sorting by distance alone would give
        // far, solid, near, so the expected order also proves that opaque meshes form a group of
        // their own, drawn first.
        MakeCamera("main", 0);
        var glass = new Material("glass") { Blend = MaterialBlend.Transparent };
        var near = MakeMeshObject("near glass", material: glass, z: -5).GetComponent<MeshFilter>()!.SharedMesh!;
        var solid = MakeMeshObject("solid", z: 3).GetComponent<MeshFilter>()!.SharedMesh!;
        var far = MakeMeshObject("far glass", material: glass, z: 5).GetComponent<MeshFilter>()!.SharedMesh!;
        Host.Start();
        Host.Step();

        Assert.Equal([solid, far, near], backend.Meshes.Select(m => m.Mesh));
    }

    [Fact]
    public void ReadingMaterialGivesTheRendererItsOwnCopyOnce()
    {
        var shared = new Material("smoothie");
        shared.SetTextureOffset(Material.BaseMapProperty, new Vector2(0.5f, 0));
        var a = MakeMeshObject("a", material: shared);
        var b = MakeMeshObject("b", material: shared);

        // The first read copies the shared material and puts the copy in this renderer's
        // SharedMaterial too. Later reads return that same copy, and the other renderer keeps the
        // shared one.
        var own = a.Material;
        own.SetTextureOffset("_BaseMap", new Vector2(-2, 0));

        Assert.Same(own, a.Material);
        Assert.Same(own, a.SharedMaterial);
        Assert.Same(shared, b.SharedMaterial);
        Assert.Equal(new Vector2(0.5f, 0), shared.GetTextureOffset("_BaseMap"));
        Assert.Equal(new Vector2(-2, 0), own.GetTextureOffset("_BaseMap"));
    }

    [Fact]
    public void CanvasLayersDrawAfterCamerasInSortOrder()
    {
        MakeCamera("main", 0);
        var order = new List<string>();
        var front = new TestLayer("front", 10, order);
        var back = new TestLayer("back", -1, order);
        CanvasLayers.Register(front);
        CanvasLayers.Register(back);
        // CanvasLayers is a static registry that outlives the test, so the layers are removed even
        // when a step throws; otherwise they would show up in later frames of other tests.
        try
        {
            Host.Start();
            Host.Step();
        }
        finally
        {
            CanvasLayers.Unregister(front);
            CanvasLayers.Unregister(back);
        }

        // The log shows the order in which the layers were asked to draw, the canvas calls the
        // order in which their text arrived. Registration ran the other way round, so SortOrder
        // must decide.
        Assert.Equal(["back", "front"], order);
        Assert.Equal(["back", "front"], backend.RecordingCanvas.Calls.Select(c => c.Text));
    }

    private sealed class TestLayer(string name, int order, List<string> log) : ICanvasLayer
    {
        public int SortOrder => order;
        public bool IsVisible => true;

        public void Draw(ICanvasRenderer canvas)
        {
            log.Add(name);
            canvas.DrawText(name, new TextStyle(20, Color.White), new Rect(0, 0, 100, 20));
        }
    }
}
