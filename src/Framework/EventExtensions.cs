using YurnWorks.Systems.EventSystem;

namespace YurnWorks;

public static class EventExtensions
{
    /// <summary>Sends the event to the handlers of its static class.</summary>
    public static void Send<T>(this T eventData) where T : CustomEvent => EventManager.Send(eventData);
}
