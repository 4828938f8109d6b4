using Pulp.Diagnostics;
using Pulp.Pooling;
using Pulp.UI;
using YurnWorks.Systems.Windows;
using YurnWorks.Systems.Windows.MainUIWindows;

namespace YurnWorks.Systems.Feedback;

/// <summary>Takes feedback from the pool onto a canvas, the main canvas unless another is given.</summary>
public class FeedbackSystem : BaseSystem<FeedbackSystem>
{
    public List<BaseFeedback> feedbackPrefabs = [];

    [NonSerialized] private Canvas? canvas;

    /// <summary>The main canvas window's canvas, cached once found; none while no main canvas is registered.</summary>
    public Canvas? Canvas => canvas ??= Yurn.GetSystem<WindowSystem>()?.Get<StaticMainCanvas>()?.Canvas;

    public T? Create<T>(Canvas? canvas = null, IFeedback? prefab = null) where T : class
    {
        var template = prefab as BaseFeedback ?? feedbackPrefabs.FirstOrDefault(p => p is T);
        canvas ??= Canvas;
        if (template is null)
        {
            Log.Error("Feedback prefab can not be found on feedbackPrefabs List. Please add prefab to list on FeedbackService!");
            return null;
        }

        var feedback = ObjectPool.Spawn(template, canvas?.Transform);
        feedback.RectTransform.Transform.SetAsLastSibling();
        return feedback as T;
    }
}
