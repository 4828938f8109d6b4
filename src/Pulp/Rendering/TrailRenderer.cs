using System.Numerics;

namespace Pulp.Rendering;

/// <summary>
/// A ribbon behind a moving object: while <see cref="Emitting"/>, the object's path is recorded; each point fades
/// out after <see cref="Time"/> seconds of game time. Width and colour run from the head (0) to the tail (1).
/// </summary>
public sealed class TrailRenderer : Renderer
{
    public float Time = 0.25f;
    public float StartWidth = 0.3f;
    public float EndWidth;
    public Gradient ColorGradient = Gradient.Between(Color.White, Color.White.WithAlpha(0));
    public bool Emitting = true;
    /// <summary>A new point is recorded once the object moved this far from the last one.</summary>
    public float MinVertexDistance = 0.05f;
    public Texture2D? Texture;

    [NonSerialized] private readonly List<(Vector3 Position, double Born)> points = [];
    // Kept between draws, so drawing the trail allocates nothing once it has been its longest.
    [NonSerialized] private readonly List<Vector3> path = [];
    [NonSerialized] private StripVertex[] strip = [];

    public override bool IsTransparent => true;
    public int PositionCount => points.Count;

    public void Clear() => points.Clear();

    /// <summary>Records the object's position at game time <paramref name="now"/> and drops points older than <see cref="Time"/>.</summary>
    public void Sample(double now)
    {
        // Points are kept oldest first, so the expired ones are a prefix.
        var expired = 0;
        while (expired < points.Count && now - points[expired].Born > Time) expired++;
        points.RemoveRange(0, expired);
        if (!Emitting) return;
        var head = Transform.Position;
        if (points.Count == 0 || Vector3.Distance(points[^1].Position, head) >= MinVertexDistance) points.Add((head, now));
    }

    public override void Draw(IRenderBackend backend, Camera camera)
    {
        path.Clear();
        foreach (var point in points) path.Add(point.Position);
        if (Emitting) path.Add(Transform.Position);
        if (path.Count < 2) return;
        var eye = camera.Transform.Position;
        if (strip.Length < path.Count * 2) strip = new StripVertex[path.Count * 2];
        for (var i = 0; i < path.Count; i++)
        {
            var t = 1f - (float)i / (path.Count - 1); // head is the last recorded point
            var along = path[Math.Min(i + 1, path.Count - 1)] - path[Math.Max(i - 1, 0)];
            var side = Vector3.Cross(along, path[i] - eye);
            side = side.LengthSquared() > 1e-12f ? Vector3.Normalize(side) : Vector3.UnitY;
            var half = (StartWidth + (EndWidth - StartWidth) * t) * 0.5f;
            var color = ColorGradient.Evaluate(t);
            strip[2 * i] = new StripVertex(path[i] + side * half, new Vector2(t, 0), color);
            strip[2 * i + 1] = new StripVertex(path[i] - side * half, new Vector2(t, 1), color);
        }
        backend.DrawStrip(strip.AsSpan(0, path.Count * 2), Texture);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        points.Clear();
    }

    protected internal override void OnLateUpdate() => Sample(Pulp.Time.GameTime);
}
