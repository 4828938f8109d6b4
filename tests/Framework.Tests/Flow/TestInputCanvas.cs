using System.Numerics;
using Pulp;
using Pulp.UI;
using YurnWorks.Systems.Input;
using YurnWorks.Utility.NonDrawingGraphics;

namespace YurnWorks.Tests.Flow;

internal static class TestInputCanvas
{
    /// <summary>A canvas with an input canvas and a full-screen area that catches every touch.</summary>
    public static Canvas Make()
    {
        var made = new SceneObject("Input Canvas").AddComponent<Canvas>();
        made.SceneObject.AddComponent<InputCanvas>();
        var area = RectTransform.Create("Touch Area", made.RectTransform);
        (area.AnchorMin, area.AnchorMax) = (Vector2.Zero, Vector2.One);
        area.SceneObject.AddComponent<NonDrawingGraphic>();
        return made;
    }
}
