using Pulp.Desktop.Hosting;
using Pulp.Desktop.TestScene;

// Small scenes for the windowed tests: run with --frames N --screenshot FILE, and --ui for the UI canvas scene.
return DesktopHost.Run(args, _ =>
{
    if (args.Contains("--ui")) UiScene.Build();
    else SampleScene.Build();
});
