using SliceAndBlend.StartupBench;

// Start-up time of the built app, from process start to its first playable frame of level 1 (see StartupProbe in
// src/App). Run it inside xvfb-run; it starts every given build in turn, round after round, so that builds compared
// in one run share the machine's noise.
//   StartupBench [--runs N] [APP ...]     APP: the app's executable (default: the one built beside this bench)
return BenchOptions.Parse(args) is { } options ? StartupRuns.Measure(options) : Usage();

static int Usage()
{
    Console.Error.WriteLine("usage: StartupBench [--runs N] [APP ...]");
    return 2;
}
