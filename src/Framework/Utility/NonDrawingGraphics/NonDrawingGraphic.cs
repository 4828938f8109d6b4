using Pulp.UI;

namespace YurnWorks.Utility.NonDrawingGraphics;

/// <summary>A graphic that draws nothing yet still catches pointer hits over its rectangle.</summary>
public sealed class NonDrawingGraphic : Graphic
{
    public override void SetMaterialDirty()
    {
    }

    public override void SetVerticesDirty()
    {
    }

    protected override void OnPopulateMesh(UiMesh target) => target.Clear();
}
