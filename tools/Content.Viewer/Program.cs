using System.Numerics;
using Pulp;
using Pulp.Desktop.Hosting;
using Pulp.Input;
using Pulp.Rendering;
using SliceAndBlend.Content;
using SliceAndBlend.Content.Fruits;
using SliceAndBlend.Content.Viewer;
using SliceAndBlend.ScriptedPlay;

// Looks at the content without the game's flow: every fruit kind whole, (--pieces) cut and pulled apart, or
// (--play) the real game played level after level by the scripted player through the pointer, (--level) the level
// content with fruits being thrown and (--slice) sliced.
// Run with --frames N --screenshot FILE under xvfb-run to get a picture.
var player = args.Contains("--play") ? new SimulatedPointer() : null;
return DesktopHost.RunTool(args, engine =>
{
    if (player is not null)
    {
        GameContent.Register(engine);
        ScriptedPlayer.Join(engine, player);
        return;
    }

    if (args.Contains("--level"))
    {
        LevelPreview.Build(args.Contains("--slice"), args.Contains("--break"));
        return;
    }

    var camera = new SceneObject("Camera") { Tag = "MAINCamera" };
    camera.AddComponent<Camera>().BackgroundColor = Color.FromHex("#BDE6FF");
    camera.Transform.Position = new Vector3(0, 0, -10);
    var sun = new SceneObject("Sun");
    sun.AddComponent<Light>();
    sun.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(-0.5f, 0.8f, 0);

    var pieces = args.Contains("--pieces");
    var white = new Material("Fruit");
    for (var i = 0; i < FruitLooks.All.Count; i++)
    {
        var look = FruitLooks.All[i];
        var fruit = new SceneObject(look.Type.ToString());
        fruit.Transform.Position = new Vector3(-2.4f + 1.6f * (i % 4), 4.4f - 2.0f * (i / 4), 0);
        fruit.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(pieces ? 0.9f : 0.3f, pieces ? 0.5f : 0.15f, 0);
        var whole = look.BuildMesh();
        var shapes = pieces ? FruitPieces.Cut(look, whole) : [new FruitPieceShape(whole, Vector3.Zero, new Pulp.Physics.MeshData([], []))];
        foreach (var shape in shapes)
        {
            var part = new SceneObject("Piece", fruit.Transform);
            part.Transform.LocalPosition = shape.Center * (pieces ? 1.6f : 1f);
            part.AddComponent<MeshFilter>().SharedMesh = shape.Mesh;
            part.AddComponent<MeshRenderer>().SharedMaterial = white;
        }
    }
}, player);
