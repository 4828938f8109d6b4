using Pulp.Desktop.Hosting;
using Pulp.Desktop.TestScene;

// A small scene for the windowed tests: run with --frames N --screenshot FILE.
return DesktopHost.Run(args, engine => SampleScene.Build());
