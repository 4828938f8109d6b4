using YurnWorks.Systems;
using YurnWorks.Systems.Save;

namespace Save.WriteLoop;

/// <summary>The one saved value of the write loop.</summary>
public sealed class CounterSystem : BaseSystem<CounterSystem>
{
    [SavedAs("WriteLoop.Count")]
    public int count;
}
