using Pulp;
using Pulp.Hosting;
using Save.WriteLoop;
using YurnWorks.Systems;
using YurnWorks.Systems.App;

// Saves a rising count through the real save system over the data folder (PULP_DATA_DIR, else the user's own).
//   write: pauses again and again (each pause writes the save, its backup and the preferences), printing
//          "wrote N" once N is on disk, until the process is killed;
//   check: starts once (reading the save, clearing what killed writes left) and prints "count N";
//   bump:  starts once, raises the count, pauses once (a save point) and prints "count N";
//   hold:  starts once, prints "holding" and runs until its standard input closes.
var host = new HeadlessHost();
host.Engine.Scenes.Register("Scenes/Start.scene", _ =>
{
    new SceneObject("Yurn").AddComponent<Yurn>();
    new SceneObject("AppSystem").AddComponent<AppSystem>();
    new SceneObject("CounterSystem").AddComponent<CounterSystem>();
});
host.Start();
host.Step();
var counter = Yurn.GetSystem<CounterSystem>()!;

switch (args)
{
    case ["check"]:
        Console.WriteLine($"count {counter.count}");
        return 0;
    case ["bump"]:
        counter.count++;
        host.Engine.SetPaused(true);
        Console.WriteLine($"count {counter.count}");
        return 0;
    case ["hold"]:
        Console.WriteLine("holding");
        Console.In.ReadToEnd();
        return 0;
    case ["write"]:
        while (true)
        {
            counter.count++;
            host.Engine.SetPaused(true);
            Console.WriteLine($"wrote {counter.count}");
            host.Engine.SetPaused(false);
        }
    default:
        Console.Error.WriteLine("usage: Save.WriteLoop write|check|bump|hold");
        return 2;
}
