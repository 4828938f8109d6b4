/*
 * Carries no data; sending it makes an enabled RateUsHandler check the level.
 */
using YurnWorks.Systems.EventSystem;

namespace YurnWorks.RateUs;

public sealed class RequestRateUsEvent : CustomEvent
{
    public static RequestRateUsEvent Create() => new();
}
