/*
 * Sent by BaseHandTutorial once its window has appeared, before the fade-in.
 */
using YurnWorks.Systems.EventSystem;

namespace YurnWorks.Systems.Tutorial;

public sealed class TutorialAppearingCompletedEvent : CustomEvent
{
    public static TutorialAppearingCompletedEvent Create() => new();
}
