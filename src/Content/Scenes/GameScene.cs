using System.Numerics;
using Pulp;
using Pulp.Physics;
using Pulp.Rendering;
using SliceAndBlend.Content.Level;

namespace SliceAndBlend.Content.Scenes;

/// <summary>
/// The scene every level is played in, loaded afresh for each level: the main camera looking along +z at the play
/// plane, the sun and the bright ambient light. The level's content is spawned into it.
/// </summary>
public static class GameScene
{
    public const string Path = "Scenes/Game.scene";

    private static readonly Color Ambient = Color.FromHex("#C3CBE0");

    public static void Register(Engine engine) => engine.Scenes.Register(Path, _ => Build());

    public static void Build()
    {
        GameLayers.Apply(Physics.Layers);
        RenderSettings.AmbientColor = Ambient;

        var cameraObject = new SceneObject("Main Camera") { Tag = "MAINCamera" };
        cameraObject.Transform.Position = PlayField.CameraPosition;
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = PlayField.CameraFieldOfView;
        camera.BackgroundColor = Sky.Top;
        Sky.AroundPlayArea(camera);

        var sun = new SceneObject("Sun");
        var light = sun.AddComponent<Light>();
        light.Intensity = 1.05f;
        sun.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(-0.45f, 0.75f, 0);
    }
}
