using System.Numerics;

namespace Pulp.Rendering;

/// <summary>One vertex of a custom canvas mesh: position in canvas pixels, texture coordinate, colour.</summary>
public readonly record struct CanvasVertex(Vector2 Position, Vector2 Uv, Color Color);
