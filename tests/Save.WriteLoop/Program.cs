using Pulp;
using Pulp.Hosting;
using Save.WriteLoop;
using YurnWorks.Systems;
using YurnWorks.Systems.App;

// Saves a rising count through the real save system over the data folder named by PULP_DATA_DIR.
//   write: pauses again and again (each pause writes the save, its backup and the preferences), printing
//          "wrote N" once N is on disk, until the process is killed;
//   check: starts once (reading the save, clearing what killed writes left) and prints "count N".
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

if (args is ["check"])
{
    Console.WriteLine($"count {counter.count}");
    return 0;
}

if (args is not ["write"])
{
    Console.Error.WriteLine("usage: Save.WriteLoop write|check");
    return 2;
}

while (true)
{
    counter.count++;
    host.Engine.SetPaused(true);
    Console.WriteLine($"wrote {counter.count}");
    host.Engine.SetPaused(false);
}
