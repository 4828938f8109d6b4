namespace Pulp.Rendering;

/// <summary>Something drawn in 2D after every camera's 3D pass, lowest <see cref="SortOrder"/> first.</summary>
public interface ICanvasLayer
{
    int SortOrder { get; }
    bool IsVisible { get; }
    void Draw(ICanvasRenderer canvas);
}
