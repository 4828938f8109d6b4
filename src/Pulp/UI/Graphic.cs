using Pulp.Rendering;

namespace Pulp.UI;

/// <summary>
/// Something drawn on a canvas over its rectangle, and a pointer target while <see cref="RaycastTarget"/> is set.
/// The base fills a mesh (a quad of its colour unless <see cref="OnPopulateMesh"/> says otherwise) and draws it;
/// images and labels draw through the canvas renderer directly.
/// </summary>
public abstract class Graphic : Component
{
    private readonly UiMesh mesh = new();
    private RectTransform? rectTransform;
    private Color color = Color.White;
    private Color tint = Color.White;
    private bool meshDirty = true;
    private Rect meshRect;

    public Color Color
    {
        get => color;
        set
        {
            if (color == value) return;
            color = value;
            SetVerticesDirty();
        }
    }

    /// <summary>A multiplier widgets set for their normal, hover, pressed and disabled looks.</summary>
    public Color Tint
    {
        get => tint;
        set
        {
            if (tint == value) return;
            tint = value;
            SetVerticesDirty();
        }
    }

    /// <summary>Whether pointer hit tests see this graphic; a hit does not depend on its alpha.</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform => rectTransform ??= RectTransform.Require(SceneObject);

    /// <summary>The colour as drawn: colour times tint (canvas groups multiply their alpha in on top).</summary>
    protected Color DrawColor => color * tint;

    /// <summary>Asks for the mesh to be filled again before the next draw.</summary>
    public virtual void SetVerticesDirty() => meshDirty = true;

    /// <summary>Asks for the mesh's texture to be taken again before the next draw.</summary>
    public virtual void SetMaterialDirty() => meshDirty = true;

    /// <summary>The texture the mesh is drawn with; none draws plain colour.</summary>
    protected virtual Texture2D? MainTexture => null;

    /// <summary>Fills the mesh in this graphic's rectangle space; the base adds one quad of the draw colour.</summary>
    protected virtual void OnPopulateMesh(UiMesh target)
    {
        target.Clear();
        target.AddQuad(RectTransform.Rect, DrawColor);
    }

    /// <summary>Draws under the canvas renderer's current matrix (this element's space).</summary>
    protected internal virtual void Draw(ICanvasRenderer canvas)
    {
        var rect = RectTransform.Rect;
        if (meshDirty || rect != meshRect)
        {
            OnPopulateMesh(mesh);
            meshRect = rect;
            meshDirty = false;
        }
        if (mesh.VertexCount > 0) canvas.DrawTriangles(mesh.Vertices, mesh.Indices, MainTexture);
    }

    protected internal override void OnCreate() => _ = RectTransform;
}
