/*
 * Carries the new percentage limit to GameOpenLoading, whose bar creeps only while below it.
 */
using YurnWorks.Systems.EventSystem;

namespace YurnWorks.UI.GameOpenLoadings;

public sealed class SetGameOpenLoadingPercentageEvent : CustomEvent
{
    public int Percentage { get; private set; }

    public static SetGameOpenLoadingPercentageEvent Create(int percenatge) => new() { Percentage = percenatge };
}
