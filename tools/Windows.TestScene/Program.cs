using Pulp.Desktop.Hosting;
using SliceAndBlend.Windows.TestScene;

// The interface's windows over a plain sky, to look at them: --screen menu|launch|loading|tutorial|settings|won|failed|toast,
// with --frames N --screenshot FILE to capture one.
var screen = args.SkipWhile(a => a != "--screen").Skip(1).FirstOrDefault() ?? "won";
var hostArgs = args.Where((a, i) => a != "--screen" && (i == 0 || args[i - 1] != "--screen")).ToArray();
return DesktopHost.RunTool(hostArgs, engine => engine.Scenes.Register(WindowsScene.Path, _ => WindowsScene.Build(screen)));
