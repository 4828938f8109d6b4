using YurnWorks.Systems.EventSystem;

namespace YurnWorks.Environments.Events;

/// <summary>The board reached its target and broke; sent once per level.</summary>
public sealed class BreakableWoodBrakeEvent : CustomEvent
{
    public static BreakableWoodBrakeEvent Create() => new();
}
