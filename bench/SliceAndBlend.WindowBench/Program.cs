using System.Globalization;
using Pulp.Desktop.Hosting;
using Pulp.Input;
using SliceAndBlend.Content;
using SliceAndBlend.ScriptedPlay;
using SliceAndBlend.WindowBench;
using YurnWorks.Systems.EventSystem;
using YurnWorks.Systems.Levels.Events;

// The shipped game in its own window, played by the scripted player through the pointer from a chosen list entry
// across several levels (their breaks, close-ups, won windows and the next load), frame by frame.
// Usage (under xvfb-run): SliceAndBlend.WindowBench [--entry 19] [--levels 3] [--paced] [--slowest N] [--csv FILE]
// [--allocation-types]
// --paced holds frames to a 60 Hz refresh as the game does; without it frames run back to back.
var entry = int.Parse(Option("--entry", "19"), CultureInfo.InvariantCulture);
var levels = int.Parse(Option("--levels", "3"), CultureInfo.InvariantCulture);
var slowest = int.Parse(Option("--slowest", "0"), CultureInfo.InvariantCulture);
var csv = Option("--csv", "");
var paced = args.Contains("--paced");
using var allocationTypes = args.Contains("--allocation-types") ? new AllocationTypes() : null;

using var data = StartingSave.At(entry);
GameContent.Prepare();
var pointer = new SimulatedPointer();
using var host = new DesktopHost(new DesktopOptions { Unthrottled = true }, pointer);
GameContent.Register(host.Engine);
ScriptedPlayer.Join(host.Engine, pointer);
var recorder = new FrameRecorder(host, paced, capacity: 200_000);
var loads = 0;
EventManager.RegisterHandler<LevelLoadedEvent>(_ =>
{
    // Measured from the first level's load, up to the load that follows the last level played.
    if (++loads == 1)
    {
        recorder.Clear();
        allocationTypes?.Clear();
    }
    if (loads > levels) host.RequestClose();
});
host.FrameEnded += () =>
{
    if (recorder.Full) host.RequestClose();
};
host.Run();

var report = new WindowReport(recorder, paced ? "paced 60 Hz" : "back to back");
report.PrintRow();
if (slowest > 0) report.PrintSlowest(slowest);
if (csv.Length > 0) report.WriteCsv(csv);
allocationTypes?.Print(15);
return loads > levels ? 0 : 1;

string Option(string name, string fallback)
{
    var at = Array.IndexOf(args, name);
    return at >= 0 && at + 1 < args.Length ? args[at + 1] : fallback;
}
