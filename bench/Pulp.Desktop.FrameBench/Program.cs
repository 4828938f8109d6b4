using Pulp.Desktop.FrameBench;

// Frame time of 300 lit meshes and 500 particles: "engine" through the desktop backend, "raw" as a bare Raylib loop.
// Run each under xvfb-run and compare the printed milliseconds per frame.
return args.FirstOrDefault() switch
{
    "engine" => EngineScene.Run(),
    "raw" => RawLoop.Run(),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("usage: Pulp.Desktop.FrameBench engine|raw");
    return 2;
}
