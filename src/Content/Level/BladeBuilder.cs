/*
 * Assembles the blade as one kinematic body that carries the collider, slicer, trail and drag
 * handler, with the visible disc and hub as child objects that have no colliders. Build creates
 * the body, has Trail and Look dress it, and returns the slicer. Radius sizes collider, trail and
 * disc together.
 */
using System.Numerics;
using Pulp;
using Pulp.Physics;
using Pulp.Rendering;
using SliceAndBlend.Content.Fruits;
using YurnWorks.Inputs;
using YurnWorks.Slicers;

namespace SliceAndBlend.Content.Level;

/// <summary>The spinning blade with its trail, and the drag handler that throws it.</summary>
public static class BladeBuilder
{
    private const float Radius = 0.42f;
    private const int Teeth = 8;

    public static Slicer Build(Transform parent)
    {
        var obj = new SceneObject("Slicer", parent) { Layer = GameLayers.Blade };
        obj.Transform.LocalPosition = PlayField.BladeRest;
        var body = obj.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        // The fastest body in play: swept every step so that it cannot jump past a fruit.
        body.ContinuousDetection = ContinuousDetection.Always;
        // The sphere reaches the tooth tips, so the notches between teeth cut as well.
        obj.AddComponent<SphereCollider>().Radius = Radius;

        var slicer = obj.AddComponent<Slicer>();
        slicer.moveSpeed = 7f;
        slicer.rotateSpeed = 7f;
        slicer.speedMultiplierMaxValue = 1.8f;
        slicer.trail = Trail(obj);
        Look(obj.Transform);

        obj.AddComponent<SlicerInputHandler>().slicer = slicer;
        return slicer;
    }

    private static TrailRenderer Trail(SceneObject obj)
    {
        var trail = obj.AddComponent<TrailRenderer>();
        trail.Time = 0.22f;
        // About 0.67 wide, a little narrower than the 0.84 disc.
        trail.StartWidth = Radius * 1.6f;
        trail.EndWidth = 0;
        trail.ColorGradient = new Gradient((0f, Color.FromHex("#FFFFFF").WithAlpha(0.9f)), (0.4f, Color.FromHex("#8EE8FF").WithAlpha(0.6f)), (1f, Color.FromHex("#8EE8FF").WithAlpha(0)));
        return trail;
    }

    /// <summary>A steel star disc facing the camera, with a bright hub.</summary>
    private static void Look(Transform parent)
    {
        var faceCamera = Matrix4x4.CreateRotationX(MathF.PI / 2);
        // Ridged measures its angle around y, so the teeth are shaped before the disc is turned to
        // face along z. At angle 0 the factor is 1 (a tip at 0.42); at pi/8 it is 0.72 (a notch at
        // about 0.30), repeating eight times around.
        var disc = Shapes.Ridged(MeshBuilder.Cylinder(Radius, Radius, 0.08f, Teeth * 8), (a, _) =>
            0.72f + 0.28f * (1 - MathF.Abs(MathF.Sin(a * Teeth / 2))));
        // Thicker than the disc, so it stands out 0.03 on both faces.
        var hub = Shapes.Moved(MeshBuilder.Cylinder(0.13f, 0.13f, 0.14f, 24), faceCamera);
        var blade = new SceneObject("Blade Look", parent);
        FruitTemplates.Show(blade, Shapes.Moved(disc, faceCamera), Materials.Lit("Blade Steel", Color.FromHex("#E3EAF2"), 0.95f));
        var center = new SceneObject("Hub", parent);
        FruitTemplates.Show(center, hub, Materials.Lit("Blade Hub", Color.FromHex("#FF5C7A"), 0.8f));
    }
}
