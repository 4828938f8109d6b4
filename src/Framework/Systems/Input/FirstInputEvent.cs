using YurnWorks.Systems.EventSystem;

namespace YurnWorks.Systems.Input;

/// <summary>The first accepted press after a level load, sent before that press's pointer-down event.</summary>
public sealed class FirstInputEvent : CustomEvent
{
    public static FirstInputEvent Create() => new();
}
