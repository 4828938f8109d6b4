/*
 * Lets a feedback be configured in one expression; the generic T carries the caller's concrete
 * type through the chain, where returning IFeedback would lose it. Both SetAppearPosition
 * overloads write the same property, so the later call wins. Values are stored as given, with no
 * range check.
 */
using System.Numerics;
using Pulp.UI;
using YurnWorks.Systems;
using YurnWorks.Systems.Cameras;
using YurnWorks.Systems.Feedback;

namespace YurnWorks.Utility.Extentions;

/// <summary>Chainable setters: each sets one property and hands back the same feedback.</summary>
public static class IFeedbackExtentions
{
    /// <summary>
    /// Reads the position at the time of the call; moving the rectangle afterwards does not update
    /// the feedback.
    /// </summary>
    public static T SetAppearPosition<T>(this T feedback, RectTransform appearRectTransform) where T : IFeedback
    {
        feedback.AppearPosition = appearRectTransform.Transform.Position;
        return feedback;
    }

    /// <summary>Where the UI camera sees what the main camera sees at <paramref name="appearWorldPosition"/>.</summary>
    public static T SetAppearPosition<T>(this T feedback, Vector3 appearWorldPosition) where T : IFeedback
    {
        // Requires GetSystem to return a CameraSystem, since the ! adds no check at run time.
        feedback.AppearPosition = Yurn.GetSystem<CameraSystem>()!.FromMainWorldPointToUIWorldPoint(appearWorldPosition);
        return feedback;
    }

    public static T SetDisappearAncOffset<T>(this T feedback, Vector2 disappearAncOffset) where T : IFeedback
    {
        feedback.DisappearAncOffset = disappearAncOffset;
        return feedback;
    }

    public static T SetScale<T>(this T feedback, float scale) where T : IFeedback
    {
        feedback.Scale = scale;
        return feedback;
    }

    public static T SetDuration<T>(this T feedback, float duration) where T : IFeedback
    {
        feedback.Duration = duration;
        return feedback;
    }

    public static T SetRotationAngle<T>(this T feedback, float rotationAngle) where T : IFeedback
    {
        feedback.RotationAngle = rotationAngle;
        return feedback;
    }

    /// <summary>
    /// Despite its name, loopTime is a whole number that goes to RotationRepeat and leaves Duration
    /// alone.
    /// </summary>
    public static T SetRotationRepeat<T>(this T feedback, int loopTime) where T : IFeedback
    {
        feedback.RotationRepeat = loopTime;
        return feedback;
    }

    public static T SetFadeOffOnDisappear<T>(this T feedback, bool hasFadeOffDisappear) where T : IFeedback
    {
        feedback.HasFadeOffDisappear = hasFadeOffDisappear;
        return feedback;
    }
}
