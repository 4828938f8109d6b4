/*
 * Shows the event bus from both ends, a sender and a listener; the listener must be enabled before
 * the send, as the bus keeps nothing for later handlers.
 */
using Pulp;
using Pulp.Diagnostics;

namespace YurnWorks.Systems.EventSystem.Example;

public sealed class StartEvent : CustomEvent
{
    public string? StartEventMessage { get; private set; }

    public static StartEvent Create(string startEventMessage) => new() { StartEventMessage = startEventMessage };
}

/// <summary>Sends <see cref="StartEvent"/> before its first frame.</summary>
public sealed class EventTestInvoker : Component
{
    protected override void OnFirstFrame() => StartEvent.Create("Invoker Startladı reis").Send();
}

/// <summary>Logs the message of every <see cref="StartEvent"/> while enabled.</summary>
public sealed class EventTestListener : Component
{
    protected override void OnEnable() => EventManager.RegisterHandler<StartEvent>(OnStart);

    protected override void OnDisable() => EventManager.UnregisterHandler<StartEvent>(OnStart);

    /// <summary>
    /// The fallback covers an event built without Create, whose message is null.
    /// </summary>
    private void OnStart(StartEvent startEvent) => Log.Message(startEvent.StartEventMessage ?? string.Empty);
}
