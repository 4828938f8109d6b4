using Pulp;

namespace Save.WriteLoop;

/// <summary>Raises the saved count once a frame and prints it; prints "quit" when the application quits.</summary>
internal sealed class CountEachFrame : Component
{
    protected override void OnUpdate()
    {
        var counter = GetComponent<CounterSystem>()!;
        counter.count++;
        Console.WriteLine($"count {counter.count}");
    }

    protected override void OnAppQuit() => Console.WriteLine("quit");
}
