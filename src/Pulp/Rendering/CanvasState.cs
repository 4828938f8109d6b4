using System.Numerics;

namespace Pulp.Rendering;

/// <summary>The matrix and alpha stacks behind an <see cref="ICanvasRenderer"/>.</summary>
public sealed class CanvasState
{
    private readonly Stack<Matrix3x2> matrices = new();
    private readonly Stack<float> alphas = new();

    public Matrix3x2 Matrix { get; private set; } = Matrix3x2.Identity;
    public float Alpha { get; private set; } = 1f;

    public void PushMatrix(Matrix3x2 local)
    {
        matrices.Push(Matrix);
        Matrix = local * Matrix;
    }

    public void PopMatrix() => Matrix = matrices.Count > 0 ? matrices.Pop() : throw Unbalanced("PopMatrix");

    public void PushAlpha(float alpha)
    {
        alphas.Push(Alpha);
        Alpha *= Math.Clamp(alpha, 0f, 1f);
    }

    public void PopAlpha() => Alpha = alphas.Count > 0 ? alphas.Pop() : throw Unbalanced("PopAlpha");

    /// <summary>The colour as drawn: its alpha times the current alpha.</summary>
    public Color Apply(Color color) => color.WithAlpha(color.A * Alpha);

    public Vector2 Transform(Vector2 point) => Vector2.Transform(point, Matrix);

    /// <summary>Clears both stacks at the start of a frame, so one canvas's imbalance cannot leak into the next frame.</summary>
    public void Reset()
    {
        matrices.Clear();
        alphas.Clear();
        Matrix = Matrix3x2.Identity;
        Alpha = 1f;
    }

    private static InvalidOperationException Unbalanced(string call) => new($"{call} without a matching push.");
}
