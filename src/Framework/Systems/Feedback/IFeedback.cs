/*
 * Lets callers tune any feedback through one contract; BaseFeedback takes the values in when its
 * appearance starts.
 */
using System.Numerics;
using YurnWorks.Systems.Windows;

namespace YurnWorks.Systems.Feedback;

public interface IFeedback : IWindow
{
    float Duration { get; set; }

    float Scale { get; set; }

    float RotationAngle { get; set; }

    int RotationRepeat { get; set; }

    Vector3 AppearPosition { get; set; }

    Vector2 DisappearAncOffset { get; set; }

    bool HasFadeOffDisappear { get; set; }
}
