namespace Pulp.Rendering;

/// <summary>A text label in the world, in its object's XY plane; <see cref="Size"/> is the line height in world units.</summary>
public sealed class TextMesh3D : Renderer
{
    public string Text = "";
    public Font? Font;
    public float Size = 0.5f;
    public Color Color = Color.White;
    public TextAlignment Alignment = TextAlignment.Center;
    public float CharacterSpacing;

    public override bool IsTransparent => true;

    public override void Draw(IRenderBackend backend, Camera camera)
    {
        if (Text.Length == 0) return;
        backend.DrawText(Text, new TextStyle(Size, Color, Alignment, CharacterSpacing, 1f, Font), Transform.LocalToWorld);
    }
}
