using Pulp;
using Pulp.Desktop.Hosting;
using Pulp.Hosting;
using Save.WriteLoop;
using YurnWorks.Systems;

// Saves a rising count through the real save system over the data folder (PULP_DATA_DIR, else the user's own).
//   write:  pauses again and again (each pause writes the save, its backup and the preferences), printing
//           "wrote N" once N is on disk, until the process is killed;
//   check:  starts once (reading the save, clearing what killed writes left) and prints "count N";
//   bump:   starts once, raises the count, pauses once (a save point) and prints "count N";
//   hold:   starts once, prints "holding" and runs until its standard input closes;
//   window: prints "pid N", then counts up once a frame in a window, printing "count N", until the window is
//           closed or the process is signalled; the close saves the count. Later arguments go to the window's host
//           (--frames N).
switch (args)
{
    case ["check"]:
        Console.WriteLine($"count {StartHeadless().count}");
        return 0;
    case ["bump"]:
        var bumped = StartHeadless();
        bumped.count++;
        Engine.Require().SetPaused(true);
        Console.WriteLine($"count {bumped.count}");
        return 0;
    case ["hold"]:
        StartHeadless();
        Console.WriteLine("holding");
        Console.In.ReadToEnd();
        return 0;
    case ["write"]:
        WriteForever(StartHeadless());
        return 0;
    case ["window", .. var hostArgs]:
        Console.WriteLine($"pid {Environment.ProcessId}");
        return DesktopHost.Run(hostArgs, engine => StartScene.Register(engine, countEachFrame: true));
    default:
        Console.Error.WriteLine("usage: Save.WriteLoop write|check|bump|hold|window");
        return 2;
}

static CounterSystem StartHeadless()
{
    var host = new HeadlessHost();
    StartScene.Register(host.Engine);
    host.Start();
    host.Step();
    return Yurn.GetSystem<CounterSystem>()!;
}

static void WriteForever(CounterSystem counter)
{
    var engine = Engine.Require();
    while (true)
    {
        counter.count++;
        engine.SetPaused(true);
        Console.WriteLine($"wrote {counter.count}");
        engine.SetPaused(false);
    }
}
